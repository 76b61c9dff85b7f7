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
