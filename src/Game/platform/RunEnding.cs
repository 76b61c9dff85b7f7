namespace Hotlane.Game.Platform;

/// <summary>How a finished run ended.</summary>
public enum RunEnding
{
    /// <summary>A crash with the revive already used.</summary>
    Crash = 1,

    /// <summary>A second side-wall hit within the hurt window, with the revive already used.</summary>
    SideWall = 2,

    /// <summary>The revive offer was turned down (or its video closed before the reward).</summary>
    Declined = 3,
}
