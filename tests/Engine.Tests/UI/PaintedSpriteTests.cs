/*
 * Checks sprites whose pixels come from a painter: drawn on first need, released to save memory,
 * and drawn again on demand. A sprite may release its pixels only while the painter can still
 * reproduce them, so a later change, or having no painter, makes it keep them. `Painted` supplies
 * the usual sample and counts its runs in `_paintings`, while `Change` applies each kind of edit.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class PaintedSpriteTests
{
    /// <summary>
    /// Painter runs seen by the current test. xUnit makes a new instance of the class for each test
    /// case, so it starts at 0 every time.
    /// </summary>
    private int _paintings;

    [Fact]
    public void APaintedSprite_IsNotDrawnUntilItsPixelsAreFirstNeeded()
    {
        var sprite = Painted();

        Assert.False(sprite.HasPixels);
        Assert.True(sprite.NeedsDrawing);
        Assert.Equal(0, _paintings);

        // Reading one pixel is enough to trigger the painting. Pixel (4, 4) lies inside the red
        // square, which covers 2 to 5 both ways.
        Assert.Equal(Color.Red, sprite.GetPixel(4, 4));
        Assert.True(sprite.HasPixels);
        Assert.Equal(1, _paintings);
    }

    [Fact]
    public void ReleasedPixels_ComeBackDrawnAgain_TheSameToTheByte()
    {
        var sprite = Painted();
        // A snapshot is taken so that the comparison below sets old bytes against newly drawn
        // ones, never an array against itself.
        var first = (byte[])sprite.Pixels.Clone();

        Assert.True(sprite.ReleasePixels());
        Assert.False(sprite.HasPixels);

        Assert.Equal(first, sprite.Pixels);
        Assert.Equal(2, _paintings);
        // The painter calls drawing methods, yet neither painting nor repainting moves the
        // version, because the picture has not changed for anyone who already holds it.
        Assert.Equal(0, sprite.Version);
    }

    [Theory]
    [InlineData("set pixel")]
    [InlineData("blend pixel")]
    [InlineData("fill")]
    [InlineData("paint")]
    [InlineData("draw a shape")]
    [InlineData("write and mark")]
    public void APaintedSpriteChangedAfterItsPainting_KeepsItsPixelsForGood(string change)
    {
        var sprite = Painted();
        _ = sprite.Pixels;
        sprite.ReleasePixels(); // the host had it: the change lands on a picture drawn again

        Change(sprite, change);
        var changed = (byte[])sprite.Pixels.Clone();

        Assert.False(sprite.IsRedrawable);
        Assert.False(sprite.ReleasePixels());
        Assert.True(sprite.HasPixels);
        Assert.Equal(changed, sprite.Pixels);
        // Every kind of change leaves opaque blue at (0, 0), so this proves that the change
        // survived the refused release.
        Assert.Equal(Color.Blue, sprite.GetPixel(0, 0));
    }

    // Made with no painter at all, or with the painter left out (null), a sprite is a plain one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlainSprite_NeverLetsGoOfItsPixels(bool nullPainter)
    {
        var sprite = nullPainter ? new Sprite("plain", 4, 4, painter: null) : new Sprite("plain", 4, 4);
        Assert.True(sprite.HasPixels);
        Assert.Equal(Color.Clear, sprite.GetPixel(3, 3));
        sprite.Fill(Color.Red);

        Assert.False(sprite.IsRedrawable);
        // With no painter to bring the red back, releasing must be refused and the pixels kept.
        Assert.False(sprite.ReleasePixels());
        Assert.Equal(Color.Red, sprite.GetPixel(3, 3));
    }

    [Fact]
    public void ManyThreadsAskingAtOnce_SeeOneWholePicture_DrawnOnce()
    {
        // The barrier opens only when eight threads have arrived, so its count must match the
        // length of `seen`; with fewer iterations the test would wait for ever.
        using var start = new Barrier(8);
        var sprite = new Sprite("slow", 64, 64, s =>
        {
            // Should the painter run on several threads at once, a plain increment could lose a
            // count and hide the failure.
            Interlocked.Increment(ref _paintings);
            s.Paint((x, y) => new Color(x / 63f, y / 63f, 0.5f));
        });

        var seen = new byte[8][];
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, i =>
        {
            start.SignalAndWait();
            seen[i] = sprite.Pixels;
        });

        Assert.Equal(1, _paintings);
        Assert.All(seen, pixels => Assert.Same(seen[0], pixels));
        // The last four bytes are pixel (63, 63): 63 / 63 gives 255 for red and green, 0.5 gives
        // 127.5 rounded to 128, and alpha is full.
        Assert.Equal(new byte[] { 255, 255, 128, 255 }, sprite.Pixels[^4..]);
    }

    [Fact]
    public void TheReadyMadeShapes_ArePainted_AndDrawnAgainAlike()
    {
        Sprite[] shapes =
        [
            Sprites.RoundedRect("r", 40, 30, 10f),
            Sprites.Circle("c", 32),
            Sprites.Ring("o", 32, 5f),
            Sprites.Triangle("t", 20, 30, SpriteDirection.Left),
            Sprites.Arrow("a", 32, SpriteDirection.Down, Color.Red),
        ];

        foreach (var shape in shapes)
        {
            var first = (byte[])shape.Pixels.Clone();
            // A successful release shows that the shape was built with a painter; the name in the
            // message tells which shape failed.
            Assert.True(shape.ReleasePixels(), shape.Name);
            Assert.Equal(first, shape.Pixels);
        }
    }

    private static void Change(Sprite sprite, string change)
    {
        switch (change)
        {
            case "set pixel":
                sprite.SetPixel(0, 0, Color.Blue);
                break;
            case "blend pixel":
                sprite.BlendPixel(0, 0, Color.Blue);
                break;
            case "fill":
                sprite.Fill(Color.Blue);
                break;
            case "paint":
                sprite.Paint((_, _) => Color.Blue);
                break;
            case "draw a shape":
                sprite.FillRect(0, 0, 2, 2, Color.Blue);
                break;
            default:
                // Bytes written straight into the array pass through no sprite method, so the
                // sprite learns of the change only through `MarkChanged`. The values 0, 0, 255,
                // 255 make the first pixel opaque blue.
                sprite.MarkChanged();
                var pixels = sprite.Pixels;
                pixels[0] = 0;
                pixels[1] = 0;
                pixels[2] = 255;
                pixels[3] = 255;
                break;
        }
    }

    private Sprite Painted() => new("painted", 8, 8, s =>
    {
        _paintings++;
        s.FillRect(2, 2, 4, 4, Color.Red);
        s.FillCircle(1f, 1f, 1f, Color.White);
    });
}
