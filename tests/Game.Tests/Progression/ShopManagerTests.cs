/*
 * Exercises ShopManager through ShopFixture: each test seeds coins, ownership or a browse index,
 * opens the shop, calls its button handlers and checks labels, buttons, stored values and
 * analytics. Models are indexed 0 to 4 in BikeKeys, but the stored names count from 1, so model 1
 * is owned through unlockedScooter2 and model 2 keeps its colour in Scoot3. Checks on Persisted
 * require a save, while checks on Prefs accept a value that is only set.
 */
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The scooter shop: entry, browsing within 0 to 4, buying, the third-purchase achievement and equipping.</summary>
public sealed class ShopManagerTests : GameTest
{
    [Fact]
    public void FirstEntry_WithAnEmptyStore_ShowsVevOwnedAndEquipped_WithLeftDisabled()
    {
        var f = ShopFixture.Build().Open();

        Assert.Equal("VEV", f.Name.Value);
        Assert.Equal("A fun and light scooty to deliver the food to the gods of hunger in heaven.", f.Description.Value);
        Assert.Equal((false, false, true), (f.Buy.ActiveSelf, f.Equip.ActiveSelf, f.Equipped.ActiveSelf));
        Assert.False(f.Left.Interactable);
        Assert.True(f.Right.Interactable);
        Assert.Equal([true, false, false, false, false], f.Models.Select(m => m.ActiveSelf));
        Assert.Equal([true, false, false, false, false], f.ColourGroups.Select(m => m.ActiveSelf));
        // The shop logs the index of the model it shows, and here that is the last line written.
        Assert.Equal("0", f.T.LogLines[^1]);
    }

    [Theory]
    [InlineData(1, "Dived", "The dream of every food delivery guy to deliver food on this scooty.", "500")]
    [InlineData(2, "Vevezaz", "The hot and spicy model in the market.", "1000")]
    [InlineData(3, "Vurerid", "Faster than anything in this universe.", "2000")]
    [InlineData(4, "Reru-di", "Low on cash? you can always purchase this scooty from your mama.", "3000")]
    public void AModelNotOwned_ShowsItsNameLineAndPriceOnTheBuyButton(int model, string name, string line, string price)
    {
        // Seeding BikeKeys opens the shop directly on the model, with no browsing needed.
        var f = ShopFixture.Build(("BikeKeys", model)).Open();

        Assert.Equal((name, line, price), (f.Name.Value, f.Description.Value, f.Price.Value));
        Assert.Equal((true, false, false), (f.Buy.ActiveSelf, f.Equip.ActiveSelf, f.Equipped.ActiveSelf));
        // BuyScooter only prepares the buy panel by writing the price into its label; the purchase
        // itself is BuyScootrPanel.
        f.Shop.BuyScooter();
        Assert.Equal(price, f.Cost.Value);
    }

    [Fact]
    public void BuyingDived_WithExactly500_SpendsItAll_AndRecordsThePurchase()
    {
        // Model 1 costs 500, so this is the lowest balance that may buy it: the check must accept
        // equality and leave 500 - 500 = 0.
        var f = ShopFixture.Build(("Coins", 500)).Open();
        f.Shop.Right();

        f.Shop.BuyScootrPanel();

        // Coins, ownership and the purchase count must all be saved by the purchase itself, not
        // just set.
        Assert.Equal(0, f.T.PrefBackend.Persisted["Coins"]);
        Assert.Equal(1, f.T.PrefBackend.Persisted["unlockedScooter2"]);
        Assert.Equal(1, f.T.PrefBackend.Persisted["VehicalAch"]);
        Assert.Equal("0", f.Coins.Value);
        // Single throws unless exactly one event was recorded, so a doubled report fails here too.
        Assert.Equal(("Dived unlocked", "1"), (f.Analytics.Events.Single().Name, f.Analytics.Events.Single().Parameter));
        Assert.False(f.Buy.ActiveSelf);
        Assert.False(f.BuyPanel.ActiveSelf);
        Assert.False(f.OutOfCoins.ActiveSelf);
    }

