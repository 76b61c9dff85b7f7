using Xunit;

namespace Hotlane.Desktop.Tests.Program;

public class FullDiskTests
{
    [SkippableFact]
    public void FullDisk_TheGameRunsAndExitsCleanly_ShowingTheSavedProgressReadOnly()
    {
        using var dir = new TempDirectory();
        using var disk = SmallDisk.TryMount(dir.File("disk"), out var whyNot);
        Skip.If(disk is null, whyNot);
        var data = Path.Combine(disk.Path, "data");
        // Fewer coins than the cheapest upgrade, so the bot cannot spend them in this short run.
        File.WriteAllText(dir.File("progress.txt"), "0 pref Coins 234\n");
        var played = HotlaneProcess.Run(["--headless", "--frames", "5", "--data-dir", data, "--script", dir.File("progress.txt")]);
        Assert.True(played.ExitCode == 0, played.Describe());

        // A log whose last block is full: its next line has nowhere to go, at any point of the run.
        File.WriteAllText(Path.Combine(data, "hotlane.log"), new string('x', 4095) + "\n");
        disk.Fill();

        var result = HotlaneProcess.Run(["--headless", "--frames", "300", "--autoplay", "--data-dir", data, "--report", dir.File("report.json")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
        Assert.DoesNotContain("Unhandled exception", result.Stderr);
        Assert.Contains("Changes cannot be saved this session", result.Stderr);
        Assert.Contains("\"Coins\": 234", File.ReadAllText(dir.File("report.json")));
    }
}
