/*
 * Checks the ready-made shapes and the basic pixel operations by sampling a few chosen pixels
 * instead of comparing whole pictures. Coordinates start at the top left with y growing downwards.
 * Samples lie well inside or outside a shape where possible, because pixels on a slanted or curved
 * edge are only partly covered.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class SpriteTests
{
    [Fact]
    public void RoundedRect_IsOpaqueInside_ClearInTheCorners_AndSlicedByItsRadius()
    {
        var sprite = Sprites.RoundedRect("button", 64, 32, 12f, Color.Red);

        Assert.Equal(Color.Red, sprite.GetPixel(32, 16));
        Assert.Equal(Color.Red, sprite.GetPixel(32, 0)); // a straight edge is fully covered
        // With a radius of 12, the outermost corner pixels lie wholly outside the rounding, so
        // alpha is exactly 0. The border equals the radius, which keeps the corners out of the
        // stretched middle.
        Assert.Equal(0f, sprite.GetPixel(0, 0).A);
        Assert.Equal(0f, sprite.GetPixel(63, 31).A);
        Assert.Equal(SpriteBorder.All(12), sprite.Border);
    }

    [Fact]
    public void CircleAndRing_CoverTheRightPixels()
    {
        var circle = Sprites.Circle("dot", 32);
        var ring = Sprites.Ring("ring", 32, 4f);

        Assert.Equal(1f, circle.GetPixel(16, 16).A);
        Assert.Equal(0f, circle.GetPixel(1, 1).A);
        Assert.Equal(0f, ring.GetPixel(16, 16).A);
        // The centre of pixel (1, 16) is about 14.5 from the middle, inside a ring that runs from
        // 12 to 16.
        Assert.Equal(1f, ring.GetPixel(1, 16).A);
    }

    [Theory]
    [InlineData(SpriteDirection.Up, 16, 2, 16, 30)]
    [InlineData(SpriteDirection.Down, 16, 30, 16, 2)]
    [InlineData(SpriteDirection.Left, 2, 16, 30, 16)]
    [InlineData(SpriteDirection.Right, 30, 16, 2, 16)]
    public void Triangle_PointsWhereAsked(SpriteDirection direction, int tipX, int tipY, int baseX, int baseY)
    {
        var sprite = Sprites.Triangle("tri", 32, 32, direction);

        // The tip is narrow and may cover its pixel only in part, hence the lower limit than at
        // the broad base.
        Assert.True(sprite.GetPixel(tipX, tipY).A > 0.5f);
        Assert.True(sprite.GetPixel(baseX, baseY).A > 0.9f);
        // Beside the tip lies nothing.
        var sideX = direction is SpriteDirection.Up or SpriteDirection.Down ? 2 : tipX;
        // For a vertical triangle the sample moves sideways to x 2 on the tip's row; for a
        // horizontal one it moves to y 2 in the tip's column.
        var sideY = direction is SpriteDirection.Up or SpriteDirection.Down ? tipY : 2;
        Assert.Equal(0f, sprite.GetPixel(sideX, sideY).A);
    }

    [Fact]
    public void Pixels_AreRgba8RowsFromTheTop_AndEachChangeMovesTheVersion()
    {
        var sprite = Sprites.FromFunction("grad", 2, 2, (x, y) => y == 0 ? Color.White : Color.Black);
        var version = sprite.Version;

        // Four bytes per pixel, top row first: two white pixels, then two black ones whose alpha
        // is still 255.
        Assert.Equal(new byte[] { 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255 }, sprite.Pixels);

        sprite.SetPixel(1, 1, Color.Red);
        sprite.SetPixel(5, 5, Color.Red); // outside: ignored
        Assert.True(sprite.Version > version);
        Assert.Equal(Color.Red, sprite.GetPixel(1, 1));
    }

    [Fact]
    public void BlendPixel_LaysHalfCoverageOverWhatIsThere()
    {
        var sprite = new Sprite("s", 1, 1);
        sprite.Fill(Color.Black);

        sprite.BlendPixel(0, 0, Color.White, 0.5f);

        // Half of white over black is 127.5, stored as 128, while the already opaque alpha stays
        // at 255.
        Assert.Equal(128, sprite.Pixels[0]);
        Assert.Equal(255, sprite.Pixels[3]);
    }

    [Fact]
    public void Arrow_HasAHeadAndAShaft()
    {
        var sprite = Sprites.Arrow("next", 32, SpriteDirection.Right);

        // Pointing right, the arrow has its shaft at the left and its head at the right, both
        // crossing the middle row 16.
        Assert.Equal(1f, sprite.GetPixel(2, 16).A);   // shaft
        Assert.Equal(1f, sprite.GetPixel(24, 16).A);  // head
        Assert.Equal(0f, sprite.GetPixel(2, 2).A);    // beside the shaft
    }
}
