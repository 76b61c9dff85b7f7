namespace Hotlane.Game.Services;

/// <summary>An achievement earned by a saved counter reaching a threshold, and the identifier it reports.</summary>
public readonly struct CountedAchievement(SavedKey counter, int threshold, Func<string> id)
{
    public SavedKey Counter => counter;

    public int Threshold => threshold;

    public string Id => id();
}
