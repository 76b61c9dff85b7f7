using Hotlane.Content.Ui;

namespace Hotlane.Desktop.Autopilot;

/// <summary>The names the bot finds the game's objects by, kept in one place.</summary>
internal static class AutopilotNames
{
    /// <summary>The main menu's Play control, as the scene builder names it.</summary>
    public const string PlayControl = UiNames.Play;

    /// <summary>The rider's collider object; the lane controller sits on its root.</summary>
    public const string PlayerTag = "Player";
}
