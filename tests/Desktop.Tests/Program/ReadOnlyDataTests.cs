/*
 * Covers saves and data directories that cannot be written. Where earlier progress can be read,
 * the game must run, show it and warn on stderr; where there is none, it must exit with 5 and one
 * line giving the reason. Tests that need progress first play a short writable run whose script
 * sets the prefs, and only then take write access away. A machine that cannot provide the
 * read-only state skips the test.
 */
using System.Text.Json;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

public class ReadOnlyDataTests
{
    [SkippableFact]
    public void ReadOnlyDataDirectoryUsedBefore_ShowsTheSavedProgress_SaysSo_AndWritesNothing()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        File.WriteAllText(dir.File("progress.txt"), "0 pref Coins 1234\n0 pref GameOver 57\n0 pref unlockSkin3 1\n");
        var played = HotlaneProcess.Run(["--headless", "--frames", "5", "--data-dir", data, "--script", dir.File("progress.txt")]);
        Assert.True(played.ExitCode == 0, played.Describe());
        // Taken after the writable run and before the read-only one, to compare byte for byte at
        // the end.
        var saved = File.ReadAllBytes(Path.Combine(data, "prefs.db"));

        // Declared after dir and so disposed before it: write access is back, or the mount gone,
        // by the time the temporary folder is cleaned up.
        using var readOnly = ReadOnlyFolder.TryMake(data, out var whyNot);
        Skip.If(readOnly is null, whyNot);

        // The path comes from readOnly because it may be a mounted view beside data, where data
        // itself stays writable. The report goes outside it, since it must still be written.
        var result = HotlaneProcess.Run(["--headless", "--frames", "200", "--data-dir", readOnly.Path, "--report", dir.File("report.json")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("Changes cannot be saved this session", result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
        using var report = JsonDocument.Parse(File.ReadAllText(dir.File("report.json")));
        var prefs = report.RootElement.GetProperty("prefs");
        Assert.Equal(1234, prefs.GetProperty("Coins").GetInt32());
        Assert.Equal(57, prefs.GetProperty("GameOver").GetInt32());
        Assert.Equal(1, prefs.GetProperty("unlockSkin3").GetInt32());
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "prefs.db")));
    }

    [SkippableFact]
    public void ReadOnlyDataDirectoryNeverUsed_ExitsFive_WithOneLineThatSaysWhy()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        using var readOnly = ReadOnlyFolder.TryMake(data, out var whyNot);
        Skip.If(readOnly is null, whyNot);

        var result = HotlaneProcess.Run(["--headless", "--frames", "5", "--data-dir", readOnly.Path]);

        Assert.Equal(5, result.ExitCode);
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", line);
        Assert.Contains(readOnly.Path, line);
        // The message must not blame another running copy, which is a different refusal with its
        // own exit code, 3.
        Assert.DoesNotContain("another", line, StringComparison.OrdinalIgnoreCase);
    }

    [SkippableFact]
    public void SaveFileThatCanOnlyBeRead_InAFolderThatCanBeWritten_ShowsTheSavedProgress_SaysSo_AndExitsCleanly()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        File.WriteAllText(dir.File("progress.txt"), "0 pref Coins 1234\n0 pref GameOver 57\n");
        var played = HotlaneProcess.Run(["--headless", "--frames", "5", "--data-dir", data, "--script", dir.File("progress.txt")]);
        Assert.True(played.ExitCode == 0, played.Describe());
        // Only prefs.db is locked; the folder around it still takes new files, so a check of the
        // folder alone would not notice.
        using var readOnly = ReadOnlyFile.TryMake(Path.Combine(data, "prefs.db"), out var whyNot);
        Skip.If(readOnly is null, whyNot);

        // The bot plays a few runs, each of which banks and saves.
        var result = HotlaneProcess.Run(["--headless", "--frames", "2400", "--autoplay", "--data-dir", data, "--report", dir.File("report.json")]);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains("Changes cannot be saved this session", result.Stderr);
        using var report = JsonDocument.Parse(File.ReadAllText(dir.File("report.json")));
        Assert.Equal(57, report.RootElement.GetProperty("prefs").GetProperty("GameOver").GetInt32());
        var log = report.RootElement.GetProperty("log").EnumerateArray().Select(line => line.GetString()).ToList();
        // The session should know from the start that it cannot save, so the runs the bot finishes
        // must not leave failed attempts in the log.
        Assert.DoesNotContain(log, line => line!.StartsWith("prefs: save failed", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void DataDirectoryThatCannotBeMadeInAReadOnlyPlace_ExitsFive_NotAsABadCommandLine(bool named)
    {
        // Named with --data-dir, or the default folder under a home that cannot be written.
        using var dir = new TempDirectory();
        var parent = dir.File("home");
        Directory.CreateDirectory(parent);
        using var readOnly = ReadOnlyFolder.TryMake(parent, out var whyNot);
        Skip.If(readOnly is null, whyNot);

        // The unnamed case points HOME at the read-only folder, so the default data directory
        // falls under it and not under the home of whoever runs the tests.
        var result = named
            ? HotlaneProcess.Run(["--headless", "--frames", "5", "--data-dir", Path.Combine(readOnly.Path, "data")])
            : HotlaneProcess.Run(["--headless", "--frames", "5"], environment: new Dictionary<string, string> { ["HOME"] = readOnly.Path, ["XDG_DATA_HOME"] = string.Empty });

        Assert.Equal(5, result.ExitCode);
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The folder does not exist yet, so the reason is "cannot be made", not the "cannot be
        // written" of an existing one.
        Assert.Contains("cannot be made", line);
        Assert.Contains(readOnly.Path, line);
        // An option name with a colon is how a bad command line is reported, and that exits with
        // 2.
        Assert.DoesNotContain("--data-dir:", line);
    }
}
