using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Hosting;

/// <summary>Echoes the debug log on the console (--verbose).</summary>
internal sealed class ConsoleEchoSink : ILogSink
{
    public void Write(ReadOnlySpan<char> line) => Console.Error.WriteLine(line);
}
