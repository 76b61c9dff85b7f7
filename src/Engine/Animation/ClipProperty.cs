namespace Hotlane.Engine.Animation;

/// <summary>What a clip curve drives on its transform.</summary>
public enum ClipProperty
{
    LocalPosition,

    /// <summary>Keyed as Euler angles in degrees, blended per angle, turned into a rotation after blending.</summary>
    LocalRotation,

    LocalScale,

    /// <summary>The object's own active flag, a step curve.</summary>
    Active,
}
