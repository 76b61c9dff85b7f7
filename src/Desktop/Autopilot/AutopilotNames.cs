namespace Hotlane.Desktop.Autopilot;

/// <summary>The names the bot finds the game's objects by, kept in one place (the scene builder's names).</summary>
internal static class AutopilotNames
{
    /// <summary>The rider's collider object; the lane controller sits on its root.</summary>
    public const string PlayerTag = "Player";
}
