using System.Text;
using System.Text.Json;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Analytics;

/// <summary>
/// The analytics service of the desktop build: every event becomes one JSON line in
/// <c>analytics.jsonl</c> in the data directory, and the lines of this session are kept in memory
/// for the run report. A file that cannot be written is logged once and otherwise ignored: a
/// game never notices its analytics failing.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsSdk, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly IClock _clock;
    private readonly Log _log;
    private readonly List<string> _sessionLines = [];
    private StreamWriter? _writer;
    private bool _failureLogged;

    public LocalAnalytics(string dataDirectory, IClock clock, Log log)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = Path.Combine(dataDirectory, FileName);
    }

    public string FilePath { get; }

    /// <summary>Every event recorded since this service was made, as the JSON lines written to the file.</summary>
    public IReadOnlyList<string> SessionLines => _sessionLines;

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        var line = FormatLine(_clock.UtcNow, name, parameterName, parameterValue);
        _sessionLines.Add(line);
        Append(line);
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The lines were flushed as they were written; a failing close loses nothing.
        }

        _writer = null;
    }

    /// <summary>One event as a JSON object: time (UTC, ISO 8601), name, parameter, value.</summary>
    public static string FormatLine(DateTime utcTime, string? name, string? parameterName, string? parameterValue)
    {
        var time = utcTime.Kind == DateTimeKind.Local ? utcTime.ToUniversalTime() : DateTime.SpecifyKind(utcTime, DateTimeKind.Utc);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("name", name);
            json.WriteString("parameter", parameterName);
            json.WriteString("value", parameterValue);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void Append(string line)
    {
        try
        {
            _writer ??= Open();
            _writer.Write(line);
            _writer.Write('\n');

            // Flushed per event: events are few, and a crash should not take the last ones with it.
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                _log.Write("Analytics: cannot write " + FilePath + " (" + e.Message + "); events are kept for this session only");
            }

            // Drop the broken handle; the next event tries the file afresh.
            Dispose();
        }
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }
}
