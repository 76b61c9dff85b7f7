namespace Hotlane.Game.Shared.Keys;

/// <summary>
/// Every key the game keeps in the preference store, in one table: the exact text, the values the
/// game writes and who writes them. Call sites name a key through this table and never spell it,
/// so a typo cannot quietly start a new, empty key (and lose the player's progress for the old
/// one). A missing key reads as 0 everywhere; the store underneath stays a plain store of text
/// keys, so prefs.db reads the same as before the table existed.
/// </summary>
public static class SavedKeys
{
    private const int NoLimit = int.MaxValue;

    /// <summary>The coin balance.</summary>
    public static readonly SavedKey Coins = new("Coins", 0, NoLimit, "Character (revive), GameOverManager, RandomMission, UpgradeManager, ShopManager, SkinLock");

    /// <summary>The equipped scooter model: a row of the rider model grid.</summary>
    public static readonly SavedKey ActiveScooter = new("ActiveScooter", 0, 4, "ShopManager");

    /// <summary>"Scoot1" to "Scoot5": the colour chosen for each model, a column of the grid.</summary>
    public static readonly SavedKeyFamily Scoot = new("Scoot", 1, 5, 0, 4, "GarageManager");

    /// <summary>The model last shown in the scooter shop (set without a save of its own).</summary>
    public static readonly SavedKey BikeKeys = new("BikeKeys", 0, 4, "ShopManager");

    /// <summary>"unlockedScooter2" to "unlockedScooter5": models 1 to 4 owned.</summary>
    public static readonly SavedKeyFamily UnlockedScooter = new("unlockedScooter", 2, 5, 0, 1, "ShopManager");

    /// <summary>Scooters bought.</summary>
    public static readonly SavedKey VehicalAch = new("VehicalAch", 0, NoLimit, "ShopManager");

    /// <summary>"unlockSkin1" to "unlockSkin20": skins owned.</summary>
    public static readonly SavedKeyFamily UnlockSkin = new("unlockSkin", 1, 20, 0, 1, "SkinLock");

    /// <summary>Skins bought.</summary>
    public static readonly SavedKey SkinAch = new("SkinAch", 0, NoLimit, "SkinLock");

    /// <summary>Upgrade level of the shield.</summary>
    public static readonly SavedKey ShieldUpgrade = new("ShieldUpgrade", 0, 5, "UpgradeManager");

    /// <summary>Upgrade level of the boost.</summary>
    public static readonly SavedKey SpeedBoostUpgrade = new("SpeedBoostUpgrade", 0, 5, "UpgradeManager");

    /// <summary>Upgrade level of the multiplier.</summary>
    public static readonly SavedKey MultiplierUpgrade = new("MultiplierUpgrade", 0, 5, "UpgradeManager");

    /// <summary>Upgrade level of the super delivery.</summary>
    public static readonly SavedKey SuperDelUpgrade = new("SuperDelUpgrade", 0, 5, "UpgradeManager");

    /// <summary>Head starts owned.</summary>
    public static readonly SavedKey HeadStartCount = new("HeadStartCount", 0, NoLimit, "Character (one used)");

    /// <summary>Saved revives owned.</summary>
    public static readonly SavedKey ReviveCountButton = new("ReviveCountButton", 0, NoLimit, "Character (first-start gift, one used)");

    /// <summary>The first-start gift of saved revives has been given.</summary>
    public static readonly SavedKey FirstTimeGift = new("FirstTimeGift", 0, 1, "Character");

    /// <summary>The best score: most deliveries in one run.</summary>
    public static readonly SavedKey GameOver = new("GameOver", 0, NoLimit, "GameOverManager");

    /// <summary>Lifetime distance in whole metres.</summary>
    public static readonly SavedKey TravelAch = new("TravelAch", 0, NoLimit, "GameOverManager");

    /// <summary>Lifetime deliveries.</summary>
    public static readonly SavedKey DeliveryAch = new("DeliveryAch", 0, NoLimit, "GameOverManager");

    /// <summary>Lifetime coins earned in runs.</summary>
    public static readonly SavedKey CoinsAch = new("CoinsAch", 0, NoLimit, "GameOverManager");

    /// <summary>The current mission chain: 0 before the mission panel first starts, then 1 to 6.</summary>
    public static readonly SavedKey TaskID = new("TaskID", 0, 6, "RandomMission");

    /// <summary>Chain 1: deliveries.</summary>
    public static readonly SavedKey DelMission = new("DelMission", 0, NoLimit, "Character");

    /// <summary>Chain 2: metres travelled.</summary>
    public static readonly SavedKey DistanceMission = new("DistanceMission", 0, NoLimit, "DistanceManager");

    /// <summary>Chain 3: a single run reached 100 metres.</summary>
    public static readonly SavedKey Done500 = new("Done500", 0, 1, "DistanceManager");

