/*
 * Checks how SkinWardrobe decides what is worn. Pick wears an owned skin at once or opens the buy
 * panel for a locked one; after SkinLock has taken the coins, Purchased closes the panel and puts
 * the skin on. The choice is stored in WornSkin, where 0 means the standard jacket, and Worn
 * checks that value against ownership when it is read.
 */
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>Wearing skins: a card puts on an owned skin or offers a locked one, and only owned skins are ever worn.</summary>
public sealed class SkinWardrobeTests : GameTest
{
    [Fact]
    public void PickingALockedSkin_OffersItInTheBuyPanel_WithItsPictureAndName()
    {
        var f = SkinFixture.Build(("Coins", 1000));

        f.Wardrobe.Pick(7);

        Assert.True(f.BuyPanel.ActiveSelf);
        Assert.Equal("skin 7", f.PickedName.Value);
        Assert.Same(f.Pictures[7], f.PickedPicture.Sprite);
        // Offering a skin is not wearing it, so the store and the onWear count must stay
        // untouched.
        Assert.Equal(0, f.T.Prefs.GetInt("WornSkin"));
        Assert.Equal(0, f.Dressings);
    }

    [Fact]
    public void BuyingThePickedSkin_ClosesThePanel_AndPutsItOn()
    {
        var f = SkinFixture.Build(("Coins", 1000));
        f.Wardrobe.Pick(7);

        f.Lock.UnlockSkin1();
        // Must follow UnlockSkin1, since the wardrobe wears a skin only once the store shows it as
        // owned.
        f.Wardrobe.Purchased();

        Assert.False(f.BuyPanel.ActiveSelf);
        Assert.Equal(7, f.T.PrefBackend.Persisted["WornSkin"]);
        Assert.Equal(7, SkinWardrobe.Worn(f.T.Prefs));
        // Index 6 is the mark of skin 7, and it must be the only one shown.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i == 6), f.WornMarks.Select(m => m.ActiveSelf));
        Assert.Equal("wearing 7", f.WornName.Value);
        Assert.Equal(1, f.Dressings);
    }

    [Fact]
    public void TooFewCoins_KeepThePanelOpenUnderTheNotice_AndWearNothing()
    {
        var f = SkinFixture.Build(("Coins", 100));
        f.Wardrobe.Pick(7);

        f.Lock.UnlockSkin1();
        // Called even though the purchase was refused, so it has to check ownership itself.
        // Otherwise the panel would close and an unpaid skin would be worn.
        f.Wardrobe.Purchased();

        Assert.True(f.BuyPanel.ActiveSelf);
        Assert.True(f.OutOfCoins.ActiveSelf);
        Assert.Equal(0, f.T.Prefs.GetInt("WornSkin"));
    }

    [Fact]
    public void PickingAnOwnedSkin_PutsItOn_AndTheStandardJacketTakesItOff()
    {
        var f = SkinFixture.Build(("unlockSkin12", 1));

        f.Wardrobe.Pick(12);
        Assert.Equal(12, f.T.PrefBackend.Persisted["WornSkin"]);
        Assert.False(f.BuyPanel.ActiveSelf);

        f.Wardrobe.WearStandard();

        Assert.Equal(0, f.T.PrefBackend.Persisted["WornSkin"]);
        Assert.All(f.WornMarks, m => Assert.False(m.ActiveSelf));
        Assert.Equal("wearing 0", f.WornName.Value);
        // Taking the skin off raises onWear as well: one for skin 12 and one for the standard
        // jacket.
        Assert.Equal(2, f.Dressings);
    }

    [Fact]
    public void ASkinNotOwned_CannotBeWorn()
    {
        var f = SkinFixture.Build(("WornSkin", 0));

        // Goes past the card and asks for the skin directly, so the ownership rule has to hold
        // inside Wear and not only in Pick.
        f.Wardrobe.Wear(4);

        Assert.Equal(0, f.T.Prefs.GetInt("WornSkin"));
        Assert.Equal(0, f.Dressings);
    }

    [Theory]
    [InlineData(9, 0, 0)]    // stored, but not owned
    [InlineData(9, 1, 9)]
    [InlineData(21, 1, 0)]   // no such skin
    [InlineData(-1, 1, 0)]
    public void TheWornSkin_IsTheStoredOneOnlyWhenItIsOwned(int stored, int owned, int worn)
    {
        // The owned value always applies to skin 9. In the last two rows a skin is owned but the
        // stored number is out of range, and the result must be 0, not the nearest skin.
        var f = SkinFixture.Build(("WornSkin", stored), ("unlockSkin9", owned));

        Assert.Equal(worn, SkinWardrobe.Worn(f.T.Prefs));
        // When worn is 0 no index satisfies i + 1 == 0, so all twenty marks are expected to be
        // hidden.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i + 1 == worn), f.WornMarks.Select(m => m.ActiveSelf));
    }
}
