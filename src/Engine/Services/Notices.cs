using Hotlane.Engine.Diagnostics;

namespace Hotlane.Engine.Services;

/// <summary>
/// Short sentences for the player about the game itself rather than the play, such as saving
/// having stopped working. Each is written to the log; a host with a screen shows the latest one
/// (it compares <see cref="Count"/> with what it showed last, so it needs no callback).
/// </summary>
public sealed class Notices(Log log)
{
    /// <summary>The latest notice; null before the first.</summary>
    public string? Latest { get; private set; }

    /// <summary>How many notices were posted in this world.</summary>
    public int Count { get; private set; }

    public void Post(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        Latest = text;
        Count++;
        log.Write("notice: " + text);
    }
}
