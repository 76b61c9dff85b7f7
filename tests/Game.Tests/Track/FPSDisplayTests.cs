/*
 * Steps a test world and reads the GUI commands it records to check the frame-time overlay's
 * layout, text, smoothing and string reuse. Open builds a world of the given screen size with one
 * FPSDisplay in it. Tests that need a settled reading set display.deltaTime before stepping,
 * because the display otherwise approaches the frame time gradually.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class FPSDisplayTests : GameTest
{
    [Fact]
    public void Overlay_On1080PixelsHigh_IsAOneLineLabelAtTheTopInDarkBlue()
    {
        var (t, _) = Open(width: 1920, height: 1080);

        t.Step();

        var label = Assert.Single(t.World.Gui.Commands);
        Assert.Equal(new Rect(0f, 0f, 1920f, 21f), label.Rect);
        Assert.Equal(21, label.FontSize);
        Assert.Equal(new Color(0f, 0f, 0.5f, 1f), label.Color);
        Assert.Equal(TextAlignment.UpperLeft, label.Alignment);
    }

    /// <summary>
    /// Priming deltaTime with the frame time itself leaves the smoothing nothing to change, so a
    /// single step shows the settled text. For 0.3 s, 1 / 0.3 is 3.33 and shows as 3 fps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(0.02f, "20.0 ms (50 fps)")]
    [InlineData(0.0125f, "12.5 ms (80 fps)")]
    [InlineData(0.3f, "300.0 ms (3 fps)")]
    public void Overlay_SteadyFrameTime_ShowsMillisecondsAndWholeFramesPerSecond(float frameTime, string expected)
    {
        var (t, display) = Open(width: 1080, height: 1920);
        t.FrameTime = frameTime;
        display.deltaTime = frameTime;

        t.Step();

        Assert.Equal(expected, t.World.Gui.Commands[0].Text);
    }

    /// <summary>
    /// From zero, a step closes a tenth of the gap: 0.05 * 0.1 = 0.005, then 0.005 + 0.045 * 0.1 =
    /// 0.0095. With the time scale at 0, scaled time would leave the value at zero.
    /// </summary>
    [Fact]
    public void Update_SmoothsTheUnscaledFrameTimeByATenth()
    {
        var (t, display) = Open(width: 1080, height: 1920);
        t.FrameTime = 0.05f;
        t.World.Time.TimeScale = 0f;

        t.Step();
        Assert.Equal(0.005f, display.deltaTime, 6);
        t.Step();
        Assert.Equal(0.0095f, display.deltaTime, 6);
    }

    [Fact]
    public void Overlay_TextUnchanged_KeepsTheSameStringAndMakesANewOneOnChange()
    {
        var (t, display) = Open(width: 1080, height: 1920);
        display.deltaTime = 1f / 60f;

        t.Step();
        var first = t.World.Gui.Commands[0].Text;
        t.Step();
        Assert.Same(first, t.World.Gui.Commands[0].Text);

        // Both values change together; with the frame time alone, the smoothed value would cover
        // just a tenth of the way to 0.02.
        display.deltaTime = 0.02f;
        t.FrameTime = 0.02f;
        t.Step();
        Assert.Equal("20.0 ms (50 fps)", t.World.Gui.Commands[0].Text);
    }

    private static (TestWorld World, FPSDisplay Display) Open(int width, int height)
    {
        var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        FPSDisplay? display = null;
        t.Build(_ => display = t.Create("Fps").AddComponent<FPSDisplay>());
        return (t, display!);
    }
}
