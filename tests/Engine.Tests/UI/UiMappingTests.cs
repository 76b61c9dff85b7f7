/*
 * Checks the mapping between window pixels and the 1080 × 1920 reference area. Each test sets the
 * window size on World.Screen and then asks World.Ui for the scale, the viewport or a converted
 * point. The area keeps its proportions, so windows of another shape get empty bars on two sides.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class UiMappingTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1920 × 1080 that is 0.5625,
    /// so the area is 607.5 wide and starts at (1920 − 607.5) / 2 = 656.25; for 1080 × 2400 the
    /// spare 480 pixels are split above and below.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f, 1080f, 1920f)]
    [InlineData(576, 1024, 0.5333333f, 0f, 0f, 576f, 1024f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f, 607.5f, 1080f)]
    [InlineData(1080, 2400, 1f, 0f, 240f, 1080f, 1920f)]
    public void Viewport_IsTheReferenceAreaScaledToFitAndCentred(int width, int height, float scale, float x, float y, float w, float h)
    {
        var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        var ui = t.World.Ui;

        Assert.Equal(scale, ui.Scale, 5);
        Assert.Equal(new Rect(x, y, w, h), UiFixture.Round(ui.Viewport));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(576, 1024)]
    [InlineData(1920, 1080)]
    public void ScreenAndReference_RoundTrip_AndCornersMeetTheViewport(int width, int height)
    {
        var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        var ui = t.World.Ui;

        foreach (var p in new[] { new Vector2(0, 0), new Vector2(540, 960), new Vector2(1080, 1920), new Vector2(123.5f, 1777f) })
        {
            var back = ui.ScreenToReference(ui.ReferenceToScreen(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }

        // The round trip alone would also hold for a wrong mapping with a matching inverse, so a
        // corner is tied to the viewport as well.
        var topRight = ui.ReferenceToScreen(new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight));
        Assert.Equal(ui.Viewport.XMax, topRight.X, 3);
        Assert.Equal(ui.Viewport.YMax, topRight.Y, 3);
    }

    [Fact]
    public void ScreenRectOf_ScalesAndOffsetsByTheLetterbox()
    {
        var t = new TestWorld();
        t.World.Screen.Width = 1920;
        t.World.Screen.Height = 1080;
        var canvas = UiFixture.Canvas(t);
        // Left is 656.25 + 100 × 0.5625 = 712.5 and bottom 200 × 0.5625 = 112.5, as this window
        // has no bar below.
        var rect = UiFixture.Place(t.Create("r", canvas.Transform), 100, 200, 400, 80);

        // scale 0.5625, the reference area starts 656.25 pixels from the left.
        Assert.Equal(new Rect(712.5f, 112.5f, 225f, 45f), UiFixture.Round(t.World.Ui.ScreenRectOf(rect)));
    }

    [Fact]
    public void WindowWithoutSize_MapsToNothing_AndHitsNothing()
    {
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        // The box fills the canvas, so a miss can only come from the window's size.
        UiFixture.Box(t, canvas, "full", 0, 0, 1080, 1920);
        t.World.Screen.Width = 0;

        t.Step();

        // NaN fails every ordered comparison, so such a point lies inside no rectangle.
        Assert.True(float.IsNaN(t.World.Ui.ScreenToReference(Vector2.Zero).X));
        Assert.False(t.World.Ui.IsPointerOverUi);
    }
}
