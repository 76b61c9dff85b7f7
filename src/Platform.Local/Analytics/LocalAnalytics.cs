using System.Buffers;
using System.Text;
using System.Text.Json;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Analytics;

/// <summary>
/// The analytics service of the desktop build: every event becomes one JSON line in
/// <c>analytics.jsonl</c> in the data directory, and the events of this session are kept in memory
/// for the run report. A file that cannot be written is logged once and otherwise ignored: a
/// game never notices its analytics failing.
/// <para>
/// Events come mid-ride (an obstacle broken by a stunt), so recording one allocates nothing: the
/// line is written into a reused buffer and straight to the file, and the session keeps the
/// event's parts; its lines as text are made only when the report asks for them.
/// </para>
/// <para>
/// Past a few megabytes the file is renamed to <c>analytics.jsonl.1</c> (replacing the one before)
/// and a new one begun, so the folder keeps the recent events and does not grow with every day
/// of play. The report does not read the file: it has this session's events from memory.
/// </para>
/// </summary>
public sealed class LocalAnalytics : IAnalyticsSdk, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The size past which the file is set aside as <c>.1</c> and a new one begun.</summary>
    public const long DefaultLimitBytes = 4 * 1024 * 1024;

    // Far more events than a long session records, so the list does not grow mid-ride.
    private const int InitialRoom = 4096;

    private static readonly byte[] NewLine = [(byte)'\n'];

    private readonly IClock _clock;
    private readonly Log _log;
    private readonly List<Event> _events = new(InitialRoom);
    private readonly List<string> _lines = [];
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _json;
    private readonly long _limitBytes;
    private FileStream? _file;
    private long _rotateAt;
    private bool _failureLogged;

    public LocalAnalytics(string dataDirectory, IClock clock, Log log)
        : this(dataDirectory, clock, log, DefaultLimitBytes)
    {
    }

    /// <summary>With the size at which the file is rotated.</summary>
    public LocalAnalytics(string dataDirectory, IClock clock, Log log, long limitBytes)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limitBytes);
        FilePath = Path.Combine(dataDirectory, FileName);
        _json = new Utf8JsonWriter(_buffer);
        _limitBytes = limitBytes;
        _rotateAt = limitBytes;
    }

    public string FilePath { get; }

    /// <summary>Every event recorded since this service was made, as the JSON lines written to the file.</summary>
    public IReadOnlyList<string> SessionLines
    {
        get
        {
            for (var i = _lines.Count; i < _events.Count; i++)
            {
                var e = _events[i];
                _lines.Add(FormatLine(e.Time, e.Name, e.Parameter, e.Value));
            }

            return _lines;
        }
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        var time = _clock.UtcNow;
        _events.Add(new Event(time, name, parameterName, parameterValue));
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        Write(_json, time, name, parameterName, parameterValue);
        _buffer.Write(NewLine);
        Append(_buffer.WrittenSpan);
    }

    public void Dispose()
    {
        CloseFile();
        _json.Dispose();
    }

    /// <summary>One event as a JSON object: time (UTC, ISO 8601), name, parameter, value.</summary>
    public static string FormatLine(DateTime utcTime, string? name, string? parameterName, string? parameterValue)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            Write(json, utcTime, name, parameterName, parameterValue);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter json, DateTime utcTime, string? name, string? parameterName, string? parameterValue)
    {
        var time = utcTime.Kind == DateTimeKind.Local ? utcTime.ToUniversalTime() : DateTime.SpecifyKind(utcTime, DateTimeKind.Utc);
        json.WriteStartObject();
        json.WriteString("time", time);
        json.WriteString("name", name);
        json.WriteString("parameter", parameterName);
        json.WriteString("value", parameterValue);
        json.WriteEndObject();
        json.Flush();
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            _file ??= Open();
            var length = _file.Length;
            if (length > 0 && length + line.Length > _rotateAt)
            {
                Rotate(length);
                _file = Open();
            }

            _file.Write(line);

            // Handed to the system per event: events are few, and a crash should not take the last ones with it.
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                _log.Write("Analytics: cannot write " + FilePath + " (" + e.Message + "); events are kept for this session only");
            }

            // Drop the broken handle; the next event tries the file afresh.
            CloseFile();
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // The lines were flushed as they were written; a failing close loses nothing.
        }

        _file = null;
    }

    private void Rotate(long length)
    {
        CloseFile();
        try
        {
            File.Move(FilePath, FilePath + ".1", overwrite: true);
            _rotateAt = _limitBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept growing rather than lost; the next try comes after another limit's worth.
            _rotateAt = length + _limitBytes;
            _log.WriteOnce("analytics-rotate", "Analytics: cannot set " + FilePath + " aside (" + e.Message + "); it keeps growing");
        }
    }

    // Unbuffered: each line goes to the system as it is written, from the reused buffer.
    private FileStream Open() => new(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private readonly record struct Event(DateTime Time, string Name, string Parameter, string Value);
}
