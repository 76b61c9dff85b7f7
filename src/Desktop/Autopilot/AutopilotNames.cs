using Hotlane.Content.Ui;

namespace Hotlane.Desktop.Autopilot;

/// <summary>The names the bot finds the game's objects by, kept in one place (the scene builder's names).</summary>
internal static class AutopilotNames
{
    /// <summary>The main menu's Play control.</summary>
    public const string PlayControl = UiNames.Play;

    /// <summary>The revive offer's revive button (a saved revive, else coins).</summary>
    public const string ReviveControl = UiNames.Revive;

    /// <summary>The revive offer's decline button.</summary>
    public const string DeclineControl = UiNames.NoThanks;

    /// <summary>The close control of the notice that the coins do not pay for a revive.</summary>
    public const string OutOfCoinsClose = UiNames.OutOfCoinsClose;

    /// <summary>The results panel's retry button.</summary>
    public const string RetryControl = UiNames.Retry;

    /// <summary>The rider's collider object; the lane controller sits on its root.</summary>
    public const string PlayerTag = "Player";
}
