namespace Hotlane.Engine.Diagnostics;

/// <summary>
/// The debug log. Every line is kept in memory (tests and the run report read them) and handed
/// to the sinks the host attaches: the log file, the console echo of --verbose.
/// </summary>
public sealed class Log
{
    // A long session that logs every frame must not grow without bound; past this many lines
    // the oldest half is dropped and counted.
    private const int MaxKeptLines = 200_000;

    // Room for the lines of a long session from the start (a line every few seconds of riding
    // for well over an hour), so that keeping one does not grow the list in the middle of a ride.
    private const int InitialRoom = 1024;

    private readonly List<LogLine> _lines = new(InitialRoom);
    private readonly List<ILogSink> _sinks = [];
    private readonly HashSet<string> _onceKeys = new(StringComparer.Ordinal);
    private char[] _joined = new char[256];

    public Log() => Lines = new LogLines(_lines);

    /// <summary>Lines kept in memory, oldest first.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>How many of the oldest lines were dropped to keep memory bounded.</summary>
    public long DroppedLines { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        Keep(new LogLine(line));
        for (var i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(line);
        }
    }

    /// <summary>
    /// Writes one line made of three texts, as <c>Write(head + middle + tail)</c> would, without
    /// joining them into a new string: for lines written again and again during a ride.
    /// </summary>
    public void Write(string head, string middle, string tail)
    {
        var line = new LogLine(head, middle, tail);
        Keep(line);
        if (_sinks.Count == 0)
        {
            return;
        }

        if (_joined.Length < line.Length)
        {
            _joined = new char[Math.Max(line.Length, _joined.Length * 2)];
        }

        var text = _joined.AsSpan(0, line.CopyTo(_joined));
        for (var i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(text);
        }
    }

    /// <summary>
    /// Writes a note about the machine rather than the game (paths, library versions, devices):
    /// it goes to the sinks (the log file, the console echo) but is not kept with the lines, so a
    /// run's report is the same on every machine, in any folder, with or without a window.
    /// </summary>
    public void Note(string line)
    {
        for (var i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(line);
        }
    }

    /// <summary>Writes the line only the first time this key is seen in this world.</summary>
    public void WriteOnce(string key, string line)
    {
        if (_onceKeys.Add(key))
        {
            Write(line);
        }
    }

    /// <summary>Writes a line for an exception with its full stack, for the log file.</summary>
    public void WriteException(string context, Exception exception) =>
        Write(context + ": " + exception);

    public bool Contains(string line)
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].TextEquals(line))
            {
                return true;
            }
        }

        return false;
    }

    public int Count(string line)
    {
        var n = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].TextEquals(line))
            {
                n++;
            }
        }

        return n;
    }

    private void Keep(LogLine line)
    {
        if (_lines.Count >= MaxKeptLines)
        {
            var drop = MaxKeptLines / 2;
            _lines.RemoveRange(0, drop);
            DroppedLines += drop;
        }

        _lines.Add(line);
    }
}