    [Fact]
    public void BuyingWith499_ShowsTheOutOfCoinsPanel_AndSpendsNothing()
    {
        // One coin short of the price of 500, the highest balance that must be refused.
        var f = ShopFixture.Build(("Coins", 499), ("BikeKeys", 1)).Open();

        f.Shop.BuyScootrPanel();

        Assert.True(f.OutOfCoins.ActiveSelf);
        Assert.Equal(499, f.T.Prefs.GetInt("Coins"));
        Assert.Equal((0, 0), (f.T.Prefs.GetInt("unlockedScooter2"), f.T.Prefs.GetInt("VehicalAch")));
        Assert.True(f.Buy.ActiveSelf);
        // The panel stays open beneath the notice, because only a completed purchase closes it.
        Assert.True(f.BuyPanel.ActiveSelf);
        Assert.Empty(f.Analytics.Events);
    }

    /// <summary>
    /// The confirm handler can run twice for one model, so it has to check ownership before
    /// charging: 5000 - 500 = 4500, not 4000. The repeat must also leave the purchase count and the
    /// analytics alone, and must not show the out-of-coins panel.
    /// </summary>
    [Fact]
    public void ASecondConfirm_ForAModelJustBought_PaysNothingMore()
    {
        var f = ShopFixture.Build(("Coins", 5000), ("BikeKeys", 1)).Open();

        f.Shop.BuyScootrPanel();
        f.Shop.BuyScootrPanel();

        Assert.Equal(4500, f.T.Prefs.GetInt("Coins"));
        Assert.Equal(1, f.T.Prefs.GetInt("VehicalAch"));
        Assert.Single(f.Analytics.Events);
        Assert.False(f.OutOfCoins.ActiveSelf);
    }

