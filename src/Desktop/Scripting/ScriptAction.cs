using System.Globalization;

namespace Hotlane.Desktop.Scripting;

/// <summary>One line of a script: at a frame, a verb with its arguments.</summary>
internal readonly record struct ScriptAction(long Frame, ScriptVerb Verb, IReadOnlyList<string> Args, int Line = 0)
{
    /// <summary>The action as a script line, the form --record writes and --replay reads.</summary>
    public string ToLine()
    {
        var verb = Verb.ToString().ToLowerInvariant();
        return Args.Count == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{Frame} {verb}")
            : string.Create(CultureInfo.InvariantCulture, $"{Frame} {verb} {string.Join(' ', Args)}");
    }
}
