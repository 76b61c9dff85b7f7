using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

public class WindowTests
{
    [SkippableFact]
    public void GameRunsInAWindowFor180Frames_AndItsScreenshotIsNotOneFlatColour()
    {
        Skip.IfNot(HasDisplay(), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("shot.txt"), "0 seed 3\n170 key f12\n");

        var result = HotlaneProcess.Run(["--frames", "180", "--data-dir", dir.File("data"), "--script", dir.File("shot.txt")]);

        Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + ": " + result.Stderr);
        var shot = Assert.Single(Directory.GetFiles(dir.File("data"), "screenshot-*.png"));
        Assert.True(DistinctColours(shot) > 50, "the picture is nearly one flat colour");
    }

    private static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static unsafe int DistinctColours(string pngPath)
    {
        var image = Raylib.LoadImage(pngPath);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot does not decode");
            var colours = Raylib.LoadImageColors(image);
            try
            {
                var seen = new HashSet<int>();
                for (var i = 0; i < image.Width * image.Height; i += 97)
                {
                    var c = colours[i];
                    seen.Add((c.R << 16) | (c.G << 8) | c.B);
                }

                return seen.Count;
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
