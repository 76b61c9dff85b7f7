/*
 * Checks SkinLock by seeding coins or owned skins, buying through SkinFixture.Buy and reading the
 * locks, the stored values and the static achievement flags. Each skin costs 250; a purchase
 * stores ownership under unlockSkin plus the number from 1 to 20, adds one to SkinAch and hides
 * the lock. Lock indexes are one lower than skin numbers.
 */
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>Buying skins: the locks, the price, the out-of-coins panel and the three skin achievements.</summary>
public sealed class SkinLockTests : GameTest
{
    [Fact]
    public void WithAnEmptyStore_AllTwentyLocksShow()
    {
        var f = SkinFixture.Build();

        Assert.All(f.Locks, l => Assert.True(l.ActiveSelf));
    }

    [Fact]
    public void TheLocks_FollowTheStoreAtTheFirstStart()
    {
        var f = SkinFixture.Build(("unlockSkin3", 1), ("unlockSkin20", 1));

        // Collects the indexes of the hidden locks: skins 3 and 20 sit at 2 and 19.
        Assert.Equal([2, 19], Enumerable.Range(0, 20).Where(i => !f.Locks[i].ActiveSelf));
    }

    [Fact]
    public void BuyingSkin5_WithExactly250_SpendsItAll_AndUnlocksItForGood()
    {
        // Exactly the price, so the balance check must accept equality and leave 0.
        var f = SkinFixture.Build(("Coins", 250));

        f.Buy(5);

        Assert.Equal(0, f.T.PrefBackend.Persisted["Coins"]);
        Assert.Equal(1, f.T.PrefBackend.Persisted["unlockSkin5"]);
        Assert.Equal(1, f.T.PrefBackend.Persisted["SkinAch"]);
        Assert.False(f.Locks[4].ActiveSelf);
        // Guards against unlocking more than the skin that was bought.
        Assert.Equal(19, f.Locks.Count(l => l.ActiveSelf));
        Assert.Equal("0", f.Coins.Value);
        Assert.False(f.OutOfCoins.ActiveSelf);
    }

    [Fact]
    public void BuyingWith249_ShowsTheOutOfCoinsPanel_AndSpendsNothing()
    {
        // One coin below the price, so the purchase must be refused before anything is written.
        var f = SkinFixture.Build(("Coins", 249));

        f.Buy(5);

        Assert.True(f.OutOfCoins.ActiveSelf);
        Assert.Equal((249, 0, 0), (f.T.Prefs.GetInt("Coins"), f.T.Prefs.GetInt("unlockSkin5"), f.T.Prefs.GetInt("SkinAch")));
        Assert.True(f.Locks[4].ActiveSelf);
    }

    [Fact]
    public void ASecondConfirm_OnTheOpenPanel_PaysNothingMore_AndCountsNothingMore()
    {
        var f = SkinFixture.Build(("Coins", 1000));

        f.Buy(5);
        // The chosen skin is still set after a purchase, so both extra confirms hit a skin already
        // owned. They must be ignored: 1000 - 250 = 750, and the count stays at 1.
        f.Lock.UnlockSkin1();
        f.Lock.UnlockSkin1();

        Assert.Equal(750, f.T.Prefs.GetInt("Coins"));
        Assert.Equal(1, f.T.Prefs.GetInt("SkinAch"));
        Assert.False(f.OutOfCoins.ActiveSelf);
    }

    [Fact]
    public void TheThirdSeventhAndTenthPurchases_EachRaiseTheirFlag_AndNoOtherPurchaseDoes()
    {
        // Just enough for all twenty skins, so the balance must end at 0 and no purchase may fail
        // on the way.
        var f = SkinFixture.Build(("Coins", 20 * 250));
        var raised = new List<(int Purchase, string Flag)>();
        for (var skin = 1; skin <= 20; skin++)
        {
            f.Buy(skin);
            // Runs after each purchase, so a flag is tied to the purchase that raised it.
            Collect(skin, raised);
        }

        Assert.Equal([(3, "10"), (7, "11"), (10, "12")], raised);
        Assert.Equal(0, f.T.Prefs.GetInt("Coins"));
    }

    /// <summary>
    /// 0 and 21 sit just outside the valid numbers 1 to 20. The number must be checked before it is
    /// used as an index or a store key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-4)]
    public void AConfirm_ForANumberWithoutASkin_DoesNothing(int number)
    {
        var f = SkinFixture.Build(("Coins", 1000));

        f.Buy(number);

        Assert.Equal(1000, f.T.Prefs.GetInt("Coins"));
        Assert.False(f.OutOfCoins.ActiveSelf);
        // Stronger than checking the balance: nothing at all may be saved, and the seeded coins do
        // not count because they were only set.
        Assert.Empty(f.T.PrefBackend.Persisted);
    }

    private static void Collect(int purchase, List<(int, string)> raised)
    {
        if (SkinLock.unlockAchievement10)
        {
            raised.Add((purchase, "10"));
        }

        if (SkinLock.unlockAchievement11)
        {
            raised.Add((purchase, "11"));
        }

        if (SkinLock.unlockAchievement12)
        {
            raised.Add((purchase, "12"));
        }

        // The flags are static and stay raised, so without this reset the third purchase's flag
        // would be collected again after each later one.
        SkinLock.unlockAchievement10 = SkinLock.unlockAchievement11 = SkinLock.unlockAchievement12 = false;
    }
}
