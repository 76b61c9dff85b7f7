using System.Text;
using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The log file in the data directory. Each line goes to the system as it is written (nothing is
/// buffered), so the lines before a crash are all there, and a line that a full disk refused is
/// not written again at exit. Past a few megabytes the file is renamed to <c>hotlane.log.1</c>
/// (replacing the one before) and a new one begun, at start and during a long session alike, so
/// the folder keeps the recent part of the log and no more. Lines that could not be written are
/// counted and the count is written once writing works again.
/// </summary>
internal sealed class LogFileSink : ILogSink, IDisposable
{
    public const string FileName = "hotlane.log";
    public const long DefaultLimitBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly string NewLine = Environment.NewLine;

    private readonly Func<string, Stream> _open;
    private readonly long _limitBytes;
    private byte[] _bytes = new byte[1024];
    private Stream? _stream;
    private long _length;
    private long _rotateAt;
    private long _lostLines;
    private bool _disposed;

    public LogFileSink(string dataDirectory)
        : this(dataDirectory, DefaultLimitBytes, OpenForAppend)
    {
    }

    /// <summary>With the size at which the file is rotated, and how a file is opened (tests give a failing stream).</summary>
    internal LogFileSink(string dataDirectory, long limitBytes, Func<string, Stream> open)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        _limitBytes = limitBytes;
        _rotateAt = limitBytes;
        _open = open;
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length > limitBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old log that cannot be moved is appended to.
        }

        TryOpen();
    }

    public string FilePath { get; }

    public bool IsOpen => _stream is not null;

    /// <summary>Lines that could not be written since the last one that could.</summary>
    public long LostLines => _lostLines;

    public void Write(ReadOnlySpan<char> line)
    {
        if (_disposed || (_stream is null && !TryOpen()))
        {
            _lostLines++;
            return;
        }

        try
        {
            if (_lostLines > 0)
            {
                Append("log: " + _lostLines + " lines could not be written here (a full disk, or a file that could not be written)");
                _lostLines = 0;
            }

            Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A full disk must not stop the game. The handle is dropped; the next line opens the file afresh.
            _lostLines++;
            CloseStream();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        CloseStream();
    }

    private static Stream OpenForAppend(string path) =>
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Append(ReadOnlySpan<char> line)
    {
        var most = Utf8.GetMaxByteCount(line.Length + NewLine.Length);
        if (_bytes.Length < most)
        {
            _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        }

        var count = Utf8.GetBytes(line, _bytes);
        count += Utf8.GetBytes(NewLine, _bytes.AsSpan(count));
        if (_length > 0 && _length + count > _rotateAt)
        {
            CloseStream();
            try
            {
                Rotate();
                _rotateAt = _limitBytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Kept growing rather than lost; the next try comes after another limit's worth.
                _rotateAt = _length + _limitBytes;
            }

            if (!TryOpen())
            {
                throw new IOException("the log file could not be opened again after rotating it");
            }
        }

        _stream!.Write(_bytes, 0, count);
        _length += count;
    }

    private void Rotate() => File.Move(FilePath, FilePath + ".1", overwrite: true);

    private bool TryOpen()
    {
        try
        {
            _stream = _open(FilePath);
            _length = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Without a log file the game still runs; the console may still echo.
            _stream = null;
            return false;
        }
    }

    private void CloseStream()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Nothing is buffered here, so a failing close loses no line.
        }

        _stream = null;
    }
}
