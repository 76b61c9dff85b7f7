using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Ui;

/// <summary>The menus' colours: warm pizza-shop accents on dark glass over the street.</summary>
internal static class UiPalette
{
    public static readonly Color Accent = Color.FromHex(0xF77F00);
    public static readonly Color AccentDark = Color.FromHex(0xB35900);
    public static readonly Color Glass = new(0.07f, 0.08f, 0.12f, 0.72f);
    public static readonly Color GlassLight = new(1f, 1f, 1f, 0.92f);
    public static readonly Color Ink = Color.FromHex(0x1D2030);
    public static readonly Color Coin = Color.FromHex(0xFFC93C);
    public static readonly Color Badge = Color.FromHex(0xD62828);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.35f);

    /// <summary>Behind a menu screen: the street still shows through, but the screen's rows read first.</summary>
    public static readonly Color MenuBackdrop = new(0.04f, 0.05f, 0.09f, 0.82f);

    /// <summary>Behind a panel: dark enough that the panel is plainly what to look at, light enough to see the street stopped.</summary>
    public static readonly Color PanelDim = new(0.02f, 0.03f, 0.06f, 0.62f);

    /// <summary>Behind a panel that opens over another: nothing of the one beneath shows through.</summary>
    public static readonly Color PanelCover = new(0.02f, 0.03f, 0.06f, 1f);

    /// <summary>Behind captions over the showroom: enough to read white text over the bay's walls.</summary>
    public static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.5f);

    public static readonly Color Card = new(0.1f, 0.11f, 0.17f, 0.94f);
    public static readonly Color Secondary = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Video = Color.FromHex(0x2A9D8F);

    /// <summary>The daily route's control: set apart from Play's orange.</summary>
    public static readonly Color Daily = Color.FromHex(0x2A7FC9);
    public static readonly Color Muted = new(1f, 1f, 1f, 0.7f);
    public static readonly Color SplashTop = Color.FromHex(0xF9A03F);
    public static readonly Color SplashBottom = Color.FromHex(0xD6452B);
    public static readonly Color Track = new(0f, 0f, 0f, 0.3f);
}
