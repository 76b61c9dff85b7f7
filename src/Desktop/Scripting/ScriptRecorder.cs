using System.Globalization;
using System.Text;

namespace Hotlane.Desktop.Scripting;

/// <summary>
/// Writes what a session did as a script, in the form --replay plays back: the seed first, then
/// every action at the frame it was applied. Written to a temporary file and moved into place at
/// the end, so a crash never leaves half a recording under the real name.
/// </summary>
internal sealed class ScriptRecorder(string path, ulong seed)
{
    private readonly StringBuilder _text = new(string.Create(CultureInfo.InvariantCulture, $"# Hotlane recording\n0 seed {seed}\n"));

    public void Record(ScriptAction action)
    {
        if (action.Verb == ScriptVerb.Seed)
        {
            return;
        }

        _text.Append(action.ToLine()).Append('\n');
    }

    public void Save()
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var temp = full + ".tmp";
        File.WriteAllText(temp, _text.ToString(), new UTF8Encoding(false));
        File.Move(temp, full, overwrite: true);
    }
}
