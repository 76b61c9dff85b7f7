using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Game.Control;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Where the camera's target stands across the street. The camera keeps its place above and
/// behind its target; with the target fixed over the middle lane, a rider in an outer lane rode
/// at the edge of the picture, and in the fourth lane of a wide street half outside it. So the
/// target follows the rider across the street by a share of the rider's offset: enough that the
/// rider, and what is beside it, stays in view in every lane, not so much that a lane change stops
/// reading as a move across the screen.
/// <para>
/// During a lane change the target goes at once to its share of the lane the rider is heading
/// for. The camera eases after its target; chasing the rider's own position instead, it would
/// trail a quick run of swipes across the street and let the rider slip out at the far side.
/// </para>
/// </summary>
public sealed class CameraFraming : Component
{
    /// <summary>The object that carries the rider's lane offset (its local x).</summary>
    public Transform? Rider { get; set; }

    /// <summary>The lane controller, for where a lane change under way will end.</summary>
    public CharacterInputController? Lanes { get; set; }

    /// <summary>How much of the rider's offset the target takes: 0 stays over the middle, 1 rides with the rider.</summary>
    public float Share { get; set; }

    protected override void Update()
    {
        if (Rider is null)
        {
            return;
        }

        var x = Lanes is { Enabled: true, isChangingLane: true } ? Lanes.m_TargetPosition.X : Rider.LocalPosition.X;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x * Share, position.Y, position.Z);
    }
}
