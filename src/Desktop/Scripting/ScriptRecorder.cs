using System.Globalization;
using System.Text;

namespace Hotlane.Desktop.Scripting;

/// <summary>
/// Writes what a session did as a script, in the form --replay plays back: the seed first, then
/// every action at the frame it was applied, then a quit at the session's last frame so the replay
/// ends where the session did. The clock the session ran on follows the seed (and the first
/// comment names it), so the replay sees the same dates, the daily route's among them, without
/// --clock; the comment also names the scene the session was opened on, if not the splash (a
/// replay of a --scene session must open the same one). Written through a temporary file, so a
/// failure never leaves half a recording under the real name.
/// </summary>
internal sealed class ScriptRecorder(string path, ulong seed, DateTime? clock, string? scene = null)
{
    private readonly StringBuilder _text = new(Header(seed, clock, scene));

    public string Path => path;

    private static string Header(ulong seed, DateTime? clock, string? scene)
    {
        var flags = new StringBuilder();
        if (clock is { } c)
        {
            flags.Append(CultureInfo.InvariantCulture, $" --clock {c:yyyy-MM-dd'T'HH:mm:ss}");
        }

        if (scene is not null)
        {
            flags.Append(" --scene ").Append(scene);
        }

        var replay = flags.Length > 0 ? "; replay with" + flags : string.Empty;
        var clockLine = clock is { } d ? string.Create(CultureInfo.InvariantCulture, $"0 clock {d:yyyy-MM-dd'T'HH:mm:ss}\n") : string.Empty;
        return string.Create(CultureInfo.InvariantCulture, $"# Hotlane recording{replay}\n0 seed {seed}\n{clockLine}");
    }

    public void Record(ScriptAction action)
    {
        if (action.Verb is ScriptVerb.Seed or ScriptVerb.Clock)
        {
            return;
        }

        _text.Append(action.ToLine()).Append('\n');
    }

    /// <summary>Writes the recording, ending it with a quit at <paramref name="lastFrame"/>; null when written, else why not.</summary>
    public string? Save(long lastFrame)
    {
        var text = _text.ToString() + string.Create(CultureInfo.InvariantCulture, $"{lastFrame} quit\n");
        return Hosting.SafeFile.WriteAllText(path, text);
    }
}
