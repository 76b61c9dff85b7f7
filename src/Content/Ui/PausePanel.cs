/*
 * Builds the pause dialog on a canvas and returns the pieces its caller needs. Build binds no
 * action to either button, so the caller connects resume and home through the returned Parts.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Ui;

/// <summary>The pause panel: resume (big, in the thumb's reach) and home. It carries the component that ends the pause.</summary>
internal static class PausePanel
{
    internal sealed record Parts(GameObject Root, PauseManager Manager, Button Resume, Button Home);

    public static Parts Build(UiKit kit, Transform canvas)
    {
        var (root, card) = kit.Modal(UiNames.PausePanel, canvas, new Vector2(0f, -160f), new Vector2(820f, 700f));
        // The manager sits on the modal's root, the same object returned as Root, not on the card
        // holding the controls.
        var manager = root.AddComponent<PauseManager>();
        kit.Title("Pause title", card, "PAUSED", 110, Anchor.Top, new Vector2(0f, -60f), new Vector2(760f, 150f), Color.White);
        var resume = kit.CaptionButton(UiNames.Resume, card, "RESUME", 80, Anchor.Center, new Vector2(0f, -20f), new Vector2(640f, 190f), UiPalette.Accent, kit.Sprites.Play);
        // Home is placed from the card's bottom edge, the title from its top and resume from its
        // centre, so a new card height changes the gaps between them.
        var home = kit.CaptionButton(UiNames.PauseHome, card, "HOME", 64, Anchor.Bottom, new Vector2(0f, 60f), new Vector2(640f, 150f), UiPalette.Secondary, kit.Sprites.Home);
        return new Parts(root, manager, resume, home);
    }
}
