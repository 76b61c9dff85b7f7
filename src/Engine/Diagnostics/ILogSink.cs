namespace Hotlane.Engine.Diagnostics;

/// <summary>
/// Somewhere log lines go besides memory: a file, the console. A line comes as characters that
/// are only valid during the call (the log may join a line's parts in a buffer it reuses).
/// </summary>
public interface ILogSink
{
    void Write(ReadOnlySpan<char> line);
}
