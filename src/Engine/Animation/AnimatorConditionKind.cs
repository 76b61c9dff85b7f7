namespace Hotlane.Engine.Animation;

/// <summary>How a transition's condition tests its parameter.</summary>
public enum AnimatorConditionKind
{
    /// <summary>The trigger is set.</summary>
    Trigger,

    /// <summary>The integer equals the value.</summary>
    IntEquals,

    /// <summary>The integer differs from the value.</summary>
    IntNotEquals,
}
