/*
 * Starts the game with --scene and checks what comes out of the process. A name that is not known
 * must be refused with exit code 2 before the data directory is created. A known scene is judged
 * headless by the log inside its report, and in a window by the pixels of a screenshot that a
 * script takes with F12. The window test needs a display and is skipped without one.
 */
using System.Text.Json;
using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

public class SceneFlagTests
{
    /// <summary>
    /// "basetest" differs from a real scene only in case, so names must match exactly; an empty
    /// name is refused too and does not fall back to a default.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("basetest")]
    [InlineData("")]
    public void UnknownScene_ExitsTwo_WithOneLineListingTheScenes(string name)
    {
        using var dir = new TempDirectory();

        var result = HotlaneProcess.Run(["--headless", "--frames", "5", "--scene", name, "--data-dir", dir.File("data")]);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"--scene: no scene named '{name}'", line);
        Assert.Contains("TestColl, Splash, Demo, BaseTest", line);
        // A .NET stack trace starts its frames with this text, so finding it would mean an
        // exception reached the user.
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
        Assert.False(Directory.Exists(dir.File("data")), "a refused start must not touch the data directory");
    }

    [Fact]
    public void BaseScene_RunsHeadless_AndItsPoolPlacesSets()
    {
        using var dir = new TempDirectory();

        var result = HotlaneProcess.Run(["--headless", "--frames", "600", "--scene", "BaseTest", "--data-dir", dir.File("data"), "--report", dir.File("r.json")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        using var report = JsonDocument.Parse(File.ReadAllText(dir.File("r.json")));
        Assert.Equal("BaseTest", report.RootElement.GetProperty("scene").GetString());
        var log = report.RootElement.GetProperty("log").EnumerateArray().Select(l => l.GetString()).ToList();

        // Three sets at the start, one more for each set reached in 10 s at 6 m/s.
        Assert.Equal(5, log.Count(l => l == "Spawned"));
        Assert.Contains("Inside Coll Enter Hit", log);
    }

    [SkippableFact]
    public void BaseScene_RunsInAWindow_WithTheZonesUnderTheRiderPaintedRed()
    {
        Skip.IfNot(Hotlane.Desktop.Hosting.DisplayProbe.CanOpenWindow(out _), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("shot.txt"), "0 seed 3\n5 key f12\n");

        // There is no --headless here because the check needs real pixels. F12 is pressed at frame
        // 5 of 10, so the run goes on for a few frames after it.
        var result = HotlaneProcess.Run(["--frames", "10", "--scene", "BaseTest", "--data-dir", dir.File("data"), "--script", dir.File("shot.txt")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        var shot = Assert.Single(Directory.GetFiles(dir.File("data"), "screenshot-*.png"));
        var (distinct, red) = Count(shot);
        Assert.True(distinct > 50, "the picture is nearly one flat colour");
        Assert.True(red > 0.02, $"only {red:P1} of the picture is the painted red");
    }

    // How many colours a sample of the picture holds, and what share of it is pure red.
    private static unsafe (int Distinct, double Red) Count(string pngPath)
    {
        var image = Raylib.LoadImage(pngPath);
        try
        {
            // A file that cannot be loaded gives an image of size zero. Stopping here also
            // guarantees at least one sample, so the division below never has a zero divisor.
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot does not decode");
            var colours = Raylib.LoadImageColors(image);
            try
            {
                var seen = new HashSet<int>();
                var sampled = 0;
                var red = 0;
                // Every 97th pixel is enough for a rough share. In a picture 100 pixels wide the
                // samples fall on columns 0, 97, 94, 91 and so on, so they drift across the rows.
                for (var i = 0; i < image.Width * image.Height; i += 97)
                {
                    var c = colours[i];
                    seen.Add((c.R << 16) | (c.G << 8) | c.B);
                    sampled++;
                    // The limits leave room for slight shading: (220, 30, 30) counts as red, (255,
                    // 60, 0) does not.
                    if (c.R > 200 && c.G < 40 && c.B < 40)
                    {
                        red++;
                    }
                }

                return (seen.Count, (double)red / sampled);
            }
            finally
            {
                // The colours are native memory that the garbage collector does not free, so both
                // they and the image are released even when an assertion throws.
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
