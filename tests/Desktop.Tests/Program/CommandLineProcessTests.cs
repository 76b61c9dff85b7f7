/*
 * Starts the program with arguments or a data directory it must refuse, and checks the exit code
 * and the message on stderr. Exit code 2 stands for bad input and 3 for a data directory another
 * copy holds. The bad input cases share one set of planted files, and afterwards the test checks
 * that the refusal left the disk as it was.
 */
using Hotlane.Engine.Files;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

public class CommandLineProcessTests
{
    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--size 0x5", "--size")]
    [InlineData("--headless --frames 5 --daily 2026-13-01", "--daily: expected a date YYYY-MM-DD such as 2026-12-24, got '2026-13-01'")]
    [InlineData("--headless --script {dir}/missing.txt", "--script")]
    [InlineData("--headless --script {dir}/bad.txt", "bad.txt line 2: unknown verb 'dance'")]
    [InlineData("--headless --frames 5 --report {dir}", "--report")]
    [InlineData("--headless --frames 5 --record /proc/nope/rec.txt", "--record")]
    [InlineData("--headless --frames 5 --report {dir}/new/", "--report: {dir}/new/ names a folder, not a file")]
    [InlineData("--headless --frames 5 --record {dir}/new/.", "--record: {dir}/new/. names a folder, not a file")]
    [InlineData("--headless --frames 5 --report {dir}/link.json", "--report: {dir}/link.json is not a regular file")]
    [InlineData("--headless --frames 5 --record {dir}/pipe.txt", "--record: {dir}/pipe.txt is not a regular file")]
    [InlineData("--headless --frames 5 --report {dir}/planted.json", "--report: {dir}/planted.json.tmp, the name the file is written through, is not a regular file")]
    [InlineData("--headless --frames 5 --report {dir}/data/prefs.db", "--report: {dir}/data/prefs.db is the game's own prefs.db in its data directory")]
    [InlineData("--headless --frames 5 --record {dir}/data/hotlane.log.1", "--record: {dir}/data/hotlane.log.1 is the game's own hotlane.log")]
    [InlineData("--headless --frames 5 --record {dir}/out.txt --report {dir}/out.txt", "--record and --report both name {dir}/out.txt")]
    public void BadInput_ExitsTwo_WithOneLineAndNoStackTrace(string commandLine, string expected)
    {
        using var dir = new TempDirectory();
        // The unknown verb is on the second line, which is the line number the expected message
        // gives.
        File.WriteAllText(dir.File("bad.txt"), "0 seed 1\n10 dance\n");
        File.WriteAllText(dir.File("target.txt"), "not the game's");
        // Both links lead to a file with known text, so a write that followed either of them would
        // show up in target.txt.
        File.CreateSymbolicLink(dir.File("link.json"), dir.File("target.txt"));
        File.CreateSymbolicLink(dir.File("planted.json.tmp"), dir.File("target.txt"));
        MakePipe(dir.File("pipe.txt"));
        // Attribute arguments must be constants, so {dir} holds the place of a folder whose name
        // is known only at run time.
        expected = expected.Replace("{dir}", dir.Path, StringComparison.Ordinal);
        // The split is on every space, so neither an argument nor the temporary path may contain
        // one. The data directory is named but not created, so the prefs.db and hotlane.log.1 rows
        // must be refused by path alone.
        var args = commandLine.Replace("{dir}", dir.Path, StringComparison.Ordinal).Split(' ').Append("--data-dir").Append(dir.File("data"));

        var result = HotlaneProcess.Run(args);

        Assert.Equal(2, result.ExitCode);
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A second line, such as a stack trace or a follow-up message, fails here even if the
        // first line is right.
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);

        // Refused before anything was made or replaced.
        Assert.False(Directory.Exists(dir.File("new")));
        Assert.False(Directory.Exists(dir.File("data")));
        Assert.Equal("not the game's", File.ReadAllText(dir.File("target.txt")));
        // LinkTarget is null for an ordinary file, so this fails if the link was replaced by a
        // report.
        Assert.NotNull(new FileInfo(dir.File("link.json")).LinkTarget);
    }

    [Fact]
    public void SecondCopyOnTheSameDataDirectory_IsRefusedWithAClearMessage()
    {
        using var dir = new TempDirectory();
        // The test process itself plays the first copy: it holds the lock while the program starts
        // on the same directory.
        Assert.True(DataDirectoryLock.TryAcquire(dir.Path, out var held, out _));
        using (held)
        {
            var result = HotlaneProcess.Run(["--headless", "--frames", "5", "--data-dir", dir.Path]);

            Assert.Equal(3, result.ExitCode);
            Assert.Contains("already running", result.Stderr);
            Assert.DoesNotContain("   at ", result.Stderr);
        }
    }

    [Fact]
    public void Version_PrintsAndExitsZero()
    {
        var result = HotlaneProcess.Run(["--version"]);

        Assert.Equal(0, result.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(result.Stdout));
    }

    // A named pipe stands for every file that is not ordinary (devices, sockets); it is safe to make anywhere.
    private static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Without the pipe, the pipe.txt row would test an absent file instead, so a failed mkfifo
        // stops the test.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
