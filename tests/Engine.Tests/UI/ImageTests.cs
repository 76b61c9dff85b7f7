/*
 * Checks the geometry and limits of an image without rendering anything: the stored fill amount,
 * the rectangle a partial fill covers, and the rectangle a sprite takes when its proportions are
 * kept. Each test creates an image in a fresh world and calls it directly, so no frame has to be
 * stepped.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_IsAlwaysKeptWithinZeroAndOne(float given, float stored)
    {
        var image = new TestWorld().Create("bar").AddComponent<Image>();

        // NaN needs its own rule, since ordinary clamping by comparison lets it through; here it
        // must become 0, while positive infinity becomes 1.
        image.FillAmount = given;

        Assert.Equal(stored, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 100f, 200f, 100f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 400f, 200f, 100f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 100f, 200f, 400f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 100f, 275f, 400f, 25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 100f, 200f, 400f, 100f)]
    public void FilledRect_IsThePartTheFillShows(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = new TestWorld().Create("bar").AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = 0.25f;
        });

        // A quarter of the 400 width is 100, starting at x 100 from the left or at 100 + 400 - 100
        // = 400 from the right. A quarter of the 100 height is 25, starting at y 200 for the
        // bottom or 275 for the top. A radial fill keeps the whole rectangle.
        Assert.Equal(new Rect(x, y, w, h), image.FilledRect(new Rect(100, 200, 400, 100)));
    }

    [Fact]
    public void PreserveAspect_FitsTheSpriteCentredInTheRect()
    {
        var image = new TestWorld().Create("icon").AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite("wide", 200, 100);
            i.PreserveAspect = true;
        });

        // The 200 by 100 sprite fits at scale 1 in both cases. The spare 150 of height is split
        // into 75 below and above, and the spare 100 of width into 50 on each side.
        Assert.Equal(new Rect(0, 75, 200, 100), image.ContentRect(new Rect(0, 0, 200, 250)));
        Assert.Equal(new Rect(50, 0, 200, 100), image.ContentRect(new Rect(0, 0, 300, 100)));
    }
}
