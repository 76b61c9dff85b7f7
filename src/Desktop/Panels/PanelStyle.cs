using System.Numerics;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>The look the games service's screens and the share sheet share with the ad: colours, the close mark, buttons.</summary>
internal static class PanelStyle
{
    public static readonly Raylib_cs.Color Outside = new(10, 10, 14, 255);
    public static readonly Raylib_cs.Color Backdrop = new(22, 24, 33, 255);
    public static readonly Raylib_cs.Color Card = new(34, 37, 50, 255);
    public static readonly Raylib_cs.Color Row = new(42, 46, 62, 255);
    public static readonly Raylib_cs.Color Text = new(245, 245, 250, 255);
    public static readonly Raylib_cs.Color Muted = new(168, 172, 188, 255);
    public static readonly Raylib_cs.Color Dim = new(110, 114, 130, 255);
    public static readonly Raylib_cs.Color Accent = new(250, 140, 44, 255);
    public static readonly Raylib_cs.Color Gold = new(255, 198, 40, 255);
    public static readonly Raylib_cs.Color Silver = new(196, 202, 214, 255);
    public static readonly Raylib_cs.Color Bronze = new(205, 127, 70, 255);
    public static readonly Raylib_cs.Color Green = new(86, 196, 120, 255);
    public static readonly Raylib_cs.Color ControlFill = new(58, 61, 76, 255);
    public static readonly Raylib_cs.Color Locked = new(70, 73, 88, 255);

    /// <summary>The dark backdrop over the whole window and the portrait area.</summary>
    public static void DrawBackdrop(AdOverlayLayout layout)
    {
        Raylib.ClearBackground(Outside);
        Raylib.DrawRectangleRec(ScreenArea.ToRectangle(layout.Viewport), Backdrop);
    }

    /// <summary>The round close control in the top right corner, where the ad has its own.</summary>
    public static void CloseMark(AdOverlayLayout layout, PanelHits hits, string control)
    {
        var centre = layout.CloseCentre;
        var radius = layout.Size(AdOverlayLayout.CloseRadius);
        Raylib.DrawCircleV(centre, radius, ControlFill);
        var arm = radius * 0.42f;
        var thick = MathF.Max(2f, radius * 0.14f);
        Raylib.DrawLineEx(centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), thick, Text);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, Text);

        // A finger is wider than the drawn cross.
        var reach = layout.Size(80f);
        hits.Add(new Rect(centre.X - reach, centre.Y - reach, 2f * reach, 2f * reach), control);
    }

    /// <summary>A rounded button with its caption, which presses as <paramref name="control"/>.</summary>
    public static void Button(TextPainter text, AdOverlayLayout layout, PanelHits hits, Rect area, string caption, Raylib_cs.Color fill, string control, bool enabled = true)
    {
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(area), 0.5f, 12, enabled ? fill : Locked);
        text.Draw(caption, area, layout.Size(44f), bold: true, TextAlignment.MiddleCenter, enabled ? Text : Dim);
        if (enabled)
        {
            hits.Add(area, control);
        }
    }
}