    /// <summary>Chain 3: a single run reached 500 metres.</summary>
    public static readonly SavedKey Done1000 = new("Done1000", 0, 1, "DistanceManager");

    /// <summary>Chain 3: a single run reached 1000 metres.</summary>
    public static readonly SavedKey Done2000 = new("Done2000", 0, 1, "DistanceManager");

    /// <summary>Chain 4: revives.</summary>
    public static readonly SavedKey ReviveCount = new("ReviveCount", 0, NoLimit, "Character");

    /// <summary>"BoosterMission1" to "BoosterMission3": chain 5, 1, 3 and 5 boost pickups reached (each holds 0 or its count).</summary>
    public static readonly SavedKeyFamily BoosterMission = new("BoosterMission", 1, 3, 0, 5, "Character", PickupMark);

    /// <summary>"ShieldMission1" to "ShieldMission3": chain 6, 1, 3 and 5 shield pickups reached (each holds 0 or its count).</summary>
    public static readonly SavedKeyFamily ShieldMission = new("ShieldMission", 1, 3, 0, 5, "Character", PickupMark);

    /// <summary>"Mis1" to "Mis18": the reward of mission k has been paid.</summary>
    public static readonly SavedKeyFamily Mis = new("Mis", 1, 18, 0, 1, "RandomMission");

    /// <summary>The music switch: 0 never set, 1 on, 2 off.</summary>
    public static readonly SavedKey MusicSetting = new("MusicSetting", 0, 2, "AudioManager");

    /// <summary>The sound-effects switch: 0 never set, 1 on, 2 off.</summary>
    public static readonly SavedKey SFXSetting = new("SFXSetting", 0, 2, "AudioManager");

    /// <summary>1: the first-run tutorial is finished or switched off; 0: the next run plays it.</summary>
    public static readonly SavedKey FTUE = new("FTUE", 0, 1, "Character (the tutorial's last point), AudioManager (the tutorial switch)");

    /// <summary>Retries since the last interstitial chance: 0, 1, 2, 0, ...</summary>
    public static readonly SavedKey RetryCounter = new("RetryCounter", 0, 2, "AdManager");

    /// <summary>The interactive sign-in has been offered once (set without a save of its own).</summary>
    public static readonly SavedKey FirstTimeLogin = new("FirstTimeLogin", 0, 1, "GooglePlayService");

    /// <summary>The skin the rider wears: 0 the standard jacket, 1 to 20 a skin the player owns. A setting of our own.</summary>
    public static readonly SavedKey WornSkin = new("WornSkin", 0, 20, "SkinWardrobe", added: true);

    /// <summary>Reduced motion: 0 never set or off, 1 on (no slide, a soft hurt glow, no swell). A setting of our own.</summary>
    public static readonly SavedKey ReducedMotion = new("ReducedMotion", 0, 1, "AccessSettings", added: true);

    /// <summary>Shape cues: 0 never set or off, 1 on (power-ups, their bars and breakables carry shapes, not only colours). A setting of our own.</summary>
    public static readonly SavedKey ShapeCues = new("ShapeCues", 0, 1, "AccessSettings", added: true);

    /// <summary>The HUD and text scale in per cent: 0 never set (100), 100, 125 or 150. A setting of our own.</summary>
    public static readonly SavedKey TextScale = new("TextScale", 0, 150, "AccessSettings", added: true, only: [0, 100, 125, 150]);

    /// <summary>
    /// The window's anti-aliasing: 0 not chosen yet (the window measures its first frames and
    /// chooses), 1 off, 4 four-times multisampling. A setting of our own.
    /// </summary>
    public static readonly SavedKey AntiAliasing = new("AntiAliasing", 0, 4, "AntiAliasingSetting (the settings switch), the window (its choice from the first frames)", added: true, only: [0, 1, 4]);

    /// <summary>Every single key and every key of every family, in the table's order.</summary>
    public static IReadOnlyList<SavedKey> All { get; } = Collect();

    /// <summary>The numbered families.</summary>
    public static IReadOnlyList<SavedKeyFamily> Families { get; } = [Scoot, UnlockedScooter, UnlockSkin, BoosterMission, ShieldMission, Mis];

    /// <summary>The key with exactly this text, or null when the game keeps no such key.</summary>
    public static SavedKey? Find(string name)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (string.Equals(all[i].Name, name, StringComparison.Ordinal))
            {
                return all[i];
            }
        }

        return null;
    }

    // The mission marks hold the count they stand for: the third of a chain holds 0 or 5.
    private static int[] PickupMark(int k) => [0, k switch { 1 => 1, 2 => 3, _ => 5 }];

    private static SavedKey[] Collect()
    {
        var keys = new List<SavedKey>();
        foreach (var field in typeof(SavedKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case SavedKey key:
                    keys.Add(key);
                    break;
                case SavedKeyFamily family:
                    keys.AddRange(family.Keys);
                    break;
            }
        }

        return [.. keys];
    }
}
