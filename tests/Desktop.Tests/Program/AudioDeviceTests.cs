/*
 * Runs the program with a real window for five frames, then reads its console output and the log
 * in its data directory. It accepts either answer about the device, so it holds on machines with
 * and without sound.
 */
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>What a start prints about the sound device, on whatever sound hardware the machine has.</summary>
public class AudioDeviceTests
{
    [SkippableFact]
    public void WindowStart_PrintsNoAlsaLines_AndTheLogSaysOnceWhetherThereIsADevice()
    {
        Skip.IfNot(Hotlane.Desktop.Hosting.DisplayProbe.CanOpenWindow(out _), "no display here (set DISPLAY, or run under xvfb-run)");
        using var dir = new TempDirectory();

        var result = HotlaneProcess.Run(["--frames", "5", "--data-dir", dir.File("data")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.DoesNotContain("ALSA lib", result.Stdout + result.Stderr, StringComparison.Ordinal);
        var log = File.ReadAllLines(dir.File("data/hotlane.log"));
        var missing = log.Count(line => line.Contains("audio: no audio device, running silent", StringComparison.Ordinal));
        var open = log.Count(line => line.Contains("audio: device open", StringComparison.Ordinal));
        // The sum must be 1 + 0 or 0 + 1: zero means the log kept silent, two that it spoke twice.
        Assert.Equal(1, missing + open);
    }
}
