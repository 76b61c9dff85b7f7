using System.Globalization;
using Hotlane.Desktop.Hosting;

namespace Hotlane.Desktop.Scripting;

/// <summary>Plays a script or a recording: each frame's actions just before that frame runs.</summary>
internal sealed class ScriptPlayer(IReadOnlyList<ScriptAction> actions)
{
    private int _next;

    /// <summary>The seed a recording starts with, if it names one.</summary>
    public ulong? Seed
    {
        get
        {
            foreach (var action in actions)
            {
                if (action.Verb == ScriptVerb.Seed)
                {
                    return ulong.Parse(action.Args[0], NumberStyles.None, CultureInfo.InvariantCulture);
                }
            }

            return null;
        }
    }

    /// <summary>The clock a recording ran on, if it names one.</summary>
    public DateTime? Clock
    {
        get
        {
            foreach (var action in actions)
            {
                if (action.Verb == ScriptVerb.Clock && Cli.CommandLine.TryParseClock(action.Args[0], out var start))
                {
                    return start;
                }
            }

            return null;
        }
    }

    public bool Finished => _next >= actions.Count;

    /// <summary>
    /// The value the script's frame-0 actions leave <paramref name="key"/> at (the last such
    /// <c>pref</c> wins), null when they do not set it. Read from the script alone, so the window
    /// can know it before the worker that applies those actions has finished.
    /// </summary>
    public int? SetAtStart(string key)
    {
        int? value = null;
        foreach (var action in actions)
        {
            if (action.Frame == 0 && action.Verb == ScriptVerb.Pref && string.Equals(action.Args[0], key, StringComparison.Ordinal))
            {
                value = int.Parse(action.Args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }
        }

        return value;
    }

    /// <summary>Applies every action due at or before <paramref name="frame"/>; true when one of them quits.</summary>
    public bool ApplyUpTo(long frame, GameSession session)
    {
        var quit = false;
        while (_next < actions.Count && actions[_next].Frame <= frame)
        {
            quit |= session.Apply(actions[_next++]);
        }

        return quit;
    }
}
