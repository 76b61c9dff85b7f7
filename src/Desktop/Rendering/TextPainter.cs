using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Desktop.Rendering;

/// <summary>Lays a label out in its rect and draws it with the game's font.</summary>
internal sealed class TextPainter(FontSet fonts)
{
    private readonly TextLayout _layout = new();

    public FontSet Fonts => fonts;

    /// <summary>Draws <paramref name="text"/> fitted into <paramref name="rect"/> (pixels, y down) at <paramref name="size"/> pixels or smaller.</summary>
    public void Draw(ReadOnlySpan<char> text, Rect rect, float size, bool bold, TextAlignment alignment, Raylib_cs.Color tint)
    {
        if (text.IsEmpty || tint.A == 0)
        {
            return;
        }

        _layout.Fit(text, rect, size, bold, alignment, fonts);
        var face = fonts.Face(bold);
        var lines = _layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];

            // Whole pixels keep the glyph edges from smearing over two pixel columns.
            var origin = new Vector2(MathF.Round(_layout.LineX(i, rect, alignment)), MathF.Round(_layout.LineY(i)));
            face.Draw(text.Slice(line.Start, line.Length), origin, _layout.FontSize, tint);
        }
    }
}
