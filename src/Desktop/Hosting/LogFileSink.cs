using System.Text;
using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The log file in the data directory. Each line is flushed as it is written, so the lines
/// before a crash are all there; a file grown past a few megabytes is rotated at start.
/// </summary>
internal sealed class LogFileSink : ILogSink, IDisposable
{
    public const string FileName = "hotlane.log";
    private const long RotateAtBytes = 4 * 1024 * 1024;

    private readonly StreamWriter? _writer;

    public LogFileSink(string dataDirectory)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length > RotateAtBytes)
            {
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            }

            _writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a log file the game still runs; the console may still echo.
            _writer = null;
        }
    }

    public string FilePath { get; }

    public bool IsOpen => _writer is not null;

    public void Write(string line)
    {
        try
        {
            _writer?.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk must not stop the game.
        }
    }

    public void Dispose() => _writer?.Dispose();
}
