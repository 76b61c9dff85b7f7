using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>The settings a player makes are there when the game is started again on the same data directory.</summary>
public class SettingsAcrossLaunchesTests
{
    [Fact]
    public void MusicAndEffectsOff_TutorialOn_AreAllThereAtTheNextLaunch()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");

        // First launch: a finished tutorial, then the settings screen's three switches flipped.
        File.WriteAllText(dir.File("first.txt"), """
            0 pref FTUE 1
            120 click Settings
            150 click MusicSwitch
            160 click EffectsSwitch
            170 click TutorialSwitch
            180 click SettingsScreenBack
            """);
        var first = HotlaneProcess.Run(["--headless", "--frames", "200", "--data-dir", data, "--script", dir.File("first.txt")]);
        Assert.True(first.ExitCode == 0, first.Describe());

        // Second launch: nothing pressed; the restore at the scene's start must keep them as saved.
        var second = HotlaneProcess.Run(["--headless", "--frames", "150", "--data-dir", data, "--report", dir.File("second.json")]);
        Assert.True(second.ExitCode == 0, second.Describe());

        using var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("second.json")));
        var prefs = report.RootElement.GetProperty("prefs");
        Assert.Equal(2, prefs.GetProperty("MusicSetting").GetInt32());
        Assert.Equal(2, prefs.GetProperty("SFXSetting").GetInt32());
        Assert.Equal(0, prefs.GetProperty("FTUE").GetInt32());
    }

    [Fact]
    public void TheAccessibilitySettings_AreAllThereAtTheNextLaunch()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        File.WriteAllText(dir.File("first.txt"), """
            0 pref FTUE 1
            120 click Settings
            150 click ReducedMotionSwitch
            160 click ShapeCuesSwitch
            170 click TextSize150
            180 click SettingsScreenBack
            """);
        var first = HotlaneProcess.Run(["--headless", "--frames", "200", "--data-dir", data, "--script", dir.File("first.txt")]);
        Assert.True(first.ExitCode == 0, first.Describe());

        var second = HotlaneProcess.Run(["--headless", "--frames", "150", "--data-dir", data, "--report", dir.File("second.json")]);
        Assert.True(second.ExitCode == 0, second.Describe());

        using var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("second.json")));
        var prefs = report.RootElement.GetProperty("prefs");
        Assert.Equal(1, prefs.GetProperty("ReducedMotion").GetInt32());
        Assert.Equal(1, prefs.GetProperty("ShapeCues").GetInt32());
        Assert.Equal(150, prefs.GetProperty("TextScale").GetInt32());
    }
}
