using Hotlane.Engine.Storage;

namespace Hotlane.Game.Progression;

/// <summary>
/// The four upgrade tracks and their one price list: each next level costs twice the one before,
/// 500 coins for level 1 up to 8000 for level 5, so a whole track costs 15500. Track numbers are
/// the order of the upgrade screen's buttons: shield, speed boost, multiplier, super delivery.
/// </summary>
public static class UpgradeTracks
{
    public const int Shield = 0;
    public const int SpeedBoost = 1;
    public const int Multiplier = 2;
    public const int SuperDelivery = 3;

    /// <summary>How many tracks there are.</summary>
    public const int Count = 4;

    /// <summary>The top level of every track.</summary>
    public const int MaxLevel = 5;

    /// <summary>What a track's cost label reads on entering the screen at its top level.</summary>
    public const string MaxOnEntry = "Max";

    /// <summary>What the cost label reads right after the top level was bought.</summary>
    public const string MaxAfterBuying = "MAX";

    private static readonly int[] Prices = [500, 1000, 2000, 4000, 8000];

    // The cost of the next level as its label shows it, by the level the track stands at.
    private static readonly string[] EntryLabels = ["500", "1000", "2000", "4000", "8000", MaxOnEntry];

    private static readonly string[] FirstEvents = ["First shield upgrade", "First Boost upgrade", "First Multiplier upgrade", "First Multiplier upgrade"];

    private static readonly string[] LastEvents = ["Last shield upgrade", "Last Boost upgrade", "Last Multiplier upgrade", "Last Multiplier upgrade"];

    /// <summary>The saved level of each track, in track order.</summary>
    public static SavedKey Key(int track) => track switch
    {
        Shield => SavedKeys.ShieldUpgrade,
        SpeedBoost => SavedKeys.SpeedBoostUpgrade,
        Multiplier => SavedKeys.MultiplierUpgrade,
        SuperDelivery => SavedKeys.SuperDelUpgrade,
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "tracks run from 0 to 3"),
    };

    /// <summary>The coins the level after <paramref name="level"/> costs; -1 at the top level or outside the levels.</summary>
    public static int NextCost(int level) => level is >= 0 and < MaxLevel ? Prices[level] : -1;

    /// <summary>The cost label's text on entering the screen at <paramref name="level"/>; null outside 0 to 5.</summary>
    public static string? EntryLabel(int level) => level is >= 0 and <= MaxLevel ? EntryLabels[level] : null;

    /// <summary>The cost label's text right after <paramref name="level"/> was bought (the next level's price, or "MAX").</summary>
    public static string LabelAfterBuying(int level) => level >= MaxLevel ? MaxAfterBuying : EntryLabels[level];

    /// <summary>
    /// The analytics event of buying level 1 of a track. The super delivery has no events of its
    /// own: its upgrades are reported under the multiplier's names.
    /// </summary>
    public static string FirstUpgradeEvent(int track) => FirstEvents[track];

    /// <summary>The analytics event of buying a track's top level (the super delivery's is the multiplier's).</summary>
    public static string LastUpgradeEvent(int track) => LastEvents[track];

    /// <summary>
    /// The track whose next level is the cheapest the saved coins can buy (the first in track order
    /// among equals), or -1 when none can be bought.
    /// </summary>
    public static int CheapestAffordable(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var coins = prefs.GetInt(SavedKeys.Coins);
        var best = -1;
        var bestCost = int.MaxValue;
        for (var track = 0; track < Count; track++)
        {
            var cost = NextCost(prefs.GetInt(Key(track)));
            if (cost >= 0 && cost <= coins && cost < bestCost)
            {
                best = track;
                bestCost = cost;
            }
        }

        return best;
    }
}
