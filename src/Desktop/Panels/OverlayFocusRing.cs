/*
 * Marks the control that OverlayNav has focused, looking up its area by name in PanelHits: three
 * rings round a close mark, two rounded outlines round anything else. The hits must already hold
 * the controls of the screen on show.
 */
using System.Numerics;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Rendering;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>The focus on the host's screens, in the game's look: a gold band between dark edges, round the close marks a ring.</summary>
internal static class OverlayFocusRing
{
    private static readonly Raylib_cs.Color Band = new(255, 201, 60, 255);
    private static readonly Raylib_cs.Color Edge = new(13, 13, 20, 230);

    public static void Draw(OverlayNav nav, PanelHits hits, AdOverlayLayout layout)
    {
        // Negative when the focused control is not among the hits; AreaAt is reached only past
        // this check.
        var at = hits.IndexOf(nav.Focus);
        if (!nav.Shown || at < 0 || layout.Scale <= 0f)
        {
            return;
        }

        var area = hits.AreaAt(at);
        // The minimums keep band and edges visible in a small window.
        var band = MathF.Max(2f, layout.Size(8f));
        var edge = MathF.Max(1f, layout.Size(3f));
        if (IsCloseMark(hits.ControlAt(at)))
        {
            var centre = new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f));
            var inner = layout.Size(AdOverlayLayout.CloseRadius + 6f);
            // The rings touch without overlapping: with edge 3 and band 8 they end 3, 11 and 14
            // beyond inner.
            Raylib.DrawRing(centre, inner, inner + edge, 0f, 360f, 48, Edge);
            Raylib.DrawRing(centre, inner + edge, inner + edge + band, 0f, 360f, 48, Band);
            Raylib.DrawRing(centre, inner + edge + band, inner + (2f * edge) + band, 0f, 360f, 48, Edge);
            return;
        }

        var pad = layout.Size(10f);
        var outer = new Rectangle(area.X - pad, area.Y - pad, area.Width + (2f * pad), area.Height + (2f * pad));
        // Dark first, at full thickness; drawn second, it would cover the gold.
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.5f, 12, edge + band + edge, Edge);
        var middle = new Rectangle(outer.X + edge, outer.Y + edge, outer.Width - (2f * edge), outer.Height - (2f * edge));
        Raylib.DrawRectangleRoundedLinesEx(middle, 0.5f, 12, band, Band);
    }

    private static bool IsCloseMark(string control) =>
        control is PanelControls.GamesClose or PanelControls.ShareClose or AdCloseControl.Name;
}
