using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.UI;
using Hotlane.Platform.Local.Games;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// The games service's "achievement unlocked" notice: a small card that slides down from the top
/// of the game, stays a moment and slides back, drawn over the frame without stopping it.
/// </summary>
internal sealed class ToastPainter(TextPainter text)
{
    private const double SlideSeconds = 0.3d;

    public void Draw(AchievementToast toast, AdOverlayLayout layout)
    {
        if (layout.Scale <= 0f)
        {
            return;
        }

        // 0 (hidden above the screen) to 1 (in place), in and out at its ends.
        var t = Math.Min(toast.Elapsed, AchievementToast.ShowSeconds - toast.Elapsed) / SlideSeconds;
        var shown = (float)Math.Clamp(t, 0d, 1d);
        shown = 1f - ((1f - shown) * (1f - shown));
        var top = -190f + (shown * 240f);
        var card = layout.Area(110f, top, 860f, 170f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(card), 0.4f, 12, new Raylib_cs.Color(22, 24, 33, 235));
        Raylib.DrawRectangleRoundedLinesEx(ScreenArea.ToRectangle(card), 0.4f, 12, MathF.Max(1f, layout.Size(4f)), PanelStyle.Gold);
        var badge = layout.Point(200f, top + 85f);
        Raylib.DrawCircleV(badge, layout.Size(56f), PanelStyle.Gold);
        DrawStar(badge, layout.Size(40f));
        text.Draw("ACHIEVEMENT UNLOCKED", layout.Area(280f, top + 22f, 660f, 56f), layout.Size(38f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Gold);
        text.Draw(toast.Achievement.Title, layout.Area(280f, top + 78f, 660f, 70f), layout.Size(50f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
    }

    private static void DrawStar(System.Numerics.Vector2 centre, float radius)
    {
        Span<System.Numerics.Vector2> points = stackalloc System.Numerics.Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? radius : radius * 0.42f;
            points[i] = centre + (new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }

        for (var i = 0; i < points.Length; i++)
        {
            // Counter-clockwise on screen (y down), as raylib wants its triangles.
            Raylib.DrawTriangle(centre, points[(i + 1) % points.Length], points[i], PanelStyle.Backdrop);
        }
    }
}
