/*
 * Guards the table of saved preference keys against changes that would lose a player's progress.
 * StoredTexts is a separate copy of the key texts, and the table must match it apart from keys
 * marked as added. Further tests cover the numbered families, exact lookup by text, the values
 * each key accepts, and reading and writing through a test world's preferences.
 */
using Hotlane.Engine.Testing;
using Hotlane.Game.Shared.Keys;
using Xunit;

namespace Hotlane.Game.Tests.Shared;

public class SavedKeysTests
{
    // The texts stored in a player's prefs.db. A key renamed here would leave that progress behind.
    private static readonly string[] StoredTexts =
    [
        "Coins", "ActiveScooter", "BikeKeys", "VehicalAch", "SkinAch",
        "ShieldUpgrade", "SpeedBoostUpgrade", "MultiplierUpgrade", "SuperDelUpgrade",
        "HeadStartCount", "ReviveCountButton", "FirstTimeGift", "GameOver", "TravelAch", "DeliveryAch", "CoinsAch",
        "TaskID", "DelMission", "DistanceMission", "Done500", "Done1000", "Done2000", "ReviveCount",
        "BoosterMission1", "BoosterMission2", "BoosterMission3", "ShieldMission1", "ShieldMission2", "ShieldMission3",
        "MusicSetting", "SFXSetting", "FTUE", "RetryCounter", "FirstTimeLogin",
        .. Numbered("Scoot", 1, 5), .. Numbered("unlockedScooter", 2, 5), .. Numbered("unlockSkin", 1, 20), .. Numbered("Mis", 1, 18),
    ];

    [Fact]
    public void TheTableHoldsEveryStoredKey_ByItsExactText_EachOnce()
    {
        var names = SavedKeys.All.Select(k => k.Name).ToList();

        // Covers added keys too, which the comparison on the next line leaves out.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // Both sides are sorted, so the table's order is free, but a renamed, missing or unmarked
        // new key fails here.
        Assert.Equal(StoredTexts.Order(StringComparer.Ordinal), names.Where(n => !SavedKeys.Find(n)!.Added).Order(StringComparer.Ordinal));
        Assert.All(SavedKeys.All, k => Assert.False(string.IsNullOrWhiteSpace(k.Writers), k.Name + " names no writer"));
        Assert.All(SavedKeys.All, k => Assert.Equal(0, k.Default));
    }

    [Theory]
    [InlineData("Mis", 1, 18)]
    [InlineData("unlockSkin", 1, 20)]
    [InlineData("unlockedScooter", 2, 5)]
    [InlineData("Scoot", 1, 5)]
    [InlineData("BoosterMission", 1, 3)]
    [InlineData("ShieldMission", 1, 3)]
    public void AFamily_HasAKeyForEachNumber_AndNoneOutside(string prefix, int first, int last)
    {
        // Fails if the prefix has no family, and also if two families share it.
        var family = Assert.Single(SavedKeys.Families, f => f.Prefix == prefix);

        for (var k = first; k <= last; k++)
        {
            Assert.Equal(prefix + k, family.At(k)!.Name);
            Assert.Same(family.At(k), SavedKeys.Find(prefix + k));
        }

        // Numbers just outside the range give null instead of throwing: for "unlockedScooter"
        // those are 1 and 6.
        Assert.Null(family.At(first - 1));
        Assert.Null(family.At(last + 1));
    }

    [Fact]
    public void TheWornSkin_IsAKeyOfOurOwn_MarkedAsAdded_WithItsWriter()
    {
        var key = SavedKeys.Find("WornSkin")!;

        Assert.True(key.Added);
        Assert.Equal("SkinWardrobe", key.Writers);
        Assert.Same(SavedKeys.WornSkin, key);
    }

    /// <summary>
    /// The failing names differ by letter case or lie one step outside a family, such as "Mis19"
    /// when the last is 18.
    /// </summary>
    [Theory]
    [InlineData("Coins", true)]
    [InlineData("coins", false)]
    [InlineData("Retrycounter", false)]
    [InlineData("Mis19", false)]
    [InlineData("unlockedScooter1", false)]
    public void Find_MatchesTheExactText_Only(string name, bool found) =>
        Assert.Equal(found, SavedKeys.Find(name) is not null);

    /// <summary>
    /// Limits are tested at their edges: "ActiveScooter" takes 4 but not 5, and "WornSkin" takes 20
    /// but not 21.
    /// </summary>
    [Theory]
    [InlineData("ShieldMission2", 3, true)]
    [InlineData("ShieldMission2", 1, false)]
    [InlineData("BoosterMission3", 5, true)]
    [InlineData("ActiveScooter", 4, true)]
    [InlineData("ActiveScooter", 5, false)]
    [InlineData("MusicSetting", 9, false)]
    [InlineData("Coins", -1, false)]
    [InlineData("WornSkin", 20, true)]
    [InlineData("WornSkin", 21, false)]
    public void Holds_TellsTheValuesTheGameItselfStores(string name, int value, bool holds) =>
        Assert.Equal(holds, SavedKeys.Find(name)!.Holds(value));

    [Fact]
    public void ATypedKey_ReadsAndWritesTheSameTextAsAPlayersExistingStore()
    {
        // What an older build saved under the plain text is what the table's key reads.
        var world = new TestWorld();
        world.Prefs.SetInt("RetryCounter", 2);
        // The opposite direction to the line above: written through the typed key and read by
        // plain text. The index is the number in the name, not a position.
        world.Prefs.SetInt(SavedKeys.Mis[7], 1);

        Assert.Equal(2, world.Prefs.GetInt(SavedKeys.RetryCounter));
        Assert.Equal(1, world.Prefs.GetInt("Mis7"));
    }

    /// <summary>
    /// The last number is included, so 2 to 5 gives four texts.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(k => prefix + k);
}
