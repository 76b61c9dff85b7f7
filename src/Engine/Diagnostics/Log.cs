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

    private readonly List<string> _lines = [];
    private readonly List<ILogSink> _sinks = [];
    private readonly HashSet<string> _onceKeys = new(StringComparer.Ordinal);

    /// <summary>Lines kept in memory, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>How many of the oldest lines were dropped to keep memory bounded.</summary>
    public long DroppedLines { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        if (_lines.Count >= MaxKeptLines)
        {
            var drop = MaxKeptLines / 2;
            _lines.RemoveRange(0, drop);
            DroppedLines += drop;
        }

        _lines.Add(line);
        for (var i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(line);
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
            if (string.Equals(_lines[i], line, StringComparison.Ordinal))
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
            if (string.Equals(_lines[i], line, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }
}
