using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The splash: a warm backdrop, the title and a pizza badge, and the loading bar whose fill the
/// splash loader drives.
/// </summary>
internal static class SplashScreen
{
    /// <summary>The name of the loading bar's fill.</summary>
    public const string LoadingBar = "LoadingBar";

    /// <summary>The bar's fill image (filled horizontally from the left).</summary>
    public static Image Build(UiKit kit, Transform canvas)
    {
        var t = canvas;
        kit.Fill("Backdrop", t, Color.White, Backdrop());
        kit.Panel("Badge", t, Anchor.Center, new Vector2(0f, 330f), new Vector2(360f, 360f), Color.White, kit.Sprites.Pizza);
        kit.Title("Title", t, "HOTLANE", 190, Anchor.Center, new Vector2(0f, 20f), new Vector2(1060f, 240f), Color.White);
        kit.Label("Tagline", t, "hot pizza, fast lanes", 60, Anchor.Center, new Vector2(0f, -140f), new Vector2(1000f, 90f), UiPalette.Ink, bold: false);

        kit.Panel("Loading track", t, Anchor.Bottom, new Vector2(0f, 360f), new Vector2(760f, 64f), UiPalette.Track, kit.Sprites.Pill);
        var fill = kit.Panel(LoadingBar, t, Anchor.Bottom, new Vector2(0f, 368f), new Vector2(744f, 48f), Color.White, BarSprite());
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        kit.Label("Loading label", t, "loading the street...", 44, Anchor.Bottom, new Vector2(0f, 250f), new Vector2(900f, 70f), Color.White, bold: false);
        return fill;
    }

    // A vertical sunset gradient: the splash has no camera, so the canvas paints the whole screen.
    private static Sprite Backdrop() =>
        Sprites.FromFunction("splash backdrop", 4, 64, (_, y) => Color.Lerp(UiPalette.SplashTop, UiPalette.SplashBottom, y / 63f));

    // The fill is drawn at the bar's own size, so its rounded ends stay round as it grows.
    private static Sprite BarSprite() => Sprites.RoundedRect("loading fill", 372, 24, 12f);
}
