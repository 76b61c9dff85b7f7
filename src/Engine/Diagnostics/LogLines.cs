using System.Collections;

namespace Hotlane.Engine.Diagnostics;

/// <summary>
/// The kept lines as texts, for the run report and tests. A line kept in parts is joined the
/// first time it is read and kept joined, so reading the log again costs nothing more.
/// </summary>
internal sealed class LogLines(List<LogLine> lines) : IReadOnlyList<string>
{
    public int Count => lines.Count;

    public string this[int index]
    {
        get
        {
            var line = lines[index];
            if (line.IsJoined)
            {
                return line.Text;
            }

            var text = line.Text;
            lines[index] = new LogLine(text);
            return text;
        }
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < lines.Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
