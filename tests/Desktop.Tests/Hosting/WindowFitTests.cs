using Hotlane.Desktop.Hosting;
using Hotlane.Engine.Diagnostics;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>The remembered window put on the monitors there are now, and the file it is kept in.</summary>
public class WindowFitTests
{
    // A 1920x1080 monitor, and a 1280x1024 one to its left.
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(-1280, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, 576, 1024, 100, 50, 576, 1024)] // fits where it was: unchanged
    [InlineData(-900, 20, 576, 900, -900, 20, 576, 900)] // on the left monitor, which is still there
    [InlineData(1700, 30, 576, 1024, 1344, 30, 576, 1024)] // hanging over the right edge: pulled in
    [InlineData(2500, 300, 576, 1024, 1344, 56, 576, 1024)] // on a monitor since unplugged: onto the one it overlaps, here the first
    [InlineData(-1000, 10, 576, 1400, -1000, 0, 576, 1024)] // taller than its monitor: as tall as it
    [InlineData(50, 60, 3000, 2000, 0, 0, 1920, 1080)] // larger than any: the monitor under its middle
    public void ARememberedWindow_LandsWhollyOnAMonitorThereIsNow(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = WindowFit.Fit(new WindowPlacement(x, y, w, h, Fullscreen: true), TwoMonitors);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, Fullscreen: true), fitted);
    }

    [Fact]
    public void TheFile_KeepsThePlacement_AndOneThatMakesNoSense_IsIgnored()
    {
        using var dir = new TempDirectory();
        var log = new Log();
        var placement = new WindowPlacement(-640, 12, 700, 900, Fullscreen: true);

        Assert.Equal(default, WindowPlacementFile.Load(dir.Path, out var none));
        Assert.Null(none);
        WindowPlacementFile.Save(dir.Path, placement, multisampled: false, log);
        Assert.Equal(new SavedWindow(placement, false), WindowPlacementFile.Load(dir.Path, out _));

        var problems = 0;
        foreach (var bad in new[] { "{\"x\":1}", "not json", "{\"x\":0,\"y\":0,\"width\":10,\"height\":900,\"fullscreen\":false}" })
        {
            File.WriteAllText(WindowPlacementFile.PathIn(dir.Path), bad);
            Assert.Null(WindowPlacementFile.Load(dir.Path, out var problem).Placement);
            problems += problem is not null && problem.StartsWith("window: ", StringComparison.Ordinal) ? 1 : 0;
        }

        Assert.Equal(3, problems);
        Assert.Empty(log.Lines);
    }
}
