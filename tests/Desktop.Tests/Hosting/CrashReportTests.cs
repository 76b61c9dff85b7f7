/*
 * Checks that CrashReport.Write splits an unexpected error in two: the session's log file takes
 * the error text and stack, while the returned message is a single line holding the log's path.
 */
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class CrashReportTests
{
    [Fact]
    public void UnexpectedError_GoesToTheLogFileWithItsStack_AndThePlayerGetsOneLineNamingThatFile()
    {
        using var dir = new TempDirectory();
        var options = new HostOptions { DataDirectory = dir.Path, Headless = true };
        string message;
        string logPath;
        using (var session = GameSession.Open(options, 1, _ => { }, out _, out _)!)
        {
            message = CrashReport.Write(session, Thrown());
            logPath = session.LogFilePath;
        }

        Assert.DoesNotContain('\n', message);
        Assert.Contains(logPath, message);
        Assert.DoesNotContain(" at ", message);
        // Read after the using block has disposed the session, so the path had to be copied out
        // inside it.
        var log = File.ReadAllText(logPath);
        Assert.Contains("Unexpected error", log);
        Assert.Contains("the rider fell through the street", log);
        Assert.Contains(nameof(Thrown), log);
    }

    /// <summary>
    /// Throws and catches because an exception gets its stack trace by being thrown; the test looks
    /// for this method's name in the log as proof of the stack.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the rider fell through the street");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
