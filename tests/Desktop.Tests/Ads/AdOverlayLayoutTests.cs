using System.Numerics;
using Hotlane.Desktop.Ads;
using Hotlane.Engine.Mathematics;
using Xunit;

namespace Hotlane.Desktop.Tests.Ads;

public class AdOverlayLayoutTests
{
    [Theory]
    // The 576x1024 window: the portrait area fills it at 0.5333 window pixels per reference pixel.
    [InlineData(0f, 0f, 576f, 1024f, 529f, 60f, true)]
    [InlineData(0f, 0f, 576f, 1024f, 529f + 40f, 60f + 10f, true)]
    [InlineData(0f, 0f, 576f, 1024f, 288f, 512f, false)]
    [InlineData(0f, 0f, 576f, 1024f, 529f, 120f, false)]
    // A wide window: the area sits in the middle with bars beside it; the control moves with it.
    [InlineData(416f, 0f, 576f, 1024f, 416f + 529f, 60f, true)]
    [InlineData(416f, 0f, 576f, 1024f, 529f, 60f, false)]
    public void HitsClose_OnTheControlAndAFingerAroundIt_NowhereElse(float x, float y, float width, float height, float pointX, float pointY, bool hits)
    {
        var layout = new AdOverlayLayout(new Rect(x, y, width, height), width / 1080f);

        Assert.Equal(hits, layout.HitsClose(new Vector2(pointX, pointY)));
    }

    [Fact]
    public void HitsClose_InAWindowWithNoSize_Never()
    {
        var layout = new AdOverlayLayout(new Rect(0f, 0f, 0f, 0f), 0f);

        Assert.False(layout.HitsClose(Vector2.Zero));
    }
}
