/*
 * Starts hotlane.dll under the dotnet host, gathers stdout and stderr while it runs, and returns
 * them with the exit code. Run does not judge the exit code: callers compare it themselves and use
 * Describe for the failure message. Only a run that outlasts its timeout throws.
 */
using System.Diagnostics;
using System.Text;
using Hotlane.Tests.Shared;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>Runs the built program (hotlane.dll next to the tests) as its own process and collects what it printed.</summary>
internal static class HotlaneProcess
{
    /// <summary>
    /// Without a timeout a run gets three minutes. The environment entries are laid over the
    /// inherited variables, replacing those of the same name and leaving the rest.
    /// </summary>
    public static Result Run(IEnumerable<string> args, TimeSpan? timeout = null, IDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(DotnetHost.Path())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "hotlane.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                start.Environment[key] = value;
            }
        }

        using var process = Process.Start(start)!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        // The handlers run on other threads, hence the lock. A null Data marks the end of the
        // stream and is not a line.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (stdout)
                {
                    stdout.AppendLine(e.Data);
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (stderr)
                {
                    stderr.AppendLine(e.Data);
                }
            }
        };
        // Both streams are drained while the program runs; a full pipe nobody reads would block it
        // until the timeout.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("hotlane did not finish: " + string.Join(' ', args));
        }

        // The wait with a timeout can return before the last output has been handled. This one
        // also waits for both streams to end, so the texts below are complete.
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }

    internal sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        /// <summary>For a failed run's message: the exit code and the last lines of both outputs (raylib reports on stdout).</summary>
        public string Describe()
        {
            var lines = (Stdout + Stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return "exit " + ExitCode + ": " + string.Join(" | ", lines.TakeLast(12));
        }
    }
}
