using System.Globalization;
using System.Text;

namespace Hotlane.Desktop.Scripting;

/// <summary>
/// Writes what a session did as a script, in the form --replay plays back: the seed first, then
/// every action at the frame it was applied, then a quit at the session's last frame so the replay
/// ends where the session did. The clock the session ran on follows the seed (and a comment
/// names it), so the replay sees the same dates, the daily route's among them, without --clock.
/// Written through a temporary file, so a failure never leaves half a recording under the real
/// name.
/// </summary>
internal sealed class ScriptRecorder(string path, ulong seed, DateTime? clock)
{
    private readonly StringBuilder _text = new(string.Create(
        CultureInfo.InvariantCulture,
        $"# Hotlane recording{(clock is { } c ? $"; replay with --clock {c:yyyy-MM-dd'T'HH:mm:ss}" : string.Empty)}\n0 seed {seed}\n{(clock is { } d ? $"0 clock {d:yyyy-MM-dd'T'HH:mm:ss}\n" : string.Empty)}"));

    public string Path => path;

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
