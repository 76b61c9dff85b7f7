/*
 * Checks what the character sets up in its first frame, then how its power bars and its jump
 * velocity change from frame to frame. The start tests use RunRider.Build, which leaves the first
 * step to the test, so leftovers and scene values can be planted before Start overwrites them. The
 * frame tests use RunRider.Started and then set flags, timers and bar fills by hand. The power
 * flags are static on Character, while the bar times belong to the instance.
 */
using System.Numerics;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterStartTests : GameTest
{
    [Fact]
    public void Start_ResetsTheRunLeftOverFromTheLastScene()
    {
        // A reload keeps class-wide members: the last run's count and powers must not leak in.
        Character.delcounter = 41;
        Character.revivePlayerUtilized = true;
        Character.revivePlayer = true;
        Character.twoMultiplier = true;
        Character.shield = true;
        Character.booster = true;
        Character.superDelivery = true;

        // Left by Home or Retry in the middle of a head start: its routine ended with the scene.
        Character.headStart = true;
        RandomMission.missionDelivery = 5;
        // Built only after the static members are dirtied, so Start meets them as it would after a
        // scene reload. FTUE at 1 marks the tutorial as finished.
        var run = RunRider.Build(s => s.SetInt("FTUE", 1));
        // A full bar exposes a head start that survived: at a tenth per second, the two seconds
        // below would drain it to 0.8.
        run.HeadStartFiller.FillAmount = 1f;

        run.T.StepSeconds(2f);

        Assert.Equal(0, Character.delcounter);
        Assert.False(Character.revivePlayerUtilized || Character.revivePlayer);
        Assert.False(Character.twoMultiplier || Character.shield || Character.booster || Character.superDelivery || Character.headStart);
        Assert.Equal(1f, run.HeadStartFiller.FillAmount);
        Assert.Equal(0, RandomMission.missionDelivery);
        Assert.All(
            new[] { run.ShieldEffect, run.MultiplierEffect, run.BoosterEffect, run.SuperDeliveryEffect, run.HurtEffect },
            effect => Assert.False(effect.ActiveSelf));
        Assert.Equal(run.Com.LocalPosition, run.Rider.ColliderObject.GetComponent<Hotlane.Engine.Physics.RigidBody>()!.CenterOfMass);
        Assert.Same(run.Rider.ColliderObject.GetComponent<Hotlane.Engine.Physics.RigidBody>(), run.Character.rb);

        // The delivery label keeps the scene's text until the first delivery.
        Assert.Equal("0000", run.DelCount.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Start_OffersTheTutorialZones_OnlyUntilTheTutorialIsFinished(int ftue, bool zonesActive)
    {
        // The key is 0 until the tutorial is finished, and Start alone decides from it whether the
        // zones stay on.
        var run = RunRider.Build(s => s.SetInt("FTUE", ftue));

        run.T.Step();

        Assert.Equal(zonesActive, run.FtueColliders.ActiveSelf);
    }

    [Fact]
    public void FirstStart_GivesThreeSavedRevives_AndShowsThemOnTheReviveButton()
    {
        // An empty store stands for a first launch: the gift is given because its mark is absent.
        var run = RunRider.Build();

        run.T.Step();

        // The mark must be persisted along with the revives, otherwise the next start would give
        // them again.
        Assert.Equal(1, run.T.PrefBackend.Persisted["FirstTimeGift"]);
        Assert.Equal(3, run.T.PrefBackend.Persisted["ReviveCountButton"]);
        Assert.Equal("003", run.ReviveCount.Value);
        Assert.True(run.ReviveCountObj.ActiveSelf);
        Assert.False(run.CoinImage.ActiveSelf);
        Assert.False(run.ReviveCoinCountObj.ActiveSelf);
    }

    [Fact]
    public void LaterStarts_GiveNothing_AndWithNoSavedReviveTheButtonShowsThePrice()
    {
        var run = RunRider.Build(s =>
        {
            // With the mark set, a balance of 0 stays 0. The gift depends on the mark and not on
            // having run out.
            s.SetInt("FirstTimeGift", 1);
            s.SetInt("ReviveCountButton", 0);
        });

        run.T.Step();

        Assert.Equal(0, run.Prefs.GetInt("ReviveCountButton"));
        Assert.True(run.CoinImage.ActiveSelf);
        Assert.Equal("300", run.ReviveCoinCount.Value);
        Assert.True(run.ReviveCoinCountObj.ActiveSelf);
        Assert.False(run.ReviveCountObj.ActiveSelf);
    }

    /// <summary>
    /// The rows follow 11 seconds plus one per level: level 0 gives 11, 3 gives 14, 5 gives 16. The
    /// levels 6, 7 and -1 lie outside the range and leave the 7 planted below.
    /// </summary>
    [Theory]
    [InlineData("MultiplierUpgrade", 0, 11f)]
    [InlineData("MultiplierUpgrade", 3, 14f)]
    [InlineData("MultiplierUpgrade", 5, 16f)]
    [InlineData("MultiplierUpgrade", 6, 7f)]
    [InlineData("ShieldUpgrade", 0, 11f)]
    [InlineData("ShieldUpgrade", 3, 14f)]
    [InlineData("ShieldUpgrade", 5, 16f)]
    [InlineData("ShieldUpgrade", 7, 7f)]
    [InlineData("SpeedBoostUpgrade", 0, 11f)]
    [InlineData("SpeedBoostUpgrade", 3, 14f)]
    [InlineData("SpeedBoostUpgrade", 5, 16f)]
    [InlineData("SpeedBoostUpgrade", 6, 7f)]
    [InlineData("SuperDelUpgrade", 0, 11f)]
    [InlineData("SuperDelUpgrade", 3, 14f)]
    [InlineData("SuperDelUpgrade", 5, 16f)]
    [InlineData("SuperDelUpgrade", -1, 7f)]
    public void UpgradeLevels_BecomeBarTimes_AndOutOfRangeLevelsKeepTheScenesTime(string key, int level, float expected)
    {
        // Every other key is out of range, so only the row under test may move.
        var run = RunRider.Build(s =>
        {
            foreach (var k in new[] { "MultiplierUpgrade", "ShieldUpgrade", "SpeedBoostUpgrade", "SuperDelUpgrade" })
            {
                s.SetInt(k, 9);
            }

            // Written after the loop so that it replaces the 9 for this key.
            s.SetInt(key, level);
        });
        var c = run.Character;
        // No accepted level gives 7, so an untouched timer is easy to tell. It has to be set
        // between Build and the first step, because Start runs in that step.
        c.powerupTimerMul = c.powerupTimerShield = c.powerupTimerBooster = c.powerupTimerSuperDel = 7f;

        run.T.Step();

        var timers = new Dictionary<string, float>
        {
            ["MultiplierUpgrade"] = c.powerupTimerMul,
            ["ShieldUpgrade"] = c.powerupTimerShield,
            ["SpeedBoostUpgrade"] = c.powerupTimerBooster,
            ["SuperDelUpgrade"] = c.powerupTimerSuperDel,
        };
        foreach (var (k, value) in timers)
        {
            // Checking all four timers also catches a key wired to the wrong bar.
            Assert.Equal(k == key ? expected : 7f, value);
        }
    }

    [Fact]
    public void AJumpRamp_SetsTheVelocityOnce_WhateverItWas()
    {
        var run = RunRider.Started();
        var body = run.Character.rb!;
        // No component is zero, so the expected (0, 5.5, 0) proves the velocity is replaced:
        // adding to it would give (2, 2.5, -4).
        body.Velocity = new Vector3(2f, -3f, -4f);

        run.Enter("Jump");

        Assert.Equal(new Vector3(0f, 5.5f, 0f), body.Velocity);
        Assert.False(GameConstants.isJumpCharacter);

        // The flag is spent: a later velocity is not replaced again.
        body.Velocity = new Vector3(0f, 1f, -2f);
        run.T.Step(3);
        Assert.Equal(new Vector3(0f, 1f, -2f), body.Velocity);
    }

    [Fact]
    public void TwoPowersOnTheSharedBar_DrainItAtTheSumOfTheirRates()
    {
        var run = RunRider.Started();
        var c = run.Character;
        Character.shield = true;
        Character.booster = true;
        Character.twoMultiplier = true;
        // Shield and booster drain the shared bar together: 1/12 + 1/15 = 0.15 per second, empty
        // after about 6.7 s. The multiplier has a bar of its own and loses 0.1 per second.
        c.powerupTimerShield = 12f;
        c.powerupTimerBooster = 15f;
        c.powerupTimerMul = 10f;
        run.PowerUpsFiller.FillAmount = 1f;
        run.MultiplerFiller.FillAmount = 1f;

        run.T.Step(30);

        var seconds = 30 * run.T.FrameTime;
        // Compared to four decimals, since the fill is reached by 30 small float subtractions.
        Assert.Equal(1f - (seconds * ((1f / 12f) + (1f / 15f))), run.PowerUpsFiller.FillAmount, 4);
        Assert.Equal(1f - (seconds / 10f), run.MultiplerFiller.FillAmount, 4);
    }

    [Fact]
    public void AHeadStart_DrainsItsOwnBar_AndTheSharedBarThroughTheBoostFlag()
    {
        var run = RunRider.Started();
        // Chosen to differ from the head start's fixed ten seconds, so a bar drained at the
        // other's rate would miss its expected value.
        run.Character.powerupTimerBooster = 11f;
        run.PowerUpsFiller.FillAmount = 1f;
        run.HeadStartFiller.FillAmount = 1f;
        Character.headStart = true;
        // A head start needs both flags here: headStart drains its own bar, and booster drains the
        // shared one.
        Character.booster = true;

        run.T.Step(60);

        var seconds = 60 * run.T.FrameTime;
        Assert.Equal(1f - (seconds / 10f), run.HeadStartFiller.FillAmount, 4);
        Assert.Equal(1f - (seconds / 11f), run.PowerUpsFiller.FillAmount, 4);
    }

    [Fact]
    public void WhilePaused_TheBarsStandStill()
    {
        var run = RunRider.Started();
        Character.shield = true;
        run.Character.powerupTimerShield = 11f;
        run.PowerUpsFiller.FillAmount = 0.8f;
        // Frames still run at time scale 0, but each passes no game time, so the drain per frame
        // is zero. That is why the fill is compared exactly.
        run.T.World.Time.TimeScale = 0f;

        run.T.Step(60);

        Assert.Equal(0.8f, run.PowerUpsFiller.FillAmount);
    }
}
