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

        Assert.True(result.ExitCode == 0, result.Describe());
        var shot = Assert.Single(Directory.GetFiles(dir.File("data"), "screenshot-*.png"));
        Assert.True(DistinctColours(shot) > 50, "the picture is nearly one flat colour");
    }

    // The window is made while the frame-0 actions are applied on a worker; raylib keeps a
    // window's multisampling for every window opened after it, so the first window must already
    // be the one the script asks for. raylib says (with --verbose) each time it asks for MSAA.
    [SkippableTheory]
    [InlineData(1, 0)] // smooth edges off: no window of the session is multisampled
    [InlineData(4, 1)] // on: one multisampled window, not opened again
    public void AntiAliasingSetAtFrameZero_IsTheOneTheWindowOpensWith(int setting, int multisampledWindows)
    {
        Skip.IfNot(HasDisplay(), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("aa.txt"), $"0 pref AntiAliasing {setting}\n");

        var result = HotlaneProcess.Run(["--verbose", "--frames", "30", "--data-dir", dir.File("data"), "--script", dir.File("aa.txt")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        var asked = (result.Stdout + result.Stderr).Split('\n').Count(line => line.Contains("Trying to enable MSAA", StringComparison.Ordinal));
        Assert.True(asked == multisampledWindows, $"{asked} multisampled windows: " + result.Describe());
        Assert.Equal(1, (result.Stdout + result.Stderr).Split('\n').Count(line => line.Contains("Window closed successfully", StringComparison.Ordinal)));
    }

    // Flipped on the settings screen, the switch keeps this window as it opened (one window, no
    // second one) and the next start opens without multisampling.
    [SkippableFact]
    public void SmoothEdgesSwitchedOff_KeepsThisWindow_AndTheNextStartOpensWithout()
    {
        Skip.IfNot(HasDisplay(), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("off.txt"), "0 pref AntiAliasing 4\n200 click Settings\n240 click EdgesSwitch\n");
        File.WriteAllText(dir.File("idle.txt"), "10 key f3\n");

        var first = HotlaneProcess.Run(["--verbose", "--frames", "280", "--data-dir", dir.File("data"), "--script", dir.File("off.txt")]);
        var second = HotlaneProcess.Run(["--verbose", "--frames", "30", "--data-dir", dir.File("data"), "--script", dir.File("idle.txt")]);

        Assert.True(first.ExitCode == 0, first.Describe());
        Assert.True(second.ExitCode == 0, second.Describe());
        Assert.Equal((1, 1), (Count(first, "Trying to enable MSAA"), Count(first, "Window closed successfully")));
        Assert.Equal((0, 1), (Count(second, "Trying to enable MSAA"), Count(second, "Window closed successfully")));
    }

    // The window is made before the saved progress has opened, from window.json's copy of the
    // setting. Without a copy it waits for the store; a stale copy (a session that changed the
    // setting and never closed) is trusted once, said in the log, and corrected at that exit.
    [SkippableFact]
    public void TheWindowOpensFromWindowJsonsCopyOfTheSetting_WaitsForTheStoreWithoutOne_AndMendsAStaleOne()
    {
        Skip.IfNot(HasDisplay(), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        var data = dir.File("data");
        var window = Path.Combine(data, "window.json");
        File.WriteAllText(dir.File("off.txt"), "0 pref AntiAliasing 1\n");
        File.WriteAllText(dir.File("idle.txt"), "10 key f3\n");
        const string placement = "\"x\": 10, \"y\": 10, \"width\": 576, \"height\": 1024, \"fullscreen\": false";
        HotlaneProcess.Result Idle() => HotlaneProcess.Run(["--verbose", "--frames", "20", "--data-dir", data, "--script", dir.File("idle.txt")]);

        var saved = HotlaneProcess.Run(["--frames", "20", "--data-dir", data, "--script", dir.File("off.txt")]);
        Assert.True(saved.ExitCode == 0, saved.Describe());
        Assert.Contains("\"multisampled\": false", File.ReadAllText(window), StringComparison.Ordinal);

        File.WriteAllText(window, "{" + placement + "}");
        var noCopy = Idle();
        File.WriteAllText(window, "{" + placement + ", \"multisampled\": true}");
        var stale = Idle();
        var mended = Idle();

        foreach (var run in new[] { noCopy, stale, mended })
        {
            Assert.True(run.ExitCode == 0, run.Describe());
        }

        Assert.Equal(0, Count(noCopy, "Trying to enable MSAA"));
        Assert.Equal(1, Count(stale, "Trying to enable MSAA"));
        Assert.Equal(1, Count(stale, "the saved smooth-edges setting says otherwise"));
        Assert.Equal(0, Count(mended, "Trying to enable MSAA"));
    }

    [SkippableFact]
    public void SessionRecordedInTheWindow_ReplaysInTheWindowToAnIdenticalReport()
    {
        Skip.IfNot(HasDisplay(), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("play.txt"), "0 pref FTUE 1\n120 click Play\n300 swipe right\n340 swipe up\n");

        var first = HotlaneProcess.Run(
            ["--frames", "400", "--seed", "5", "--clock", "2026-12-24T18:00:00", "--data-dir", dir.File("a"),
             "--script", dir.File("play.txt"), "--record", dir.File("rec.txt"), "--report", dir.File("first.json")]);
        var second = HotlaneProcess.Run(
            ["--clock", "2026-12-24T18:00:00", "--data-dir", dir.File("b"), "--replay", dir.File("rec.txt"), "--report", dir.File("second.json")]);

        Assert.True(first.ExitCode == 0, first.Describe());
        Assert.True(second.ExitCode == 0, second.Describe());
        Assert.Equal(File.ReadAllText(dir.File("first.json")), File.ReadAllText(dir.File("second.json")));
        Assert.Contains("\"Character.brkObj\": true", File.ReadAllText(dir.File("first.json")));
    }

    [SkippableFact]
    public void DeadDisplay_ExitsFourWithOneLine_InsteadOfCrashing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only X11 desktops can point at a display that is not there");
        using var dir = new TempDirectory();

        var result = HotlaneProcess.Run(
            ["--frames", "5", "--data-dir", dir.File("data")],
            environment: new Dictionary<string, string> { ["DISPLAY"] = ":77" });

        Assert.Equal(4, result.ExitCode);
        Assert.Contains("cannot open a window", result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr);
    }

    [SkippableFact]
    public void AFirstLaunchInAWindowWithAFrameLimit_EndsThoughTheSignInWaitsForSomeone()
    {
        Skip.IfNot(HasDisplay(), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();

        // No script: the first start's sign-in covers the game after the splash and its frames
        // stand still until someone answers; --frames counts what is on screen, so it still ends.
        var result = HotlaneProcess.Run(["--frames", "400", "--data-dir", dir.File("data")], TimeSpan.FromMinutes(1));

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("Games: the sign-in asks for the player's name", File.ReadAllText(Path.Combine(dir.File("data"), "hotlane.log")), StringComparison.Ordinal);
    }

    private static int Count(HotlaneProcess.Result result, string text) =>
        (result.Stdout + result.Stderr).Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));

    private static bool HasDisplay() => Hotlane.Desktop.Hosting.DisplayProbe.CanOpenWindow(out _);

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
