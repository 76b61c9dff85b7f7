namespace Hotlane.Engine.Animation;

/// <summary>What an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A one-advance flag: set by the game, used up by the transition it fires.</summary>
    Trigger,

    /// <summary>A whole number that transitions compare against.</summary>
    Integer,
}
