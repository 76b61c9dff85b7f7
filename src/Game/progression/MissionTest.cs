namespace Hotlane.Game.Shared;

/// <summary>How a mission's saved progress is held against its target.</summary>
public enum MissionTest
{
    /// <summary>The progress has reached the target.</summary>
    AtLeast,

    /// <summary>The progress holds the target itself (a mark that holds 0 or its count).</summary>
    Exactly,
}
