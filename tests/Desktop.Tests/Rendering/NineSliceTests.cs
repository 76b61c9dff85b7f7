/*
 * Tests how a bordered sprite is cut into up to nine quads, each pairing a source area in sprite
 * pixels with a destination on screen. Quads come row by row from the top left, and y grows
 * downward in both spaces.
 */
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class NineSliceTests
{
    [Fact]
    public void Corners_KeepTheirBorderScaledWithTheCanvas_AndTheMiddleStretches()
    {
        // A 96 px sprite with 36 px corners on a 600 × 160 button, at half scale.
        Span<SliceQuad> quads = stackalloc SliceQuad[9];

        // At half scale a 36 px corner is drawn 18 wide. The middle takes the rest: 96 - 72 = 24
        // source pixels stretched over 300 - 36 = 264 by 80 - 36 = 44.
        var count = NineSlice.Build(new Rect(10f, 20f, 300f, 80f), 96, 96, SpriteBorder.All(36), 0.5f, quads);

        Assert.Equal(9, count);
        Assert.Equal(new SliceQuad(new Rect(0f, 0f, 36f, 36f), new Rect(10f, 20f, 18f, 18f)), quads[0]);
        Assert.Equal(new SliceQuad(new Rect(36f, 36f, 24f, 24f), new Rect(28f, 38f, 264f, 44f)), quads[4]);
        Assert.Equal(new SliceQuad(new Rect(60f, 60f, 36f, 36f), new Rect(292f, 82f, 18f, 18f)), quads[8]);
    }

    [Fact]
    public void RectThinnerThanItsBorders_ShrinksThemEvenly_WithNoMiddleRow()
    {
        // A bar 20 px tall whose corners would need 36 px: top and bottom get 10 px each.
        Span<SliceQuad> quads = stackalloc SliceQuad[9];

        var count = NineSlice.Build(new Rect(0f, 0f, 200f, 20f), 96, 96, SpriteBorder.All(36), 0.5f, quads);

        // The middle row has no height left and is omitted, so quad 3 is the left end of the
        // bottom row. The corners shrink to 10 in width too, though the bar is wide enough, which
        // keeps them square.
        Assert.Equal(6, count);
        Assert.Equal(new Rect(0f, 0f, 10f, 10f), quads[0].Destination);
        Assert.Equal(new Rect(0f, 10f, 10f, 10f), quads[3].Destination);
        Assert.All(quads[..count].ToArray(), q => Assert.True(q.Destination.YMax <= 20f));
    }

    [Fact]
    public void UnevenBorder_TakesEachSideFromItsOwnEdge()
    {
        Span<SliceQuad> quads = stackalloc SliceQuad[9];

        // Four different borders expose any mixed-up sides. The last quad starts at 40 - 8 = 32
        // and 30 - 6 = 24 in the sprite, and at 100 - 8 = 92 and 100 - 6 = 94 on screen.
        var count = NineSlice.Build(new Rect(0f, 0f, 100f, 100f), 40, 30, new SpriteBorder(Left: 4, Bottom: 6, Right: 8, Top: 2), 1f, quads);

        Assert.Equal(9, count);
        Assert.Equal(new SliceQuad(new Rect(0f, 0f, 4f, 2f), new Rect(0f, 0f, 4f, 2f)), quads[0]);
        Assert.Equal(new SliceQuad(new Rect(32f, 24f, 8f, 6f), new Rect(92f, 94f, 8f, 6f)), quads[8]);
    }
}
