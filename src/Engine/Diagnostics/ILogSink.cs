namespace Hotlane.Engine.Diagnostics;

/// <summary>Somewhere log lines go besides memory: a file, the console.</summary>
public interface ILogSink
{
    void Write(string line);
}