    /// <summary>
    /// Model 0 is owned from the start and is not for sale. Confirming on it shows the out-of-coins
    /// panel even with 5000 coins, so that panel does not prove the balance is too low.
    /// </summary>
    [Fact]
    public void ConfirmingOnTheFreeModel_SaysOutOfCoins_AndChangesNothing()
    {
        var f = ShopFixture.Build(("Coins", 5000)).Open();

        f.Shop.BuyScootrPanel();

        Assert.True(f.OutOfCoins.ActiveSelf);
        Assert.Equal(5000, f.T.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void BrowsingAwayAndBack_AfterAPurchase_ShowsEquip()
    {
        var f = ShopFixture.Build(("Coins", 600), ("BikeKeys", 1)).Open();
        f.Shop.BuyScootrPanel();
        // A purchase hides the buy button without offering equip. The three buttons are worked out
        // again only when a model is shown, which the browsing below brings about.
        Assert.Equal((false, false, false), (f.Buy.ActiveSelf, f.Equip.ActiveSelf, f.Equipped.ActiveSelf));

        f.Shop.Right();
        f.Shop.Left();

        Assert.Equal((false, true, false), (f.Buy.ActiveSelf, f.Equip.ActiveSelf, f.Equipped.ActiveSelf));
    }

    [Fact]
    public void TheThirdPurchase_AndOnlyIt_RaisesTheScooterAchievement()
    {
        // The four prices add up to 6500, so coins never limit this run.
        var f = ShopFixture.Build(("Coins", 100_000)).Open();
        var raised = new List<bool>();
        for (var model = 1; model <= 4; model++)
        {
            f.Shop.Right();
            f.Shop.BuyScootrPanel();
            raised.Add(ShopManager.unlockAchievement13);
            // The flag is static and stays raised until someone clears it. Without this reset the
            // fourth purchase would also read true.
            ShopManager.unlockAchievement13 = false;
        }

        Assert.Equal([false, false, true, false], raised);
        Assert.Equal(4, f.T.Prefs.GetInt("VehicalAch"));
    }

    [Fact]
    public void EquippingModel2_WithScoot3At2_LeavesExactlyThatRiddenObjectShown()
    {
        // Scoot3 holds the colour index for model 2, so equipping must leave (2, 2) on and switch
        // off the other 24 ridden objects.
        var f = ShopFixture.Build(("unlockedScooter3", 1), ("Scoot3", 2), ("BikeKeys", 2)).Open();

        f.Shop.EquipScooter2();

        Assert.Equal([(2, 2)], f.ShownRidden());
        Assert.Equal(2, f.T.PrefBackend.Persisted["ActiveScooter"]);
        Assert.Equal((false, false, true), (f.Buy.ActiveSelf, f.Equip.ActiveSelf, f.Equipped.ActiveSelf));
    }

    /// <summary>
    /// The stored colour indexes an array of five, so 9 and -2 would both fall outside it.
    /// Equipping falls back to colour 0 instead of clamping to the nearest, which would have made 9
    /// ride colour 4.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-2)]
    public void Equipping_WithAStoredColourNoVariantHas_RidesColourZero(int stored)
    {
        var f = ShopFixture.Build(("unlockedScooter4", 1), ("Scoot4", stored), ("BikeKeys", 3)).Open();

        f.Shop.EquipScooter2();

        Assert.Equal([(3, 0)], f.ShownRidden());
    }

    [Fact]
    public void BrowsingEndToEnd_DisablesLeftOnTheFirstModelAndRightOnTheLast_AndStoresEachIndex()
    {
        var f = ShopFixture.Build().Open();
        // Each entry holds the stored index and the state of both browse buttons after one step.
        var seen = new List<(int Stored, bool Left, bool Right)>();
        for (var i = 0; i < 4; i++)
        {
            f.Shop.Right();
            seen.Add((f.T.Prefs.GetInt("BikeKeys"), f.Left.Interactable, f.Right.Interactable));
        }

        for (var i = 0; i < 4; i++)
        {
            f.Shop.Left();
            seen.Add((f.T.Prefs.GetInt("BikeKeys"), f.Left.Interactable, f.Right.Interactable));
        }

        // Four steps right reach 4, where Right goes off, and four steps left return to 0, where
        // Left goes off. In between both must be on again, so a button disabled at one end has to
        // be restored on the way back.
        Assert.Equal(
            [(1, true, true), (2, true, true), (3, true, true), (4, true, false), (3, true, true), (2, true, true), (1, true, true), (0, false, true)],
            seen);

        // BikeKeys is set without a save of its own.
        Assert.False(f.T.PrefBackend.Persisted.ContainsKey("BikeKeys"));
    }

    [Fact]
    public void BrowsingPastEitherEnd_StaysOnTheEndModel_AndNeverStoresAnIndexOutsideTheShop()
    {
        var f = ShopFixture.Build().Open();

        // Calls the handler directly, which the disabled button does not prevent, so the lower
        // bound must be kept by the handler itself.
        f.Shop.Left();
        Assert.Equal(("VEV", 0), (f.Name.Value, f.T.Prefs.GetInt("BikeKeys")));
        Assert.True(f.Models[0].ActiveSelf);

        // Six steps from 0 are two more than the shop has: the index runs 1, 2, 3, 4 and then
        // stays at 4.
        for (var i = 0; i < 6; i++)
        {
            f.Shop.Right();
        }

        Assert.Equal(("Reru-di", 4), (f.Name.Value, f.T.Prefs.GetInt("BikeKeys")));
        Assert.Equal("4", f.T.LogLines[^1]);
    }

    /// <summary>
    /// An index read from the store is clamped before it selects a model: -3 becomes 0 and 9
    /// becomes 4.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, "VEV")]
    [InlineData(9, 4, "Reru-di")]
    public void AStoredBrowseIndexOutsideTheShop_OpensOnTheNearestModel(int stored, int shown, string name)
    {
        var f = ShopFixture.Build(("BikeKeys", stored)).Open();

        Assert.Equal(name, f.Name.Value);
        Assert.True(f.Models[shown].ActiveSelf);
        // The browse buttons must follow the clamped index, so Left is off exactly when model 0 is
        // shown, and Right exactly when model 4 is.
        Assert.Equal(shown == 0, !f.Left.Interactable);
        Assert.Equal(shown == 4, !f.Right.Interactable);
    }
}
