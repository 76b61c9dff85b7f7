using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Raylib_cs;
using EngineImage = Hotlane.Engine.UI.Image;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Draws the canvases over the 3D view, back to front as the UI system lists them: plain and
/// sprite images (simple, nine-sliced, filled horizontally, vertically or radially) and labels.
/// Colours arrive already tinted by their button's state; a pressed button's image also sinks in
/// a little, so a press reads even on a white button.
/// </summary>
internal sealed class UiPass(TextPainter text) : IDisposable
{
    private const float PressedScale = 0.96f;

    // A sprite no image showed for this long (about ten seconds at 60 Hz) belongs to a screen that is gone.
    private const long IdleFramesBeforeFree = 600;

    private readonly List<UiDrawable> _drawables = [];
    private readonly SpriteTextures _sprites = new();
    private long _frame;

    /// <summary>Graphics drawn in the last frame.</summary>
    public int Drawn => _drawables.Count;

    /// <summary>Uploads a sprite now, as its first draw would.</summary>
    public void Preload(Sprite sprite) => _sprites.Get(sprite, _frame);

    public void Render(World world)
    {
        _frame++;
        if (_frame % IdleFramesBeforeFree == 0)
        {
            _sprites.Sweep(_frame, IdleFramesBeforeFree);
        }

        world.Ui.CollectDrawables(_drawables);
        var scale = world.Ui.Scale;
        float screenHeight = world.Screen.Height;
        for (var i = 0; i < _drawables.Count; i++)
        {
            var drawable = _drawables[i];
            var tint = RaylibColor.ToRaylib(drawable.Color);
            if (tint.A == 0)
            {
                continue;
            }

            switch (drawable.Graphic)
            {
                case EngineImage image:
                    DrawImage(image, drawable.ScreenRect, tint, scale, screenHeight);
                    break;
                case Text label:
                    var rect = ScreenArea.ToTopDown(drawable.ScreenRect, screenHeight);
                    text.Draw(label.Value, rect, label.FontSize * scale, label.Bold, label.Alignment, tint);
                    break;
            }
        }
    }

    public void Dispose() => _sprites.Dispose();

    private static void DrawFan(uint textureId, Rect topDown, EngineImage image, Raylib_cs.Color tint)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Build(topDown, image.FillOrigin, image.FillClockwise, image.FillAmount, points);
        if (count < 3)
        {
            return;
        }

        // Quads, as raylib's own textured shapes use, so the fan joins the batch of the images
        // around it; each triangle is a quad with its last corner doubled.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < count; i++)
        {
            var a = points[0];
            var b = points[i];
            var c = points[i + 1];

            // raylib culls clockwise shapes; a counter-clockwise sweep would vanish.
            var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            if (cross > 0f)
            {
                (b, c) = (c, b);
            }

            FanVertex(a, topDown);
            FanVertex(b, topDown);
            FanVertex(c, topDown);
            FanVertex(c, topDown);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(Vector2 point, Rect rect)
    {
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static void DrawSliced(Texture2D texture, Sprite sprite, Rect topDown, float scale, Raylib_cs.Color tint)
    {
        Span<SliceQuad> quads = stackalloc SliceQuad[9];
        var count = NineSlice.Build(topDown, sprite.Width, sprite.Height, sprite.Border, scale, quads);
        for (var i = 0; i < count; i++)
        {
            Raylib.DrawTexturePro(texture, ScreenArea.ToRectangle(quads[i].Source), ScreenArea.ToRectangle(quads[i].Destination), Vector2.Zero, 0f, tint);
        }
    }

    private void DrawImage(EngineImage image, Rect rect, Raylib_cs.Color tint, float scale, float screenHeight)
    {
        if (image.GetComponent<Button>() is { State: ButtonState.Pressed })
        {
            rect = UiGeometry.ScaleAboutCentre(rect, PressedScale);
        }

        var filled = image.Type == ImageType.Filled;
        var radial = filled && image.FillMethod == FillMethod.Radial360;
        if (image.Sprite is not { } sprite)
        {
            if (radial)
            {
                DrawFan(Rlgl.GetTextureIdDefault(), ScreenArea.ToTopDown(rect, screenHeight), image, tint);
                return;
            }

            var part = filled ? image.FilledRect(rect) : rect;
            Raylib.DrawRectangleRec(ScreenArea.ToRectangle(ScreenArea.ToTopDown(part, screenHeight)), tint);
            return;
        }

        var texture = _sprites.Get(sprite, _frame);
        var content = image.ContentRect(rect);
        if (radial)
        {
            DrawFan(texture.Id, ScreenArea.ToTopDown(content, screenHeight), image, tint);
        }
        else if (filled)
        {
            var part = image.FilledRect(content);
            var source = UiGeometry.SourceRect(content, part, sprite.Width, sprite.Height);
            Raylib.DrawTexturePro(texture, ScreenArea.ToRectangle(source), ScreenArea.ToRectangle(ScreenArea.ToTopDown(part, screenHeight)), Vector2.Zero, 0f, tint);
        }
        else if (image.Type == ImageType.Sliced && !sprite.Border.IsEmpty)
        {
            DrawSliced(texture, sprite, ScreenArea.ToTopDown(content, screenHeight), scale, tint);
        }
        else
        {
            var source = new Rectangle(0f, 0f, sprite.Width, sprite.Height);
            Raylib.DrawTexturePro(texture, source, ScreenArea.ToRectangle(ScreenArea.ToTopDown(content, screenHeight)), Vector2.Zero, 0f, tint);
        }
    }
}
