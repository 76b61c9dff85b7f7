/*
 * Launches the game in a real window for 20 frames at a time and reads window.json from the data
 * directory after it has exited. The launches of a test share one data directory, so each starts
 * from what the one before left there. The window itself is never measured; its size and place are
 * known only through that file.
 */
using System.Text.Json;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>The window opens as it was closed, on the monitor there is (Xvfb's 1280x1100 here), unless the command line says otherwise.</summary>
public class WindowMemoryTests
{
    [SkippableFact]
    public void TheWindow_OpensAtItsLastSize_UnlessSizeSaysOtherwise()
    {
        Skip.IfNot(Hotlane.Desktop.Hosting.DisplayProbe.CanOpenWindow(out _), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        var data = dir.File("data");

        Run(data, "--size", "640x800");
        Assert.Equal((640, 800, false), Remembered(data));

        Run(data);
        Assert.Equal((640, 800, false), Remembered(data));

        // A size on the command line wins over the remembered 640x800 and then becomes the
        // remembered one.
        Run(data, "--size", "600x700");
        Assert.Equal((600, 700, false), Remembered(data));
    }

    [SkippableFact]
    public void ARememberedWindowLargerThanTheMonitor_OpensNoLargerThanIt()
    {
        Skip.IfNot(Hotlane.Desktop.Hosting.DisplayProbe.CanOpenWindow(out _), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        // Both the size and the position are out of reach: x is far past the right edge, y far
        // above the top.
        File.WriteAllText(Path.Combine(data, "window.json"), """{"x": 5000, "y": -4000, "width": 3000, "height": 2400, "fullscreen": false}""");

        Run(data);

        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "window.json")));
        var root = json.RootElement;
        Assert.InRange(root.GetProperty("width").GetInt32(), 64, 1280);
        Assert.InRange(root.GetProperty("height").GetInt32(), 64, 1100);
        // The allowed range depends on the width just checked: a window 1000 wide may start at 0
        // to 280, one 1280 wide only at 0. The whole window must therefore be on the monitor.
        Assert.InRange(root.GetProperty("x").GetInt32(), 0, 1280 - root.GetProperty("width").GetInt32());
        Assert.InRange(root.GetProperty("y").GetInt32(), 0, 1100 - root.GetProperty("height").GetInt32());
    }

    private static void Run(string data, params string[] more)
    {
        // A failed launch stops the test here, before an old window.json could be read as its
        // result.
        var result = HotlaneProcess.Run(["--frames", "20", "--data-dir", data, .. more]);
        Assert.True(result.ExitCode == 0, result.Describe());
    }

    private static (int Width, int Height, bool Fullscreen) Remembered(string data)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "window.json")));
        var root = json.RootElement;
        return (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("fullscreen").GetBoolean());
    }
}
