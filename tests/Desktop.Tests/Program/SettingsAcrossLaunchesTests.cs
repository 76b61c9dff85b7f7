using System.Text.Json;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>The settings a player makes are there when the game is started again on the same data directory.</summary>
public class SettingsAcrossLaunchesTests
{
    [Fact]
    public void MusicAndEffectsOff_TutorialOn_AreAllThereAtTheNextLaunch()
    {
        // The settings screen's three switches flipped after a finished tutorial.
        var prefs = PrefsAtTheNextLaunch("MusicSwitch", "EffectsSwitch", "TutorialSwitch");
        Assert.Equal(2, prefs.GetProperty("MusicSetting").GetInt32());
        Assert.Equal(2, prefs.GetProperty("SFXSetting").GetInt32());
        Assert.Equal(0, prefs.GetProperty("FTUE").GetInt32());
    }

    [Fact]
    public void TheAccessibilitySettings_AreAllThereAtTheNextLaunch()
    {
        var prefs = PrefsAtTheNextLaunch("ReducedMotionSwitch", "ShapeCuesSwitch", "TextSize150");
        Assert.Equal(1, prefs.GetProperty("ReducedMotion").GetInt32());
        Assert.Equal(1, prefs.GetProperty("ShapeCues").GetInt32());
        Assert.Equal(150, prefs.GetProperty("TextScale").GetInt32());
    }

    // First launch: a finished tutorial, the settings screen, three controls clicked, back home.
    // Second launch: nothing pressed; the restore at the scene's start must keep them as saved.
    private static JsonElement PrefsAtTheNextLaunch(string first, string second, string third)
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        File.WriteAllText(dir.File("first.txt"), $"""
            0 pref FTUE 1
            120 click Settings
            150 click {first}
            160 click {second}
            170 click {third}
            180 click SettingsScreenBack
            """);
        var firstLaunch = HotlaneProcess.Run(["--headless", "--frames", "200", "--data-dir", data, "--script", dir.File("first.txt")]);
        Assert.True(firstLaunch.ExitCode == 0, firstLaunch.Describe());

        var secondLaunch = HotlaneProcess.Run(["--headless", "--frames", "150", "--data-dir", data, "--report", dir.File("second.json")]);
        Assert.True(secondLaunch.ExitCode == 0, secondLaunch.Describe());

        using var report = JsonDocument.Parse(File.ReadAllText(dir.File("second.json")));
        return report.RootElement.GetProperty("prefs").Clone();
    }
}
