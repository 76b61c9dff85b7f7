using Hotlane.Engine.Storage;

namespace Hotlane.Game.Shared;

/// <summary>
/// One mission of a chain: what it asks for, how its line reads open and done, the coins it pays
/// once, and the flag that remembers the payment. A line is a prefix, a count and a suffix: the
/// counting missions show the saved progress while open ("Deliver 200 Pizza : 130/250"), the others
/// always show 0 until done; a done line shows the target ("Deliver 100 Pizza : 100/100").
/// </summary>
public sealed class Mission
{
    private readonly string _openFixed;

    internal Mission(string prefix, string suffix, SavedKey progress, int target, int shownTarget, int reward, SavedKey flag, MissionTest test, bool showsProgress, bool testsDistanceCopy = false)
    {
        Prefix = prefix;
        Suffix = suffix;
        Progress = progress;
        Target = target;
        ShownTarget = shownTarget;
        Reward = reward;
        Flag = flag;
        Test = test;
        ShowsProgress = showsProgress;
        TestsDistanceCopy = testsDistanceCopy;
        _openFixed = prefix + "0" + suffix;
        DoneText = prefix + NumberText.Plain(shownTarget) + suffix;
    }

    /// <summary>The line's text before the count.</summary>
    public string Prefix { get; }

    /// <summary>The line's text after the count ("/250").</summary>
    public string Suffix { get; }

    /// <summary>The saved key the mission is counted in.</summary>
    public SavedKey Progress { get; }

    /// <summary>The value the saved progress is held against.</summary>
    public int Target { get; }

    /// <summary>The count a done line shows: the target itself, or the distance or pickups a saved mark stands for.</summary>
    public int ShownTarget { get; }

    /// <summary>Coins paid the first time the mission is found done.</summary>
    public int Reward { get; }

    /// <summary>"Mis1" to "Mis18": 1 once the reward is paid.</summary>
    public SavedKey Flag { get; }

    public MissionTest Test { get; }

    /// <summary>True when the open line shows the saved count; false when it always reads 0.</summary>
    public bool ShowsProgress { get; }

    /// <summary>
    /// The distance missions test the panel's copy of the saved distance
    /// (<see cref="RandomMission.missionDistance"/>), loaded at every entry, rather than the key itself.
    /// </summary>
    public bool TestsDistanceCopy { get; }

    /// <summary>The line once the mission is done: its count at the target.</summary>
    public string DoneText { get; }

    /// <summary>The line while the mission is open; built only when the panel is entered.</summary>
    public string OpenText(PrefStore prefs) =>
        ShowsProgress ? Prefix + NumberText.Plain(prefs.GetInt(Progress)) + Suffix : _openFixed;

    /// <summary>Whether the saved progress meets the mission.</summary>
    public bool IsDone(PrefStore prefs)
    {
        var value = TestsDistanceCopy ? RandomMission.missionDistance : prefs.GetInt(Progress);
        return Test switch
        {
            MissionTest.Exactly => value == Target,
            _ => value >= Target,
        };
    }
}
