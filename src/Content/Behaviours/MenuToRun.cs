using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The Play button's screen change: the game's start operation leaves the screens alone on the
/// first run of a scene load, so the button also calls <see cref="ShowInGame"/>.
/// </summary>
public sealed class MenuToRun : Component
{
    public GameObject? Menu { get; set; }

    public GameObject? InGame { get; set; }

    /// <summary>Hides the main menu and shows the in-game interface.</summary>
    public void ShowInGame()
    {
        Menu?.SetActive(false);
        InGame?.SetActive(true);
    }
}
