using System.Diagnostics;
using System.Globalization;

namespace Hotlane.Bench.Startup;

/// <summary>
/// Runs a program as a child process and watches it: the time from its start to the first line
/// that contains a marker, every line it prints, and its peak resident memory (the kernel's
/// high-water mark, read while it runs, Linux only).
/// </summary>
internal sealed class ChildRun
{
    private ChildRun(List<string> lines, double? markerMs, long peakBytes, int exitCode)
    {
        Lines = lines;
        MarkerMs = markerMs;
        PeakBytes = peakBytes;
        ExitCode = exitCode;
    }

    public IReadOnlyList<string> Lines { get; }

    /// <summary>Milliseconds from the process start to the marker line; null when it never came.</summary>
    public double? MarkerMs { get; }

    public long PeakBytes { get; }

    public int ExitCode { get; }

    public double PeakMiB => PeakBytes / (1024.0 * 1024.0);

    public static ChildRun Start(string program, IEnumerable<string> arguments, string marker, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        var lines = new List<string>();
        double? markerMs = null;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + program);
        // Both streams: the game's --verbose log echo goes to standard error.
        void Received(object sender, DataReceivedEventArgs e)
        {
            if (e.Data is null)
            {
                return;
            }

            var at = clock.Elapsed.TotalMilliseconds;
            lock (lines)
            {
                lines.Add(e.Data);
                if (markerMs is null && e.Data.Contains(marker, StringComparison.Ordinal))
                {
                    markerMs = at;
                }
            }
        }

        process.OutputDataReceived += Received;
        process.ErrorDataReceived += Received;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peak = 0;
        while (!process.WaitForExit(10))
        {
            peak = Math.Max(peak, ReadPeak(process.Id));
            if (clock.Elapsed > timeout)
            {
                process.Kill(entireProcessTree: true);
                break;
            }
        }

        process.WaitForExit();
        lock (lines)
        {
            return new ChildRun([.. lines], markerMs, peak, process.ExitCode);
        }
    }

    /// <summary>The number after <paramref name="prefix"/> in the first line that has it, e.g. "took 61.2 ms".</summary>
    public double? NumberAfter(string contains, string prefix)
    {
        foreach (var line in Lines)
        {
            var at = line.IndexOf(contains, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            var start = line.IndexOf(prefix, at, StringComparison.Ordinal);
            if (start < 0)
            {
                continue;
            }

            start += prefix.Length;
            var end = start;
            while (end < line.Length && (char.IsDigit(line[end]) || line[end] == '.'))
            {
                end++;
            }

            if (double.TryParse(line.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                return value;
            }
        }

        return null;
    }

    // VmHWM: the most resident memory the process has had, in kB.
    private static long ReadPeak(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var digits = line.AsSpan(6).Trim();
                    var space = digits.IndexOf(' ');
                    return long.Parse(space < 0 ? digits : digits[..space], CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return 0;
    }
}
