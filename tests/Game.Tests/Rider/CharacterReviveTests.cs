/*
 * Crashes a started run and checks the revive offer: when it opens, what pays for it, what refuses
 * it, and the state the rider is left in. Most tests begin with OfferOpen, which seeds saved
 * values, starts the run, crashes it and waits for the panel; they then call a revive method on
 * the character, or raise an AdManager flag and step a frame. AssertRevived holds the checks
 * shared by the successful paths. Run state lives in static members of Character, GameManager and
 * AdManager, so it is set and read on the classes, while saved values are read through Prefs or
 * from the backend's Persisted.
 */
using Hotlane.Engine.Storage;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterReviveTests : GameTest
{
    [Fact]
    public void AFirstCrash_HoldsTheRider_AndOpensTheOfferHalfASecondLater()
    {
        var run = RunRider.Started();
        // Set by hand so that the later assertion means something: a held crash leaves the flag
        // alone, while a crash that ends the run clears it.
        GameManager.startGame = true;

        var obstacle = run.HitSolid();

        Assert.False(obstacle.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.False(Character.gameOver);
        Assert.True(GameManager.startGame);
        // Closed at 0.45 s and open by 0.55 s brackets the half second without depending on the
        // exact frame it falls in.
        run.T.StepSeconds(0.45f);
        Assert.False(run.PanelRevive.ActiveSelf);
        run.T.StepSeconds(0.1f);
        Assert.True(run.PanelRevive.ActiveSelf);

        // The offer has no time limit.
        run.T.StepSeconds(60f);
        Assert.True(run.PanelRevive.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.False(run.GameOverPanel.ActiveSelf);
    }

    /// <summary>
    /// A saved revive goes first even with 1000 coins at hand, and needs no coins at all. With none
    /// saved, exactly 300 coins is enough and leaves 0; 1000 leaves 700.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 1, 1000, false)]
    [InlineData(1, 0, 0, 0, false)]
    [InlineData(0, 300, 0, 0, true)]
    [InlineData(0, 1000, 0, 700, true)]
    public void TheReviveButton_SpendsASavedReviveFirst_ElseThreeHundredCoins(int saved, int coins, int savedAfter, int coinsAfter, bool paidWithCoins)
    {
        var run = OfferOpen(s =>
        {
            s.SetInt("ReviveCountButton", saved);
            s.SetInt("Coins", coins);
        });

        run.Character.ReviveCoinAndCount();

        AssertRevived(run);
        // The indexer fails the test if the key was never persisted; the coin check below accepts
        // a missing key as 0.
        Assert.Equal(savedAfter, run.T.PrefBackend.Persisted["ReviveCountButton"]);
        Assert.Equal(coinsAfter, run.T.PrefBackend.Persisted.GetValueOrDefault("Coins"));
        Assert.Equal(paidWithCoins ? 1 : 0, run.Events("Revive coin button clicked"));
        Assert.False(run.OutOfCoinPanel.ActiveSelf);
    }

    [Fact]
    public void TooFewCoins_ShowTheOutOfCoinsPanel_AndTheOfferStaysOpen()
    {
        // One coin below the price. Together with the 300-coin row above, this fixes the limit as
        // "at least 300".
        var run = OfferOpen(s => s.SetInt("Coins", 299));

        run.Character.ReviveCoinAndCount();

        Assert.True(run.OutOfCoinPanel.ActiveSelf);
        Assert.Equal(299, run.Prefs.GetInt("Coins"));
        Assert.True(run.PanelRevive.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.False(Character.revivePlayerUtilized);
        Assert.Equal(0, run.Events("Revive coin button clicked"));
    }

    [Fact]
    public void TheAdsReward_RevivesInTheNextFrame()
    {
        var run = OfferOpen();

        // What the ads component does when the video plays to its end.
        AdManager.rewardUser = true;
        run.T.Step();

        AssertRevived(run);
        Assert.False(AdManager.rewardUser);
        // Longer than the one-second delay of the results panel, so a game over still pending from
        // the crash would have shown by now.
        run.T.StepSeconds(2f);
        Assert.False(run.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void AnAdClosedEarly_HidesTheOffer_AndShowsTheResultsOneSecondLater()
    {
        var run = OfferOpen();
        GameManager.startGame = true;

        AdManager.rewardClosed = true;
        run.T.Step();

        Assert.False(AdManager.rewardClosed);
        Assert.False(run.PanelRevive.ActiveSelf);
        Assert.False(Character.revivePlayerUtilized);
        Assert.True(Character.gameOver);
        Assert.False(GameManager.startGame);
        // The results delay counts from the frame that read the flag: still hidden at 0.95 s,
        // shown by 1.05 s.
        run.T.StepSeconds(0.95f);
        Assert.False(run.GameOverPanel.ActiveSelf);
        run.T.StepSeconds(0.1f);
        Assert.True(run.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void WithNoVideoLoaded_NothingComesBack_AndTheOfferStaysOpen()
    {
        var run = OfferOpen();

        // The ad button found nothing to show: neither flag is ever set.
        run.T.StepSeconds(5f);

        Assert.True(run.PanelRevive.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.False(Character.revivePlayerUtilized);
        Assert.False(Character.gameOver);
    }

    [Fact]
    public void AfterARevive_TheNextCrashIsFinal_WhateverIsSaved()
    {
        // After the first revive takes one of the three, two saved revives and 5000 coins remain.
        // The second crash is therefore final because the run's revive is used up, not for want of
        // means.
        var run = OfferOpen(s =>
        {
            s.SetInt("ReviveCountButton", 3);
            s.SetInt("Coins", 5000);
        });
        run.Character.ReviveCoinAndCount();

        run.HitSolid();
        // Past both delays: an offer would have opened at 0.5 s, and the results are due at one
        // second.
        run.T.StepSeconds(1.05f);

        Assert.True(Character.gameOver);
        Assert.True(run.GameOverPanel.ActiveSelf);
        Assert.False(run.PanelRevive.ActiveSelf);
    }

    [Theory]
    [InlineData("saved")]
    [InlineData("coins")]
    [InlineData("ad")]
    public void UnderTheReviveMission_EveryRevivePath_CountsOne(string path)
    {
        var run = OfferOpen(s =>
        {
            s.SetInt("TaskID", 4);
            // Starting from 2 tells adding one (3) apart from writing a fixed 1.
            s.SetInt("ReviveCount", 2);
            // With one saved revive the button spends that; with none it falls through to the 300
            // coins, which are just enough.
            s.SetInt("ReviveCountButton", path == "saved" ? 1 : 0);
            s.SetInt("Coins", 300);
        });

        if (path == "ad")
        {
            AdManager.rewardUser = true;
            run.T.Step();
        }
        else
        {
            run.Character.ReviveCoinAndCount();
        }

        Assert.Equal(3, run.T.PrefBackend.Persisted["ReviveCount"]);
    }

    [Fact]
    public void OutsideTheReviveMission_AnAdReviveWritesNothing()
    {
        var run = OfferOpen(s => s.SetInt("TaskID", 3));
        // Taken once the offer is open, so writes made by the start and the crash don't count.
        var writes = run.T.PrefBackend.WriteCount;

        // Called directly because this step takes no payment; going through the button would write
        // a smaller revive or coin balance.
        run.Character.RevivePlayer();

        Assert.Equal(writes, run.T.PrefBackend.WriteCount);
        Assert.Equal(0, run.Prefs.GetInt("ReviveCount"));
    }

    [Theory]
    [InlineData(7, "007")]
    [InlineData(1234, "1234")]
    public void ReviveCountText_ShowsTheSavedRevives_AndHidesThePrice(int saved, string label)
    {
        var run = RunRider.Started();
        // Changed after the start, so the label can only be right if the method reads the store
        // again.
        run.Prefs.SetInt("ReviveCountButton", saved);

        run.Character.ReviveCountText();

        Assert.Equal(label, run.ReviveCount.Value);
        Assert.False(run.CoinImage.ActiveSelf);
        Assert.False(run.ReviveCoinCountObj.ActiveSelf);
        Assert.True(run.ReviveCountObj.ActiveSelf);
    }

    [Fact]
    public void ReviveCountText_WithNoneSaved_ShowsThePrice()
    {
        // Starting with two saved puts the button in its count state; the call after the change to
        // 0 then has to switch every object back to the price.
        var run = RunRider.Started(s => s.SetInt("ReviveCountButton", 2));
        run.Prefs.SetInt("ReviveCountButton", 0);

        run.Character.ReviveCountText();

        Assert.True(run.CoinImage.ActiveSelf);
        Assert.Equal("300", run.ReviveCoinCount.Value);
        Assert.True(run.ReviveCoinCountObj.ActiveSelf);
        Assert.False(run.ReviveCountObj.ActiveSelf);
    }

    private static RunRider OfferOpen(Action<PrefStore>? saved = null)
    {
        var run = RunRider.Started(saved);
        run.CrashAndWaitForOffer();
        // Checked here so that an offer that fails to open is reported as a setup failure and not
        // as a fault of the revive under test.
        Assert.True(run.PanelRevive.ActiveSelf);
        return run;
    }

    private static void AssertRevived(RunRider run)
    {
        Assert.False(run.PanelRevive.ActiveSelf);
        Assert.True(Character.revivePlayerUtilized);
        Assert.False(Character.revivePlayer);
        Assert.False(Character.gameOver);
        Assert.Equal("Idle", run.Rider.Animators[0, 0].CurrentStateName);
    }
}
