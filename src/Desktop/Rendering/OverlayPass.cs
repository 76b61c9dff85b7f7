/*
 * Draws text and panels over the finished picture through one shared TextPainter, in three
 * independent calls. SetNotice only stores a text; DrawNotice starts its clock, fades it and drops
 * it when its time is up. The notice and the statistics panel share two fields: while a notice is
 * held, DrawStats places its panel under the bottom edge that DrawNotice last recorded, so
 * DrawNotice has to run first for the panel to follow the current band.
 */
using System.Diagnostics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// What is drawn over everything, in window pixels: the OnGUI labels, the F3 frame statistics and
/// a short notice at the top (for example that saved progress could not be read and was set aside).
/// </summary>
internal sealed class OverlayPass(TextPainter text)
{
    /// <summary>How long a notice stays up once it was first drawn.</summary>
    public const double NoticeSeconds = 8d;

    private const double NoticeFadeSeconds = 0.6d;
    private const float StatsFontSize = 16f;

    private static readonly Raylib_cs.Color Panel = new(0, 0, 0, 170);
    private static readonly Raylib_cs.Color StatsText = new(235, 255, 235, 255);

    /// <summary>
    /// Both lines are refilled on each DrawStats call, so each must be cleared before anything is
    /// appended.
    /// </summary>
    private readonly CharBuffer _line1 = new();
    private readonly CharBuffer _line2 = new();
    private string? _notice;
    /// <summary>
    /// Stopwatch timestamp of the notice's first draw; zero means it has not been drawn yet.
    /// </summary>
    private long _noticeShownAt;
    private float _noticeBottom;

    /// <summary>
    /// Null or blank text removes the current notice. Resetting the timestamp gives a replacement
    /// its full time, counted from its first draw and not from this call.
    /// </summary>
    public void SetNotice(string? notice)
    {
        _notice = string.IsNullOrWhiteSpace(notice) ? null : notice;
        _noticeShownAt = 0;
    }

    public void DrawGuiLabels(World world)
    {
        var commands = world.Gui.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            text.Draw(command.Text, command.Rect, command.FontSize, bold: false, command.Alignment, RaylibColor.ToRaylib(command.Color));
        }
    }

    /// <summary>Draws the statistics panel at the window's top left, below the notice band while one shows.</summary>
    public void DrawStats(FrameTimes frames, double renderMs, RenderStats stats, int uiGraphics)
    {
        var top = _notice is null ? 4f : _noticeBottom + 4f;
        // A median of zero would divide by zero below, so the rate then reads 0; a median of 20 ms
        // gives 50 fps.
        var median = frames.MedianMs();
        _line1.Clear().Append("frame ").Append(frames.LastMs, "0.00").Append(" ms   median ").Append(median, "0.00")
            .Append(" ms   ").Append(median > 0d ? 1000d / median : 0d, "0").Append(" fps");
        _line2.Clear().Append("render ").Append(renderMs, "0.00").Append(" ms   draws ").Append(stats.DrawCalls)
            .Append("   tris ").Append(stats.Triangles).Append("   batches ").Append(stats.Batches)
            .Append("   culled ").Append(stats.Culled).Append("   ui ").Append(uiGraphics);

        // The panel fits the wider line, and its height is two lines plus 6 pixels above and
        // below.
        var width = MathF.Max(
            TextLayout.Measure(_line1.Span, StatsFontSize, false, text.Fonts),
            TextLayout.Measure(_line2.Span, StatsFontSize, false, text.Fonts));
        var lineHeight = StatsFontSize * TextLayout.LineSpacing;
        Raylib.DrawRectangleRec(new Rectangle(4f, top, width + 16f, (2f * lineHeight) + 12f), Panel);
        text.Draw(_line1.Span, new Rect(12f, top + 6f, width + 4f, lineHeight), StatsFontSize, false, TextAlignment.UpperLeft, StatsText);
        text.Draw(_line2.Span, new Rect(12f, top + 6f + lineHeight, width + 4f, lineHeight), StatsFontSize, false, TextAlignment.UpperLeft, StatsText);
    }

    public void DrawNotice(World world)
    {
        if (_notice is null)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        if (_noticeShownAt == 0)
        {
            _noticeShownAt = now;
        }

        var age = Stopwatch.GetElapsedTime(_noticeShownAt, now).TotalSeconds;
        if (age >= NoticeSeconds)
        {
            _notice = null;
            return;
        }

        // Opacity stays at 1 until 0.6 s remain, then falls linearly: at 7.7 s it is 0.3 / 0.6 =
        // 0.5.
        var opacity = (float)Math.Clamp((NoticeSeconds - age) / NoticeFadeSeconds, 0d, 1d);
        var viewport = ScreenArea.ToTopDown(world.Ui.Viewport, world.Screen.Height);
        var scale = world.Ui.Scale;
        // Text follows the canvas scale but never drops below 14 pixels: scale 0.5 gives 19, scale
        // 0.25 gives 14. The band leaves room for two such lines.
        var size = MathF.Max(14f, 38f * scale);
        var margin = 24f * scale;
        var band = new Rect(viewport.X, viewport.Y, viewport.Width, (size * TextLayout.LineSpacing * 2f) + (2f * margin));
        _noticeBottom = band.YMax;
        Raylib.DrawRectangleRec(ScreenArea.ToRectangle(band), RaylibColor.ToRaylib(new Engine.Mathematics.Color(0f, 0f, 0f, 0.72f), opacity));
        var inner = new Rect(band.X + margin, band.Y + margin, band.Width - (2f * margin), band.Height - (2f * margin));
        text.Draw(_notice, inner, size, bold: true, TextAlignment.MiddleCenter, RaylibColor.ToRaylib(new Engine.Mathematics.Color(1f, 0.93f, 0.6f), opacity));
    }
}
