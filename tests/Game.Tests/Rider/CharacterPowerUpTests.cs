/*
 * Tests the four timed powers (multiplier, shield, boost and super delivery): how long each lasts
 * at a saved upgrade level, what a second pickup does, and how bars, icons, sounds and effects
 * follow. A pickup sets a static flag on Character and starts a routine that clears it later, so
 * the tests step frames and count until the flag falls. The multiplier has its own bar, and the
 * other three share one group, bar and icon. Flag, BarTime and Effect map a pickup tag to what
 * belongs to that power.
 */
using Hotlane.Engine.Core;
using Hotlane.Game.Rider;
using Hotlane.Game.Track;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterPowerUpTests : GameTest
{
    /// <summary>
    /// Differs from the bar times the levels give (11 to 16), so a bar time of 7 shows that the
    /// pickup left the field alone.
    /// </summary>
    private const float SceneTimer = 7f;

    /// <summary>Half a frame either side, and the frame the routine resumes in.</summary>
    private const float Slack = 1.5f / 60f;

    /// <summary>
    /// Lengths from the pickup: 8 + L seconds for the multiplier, the same after a half-second
    /// lead-in for the others; a level outside 0 to 5 ends the power where the wait would be.
    /// </summary>
    [Theory]
    [InlineData("2X", "MultiplierUpgrade", 0, 8f, 11f)]
    [InlineData("2X", "MultiplierUpgrade", 3, 11f, 14f)]
    [InlineData("2X", "MultiplierUpgrade", 5, 13f, 16f)]
    [InlineData("2X", "MultiplierUpgrade", 6, 0f, SceneTimer)]
    [InlineData("Shield", "ShieldUpgrade", 0, 8.5f, 11f)]
    [InlineData("Shield", "ShieldUpgrade", 3, 11.5f, 14f)]
    [InlineData("Shield", "ShieldUpgrade", 5, 13.5f, 16f)]
    [InlineData("Shield", "ShieldUpgrade", 6, 0.5f, SceneTimer)]
    [InlineData("Boost", "SpeedBoostUpgrade", 0, 8.5f, 11f)]
    [InlineData("Boost", "SpeedBoostUpgrade", 3, 11.5f, 14f)]
    [InlineData("Boost", "SpeedBoostUpgrade", 5, 13.5f, 16f)]
    [InlineData("Boost", "SpeedBoostUpgrade", 6, 0.5f, SceneTimer)]
    [InlineData("SuperDel", "SuperDelUpgrade", 0, 8.5f, 11f)]
    [InlineData("SuperDel", "SuperDelUpgrade", 3, 11.5f, 14f)]
    [InlineData("SuperDel", "SuperDelUpgrade", 5, 13.5f, 16f)]
    [InlineData("SuperDel", "SuperDelUpgrade", 6, 0.5f, SceneTimer)]
    public void APower_LastsEightSecondsPlusItsLevel_AndSetsItsBarTime(string tag, string key, int level, float seconds, float barTime)
    {
        // The bar time is 11 plus the level, while the power runs for 8 plus the level. A shield
        // at level 3 lasts 0.5 + 8 + 3 = 11.5 seconds with a bar time of 14, so the bar is not yet
        // empty when the power ends.
        var run = RiderWithSceneTimers(key, level);

        run.Enter(tag);
        // For the multiplier at level 6 the flag is already down when Enter returns, so the count
        // is zero frames.
        var lasted = SecondsWhile(run, () => Flag(tag));

        Assert.InRange(lasted, seconds - Slack, seconds + Slack);
        Assert.Equal(barTime, BarTime(run.Character, tag));
        Assert.False(Effect(run, tag).ActiveSelf);
        Assert.False((tag == "2X" ? run.MultiplerObj : run.OtherPowerUps).ActiveSelf);
    }

    /// <summary>
    /// A hint holds the rider for as long as the player takes: the powers stand still with it,
    /// bars and all, and go on from where they were once the hint lets go. A boost rides through
    /// a hint, so it keeps running.
    /// </summary>
    [Theory]
    [InlineData("2X", 8f, true)]
    [InlineData("Shield", 8.5f, true)]
    [InlineData("SuperDel", 8.5f, true)]
    [InlineData("Boost", 8.5f, false)]
    public void WhileAHintHoldsTheRider_APowerAndItsBarStandStill(string tag, float seconds, bool held)
    {
        var run = RiderWithSceneTimers(tag switch { "2X" => "MultiplierUpgrade", "Shield" => "ShieldUpgrade", "Boost" => "SpeedBoostUpgrade", _ => "SuperDelUpgrade" }, 0);
        var bar = tag == "2X" ? run.MultiplerFiller : run.PowerUpsFiller;
        run.Enter(tag);
        run.T.StepSeconds(3f);
        var fill = bar.FillAmount;

        Character.ftuebool = true;
        // Longer than any of these powers lasts at level 0, so one whose timer kept running would
        // be over by now, as the boost is.
        run.T.StepSeconds(20f);

        Assert.Equal(held, Flag(tag));
        if (!held)
        {
            return;
        }

        Assert.Equal(fill, bar.FillAmount);
        Character.ftuebool = false;
        // Adds the time before the hint to the time after it and leaves out the 20 seconds held.
        // The upper bound has a second Slack, 0.05 seconds in all, to allow for frames around the
        // hold.
        var lasted = 3f + SecondsWhile(run, () => Flag(tag));
        Assert.InRange(lasted, seconds - Slack, seconds + (2f * Slack));
        Assert.True(bar.FillAmount < fill);
    }

    [Fact]
    public void AMultiplierOutOfRange_EndsInsideThePickup_SoNoDeliveryIsDoubled()
    {
        var run = RiderWithSceneTimers("MultiplierUpgrade", 6);

        // Both zones hang under one parent and are met in the same Step, so the delivery counts in
        // the very frame of the multiplier pickup. A multiplier still on would make delcounter 2.
        var set = run.T.Create("Set");
        run.Zone("2X", set.Transform);
        run.Zone("DeliveryLeft", set.Transform);
        run.T.Step();

        Assert.Equal(1, Character.delcounter);
        Assert.Equal(1, run.T.World.Log.Count("End"));
    }

    [Fact]
    public void AShieldOutOfRange_StartsAndStopsItsSoundInOneStep()
    {
        var run = RiderWithSceneTimers("ShieldUpgrade", 6);
        run.Enter("Shield");

        // Just past the half-second lead-in, where the sound starts and, with no wait for level 6,
        // stops again.
        run.T.StepSeconds(0.6f);

        Assert.Equal(1, run.PickUpSource.PlayCount);
        Assert.Same(run.ShieldSound, run.PickUpSource.Clip);
        Assert.False(run.PickUpSource.IsPlaying);
    }

    /// <summary>
    /// Pickups come all run long. Once the first few of a power have been picked up, picking it
    /// up again and again allocates nothing: a gap shorter than the power stops the running
    /// multiplier (its handle kept from the pickup before) or runs shields, boosts and super
    /// deliveries side by side; a longer one rides each out to its end.
    /// </summary>
    [Theory]
    [InlineData("2X", 3f)]
    [InlineData("2X", 10f)]
    [InlineData("Shield", 4f)]
    [InlineData("Boost", 2.5f)]
    [InlineData("Boost", 10f)]
    [InlineData("SuperDel", 4f)]
    public void PickingAPowerUpAgainAndAgain_AllocatesNothing_AfterTheFirstFew(string tag, float gapSeconds)
    {
        var run = RunRider.Started();
        var pickup = run.Zone(tag);
        // Counts the pickups that really switched the power on. Without it the test could pass
        // with no allocation simply because nothing was picked up.
        var switchedOn = 0;
        void PickUpAndRide()
        {
            pickup.SetActive(true);
            run.T.Step();
            switchedOn += Flag(tag) ? 1 : 0;
            run.T.StepSeconds(gapSeconds);
        }

        // As many as can run at once at this gap, so the routines' slots exist.
        for (var i = 0; i < 5; i++)
        {
            // The tightest case is the boost at a 2.5 second gap: it lasts 8.5 seconds, so four
            // routines overlap, and five rounds are enough to reach that.
            PickUpAndRide();
        }

        const int pickups = 30;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < pickups; i++)
        {
            PickUpAndRide();
        }

        // Worked out before the asserts, whose own allocations would otherwise be counted. The
        // counter covers the current thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(pickups + 5, switchedOn);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ASecondMultiplier_RestartsFromItsOwnPickup_AndTheFirstNeverEnds()
    {
        var run = RunRider.Started();
        run.Enter("2X");
        run.T.StepSeconds(5f);
        // Five of the bar's 11 seconds have gone, which leaves about 0.55.
        Assert.True(run.MultiplerFiller.FillAmount < 0.6f);

        run.Enter("2X");

        // Refilled in the pickup; this frame's drain has already taken its share.
        Assert.True(run.MultiplerFiller.FillAmount > 1f - (2f / 60f / 11f));
        var lasted = SecondsWhile(run, () => Character.twoMultiplier);
        Assert.InRange(lasted, 8f - Slack, 8f + Slack);
        // One "End" for two pickups: the first routine was stopped before it reached its last
        // line.
        Assert.Equal(1, run.T.World.Log.Count("End"));
    }

    [Fact]
    public void StartSpawnCoroutine_AddsAMultiplier_WithoutStoppingTheRunningOne_OrRefillingTheBar()
    {
        var run = RunRider.Started();
        run.Enter("2X");
        run.T.StepSeconds(5f);
        var fill = run.MultiplerFiller.FillAmount;

        run.Character.startSpawnCoroutine();
        // 8.1 seconds after the pickup, just past the first routine's 8. The second started at 5
        // seconds and ends at 13, which the later 5-second step passes, giving the second "End".
        run.T.StepSeconds(3.1f);

        // The first routine's end switches the multiplier off although the second still runs.
        Assert.False(Character.twoMultiplier);
        Assert.True(run.MultiplerFiller.FillAmount < fill);
        run.T.StepSeconds(5f);
        Assert.Equal(2, run.T.World.Log.Count("End"));
    }

    [Fact]
    public void ASecondShield_DoesNotExtendTheFirst()
    {
        var run = RunRider.Started();
        run.Enter("Shield");
        run.T.StepSeconds(5f);

        run.Enter("Shield");
        var lasted = SecondsWhile(run, () => Character.shield);

        // 8.5 less the 5 seconds already run leaves 3.5. The lower bound gives up two more frames
        // for those spent entering the second pickup.
        Assert.InRange(lasted, 3.5f - (2f / 60f) - Slack, 3.5f + Slack);
    }

    [Fact]
    public void ShieldThenBoost_TheFirstToEndHidesTheSharedGroup_TheOtherKeepsItsFlagAndEffect()
    {
        var run = RunRider.Started();
        run.Enter("Shield");
        run.T.StepSeconds(2f);
        run.Enter("Boost");

        // The shield ends 8.5 seconds after its pickup and has just done so, while the boost,
        // picked up about two seconds later, has nearly two seconds left.
        run.T.StepSeconds(6.6f);

        Assert.False(Character.shield);
        Assert.False(run.OtherPowerUps.ActiveSelf);
        Assert.True(Character.booster);
        Assert.True(run.BoosterEffect.ActiveSelf);
    }

    [Fact]
    public void ASuperDelivery_WidensTheZones_PlaysItsSoundAfterTheLeadIn_AndHandsTheZonesBack()
    {
        var run = RunRider.Started();
        // Set by hand so that finding it false at the end shows that the power's end clears it.
        SuperDelivery.nonSuperDel = true;

        run.Enter("SuperDel");
        Assert.True(SuperDelivery.superDel);
        Assert.True(run.SuperDeliveryEffect.ActiveSelf);
        Assert.Equal(0, run.SuperDelSource.PlayCount);
        run.T.StepSeconds(0.55f);
        Assert.Same(run.SuperDeliverySound, run.SuperDelSource.Clip);
        Assert.Equal(1, run.SuperDelSource.PlayCount);

        run.T.StepSeconds(8.1f);

        Assert.False(Character.superDelivery);
        Assert.False(SuperDelivery.superDel);
        Assert.False(SuperDelivery.nonSuperDel);
        Assert.False(run.SuperDeliveryEffect.ActiveSelf);
    }

    [Theory]
    [InlineData("Shield", 0)]
    [InlineData("Boost", 1)]
    [InlineData("SuperDel", 2)]
    public void TheSharedBarsIcon_ShowsThePowerThatOpenedTheGroup_WithAFullBar(string tag, int icon)
    {
        var run = RunRider.Started();
        // Starts the bar nearly empty, so a full one must come from the pickup. The check allows
        // for the little that drains in the same frame.
        run.PowerUpsFiller.FillAmount = 0.2f;

        run.Enter(tag);

        Assert.True(run.OtherPowerUps.ActiveSelf);
        Assert.Same(run.IconSprites[icon], run.PowerUpsFiller.Sprite);
        Assert.True(run.PowerUpsFiller.FillAmount > 0.99f);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 2)]
    public void TheIcon_PrefersShieldThenBoost_EachTimeItsGroupAppears(bool shield, bool booster, int icon)
    {
        var run = RunRider.Started();
        Character.shield = shield;
        Character.booster = booster;
        run.PowerUpsFiller.FillAmount = 0.3f;

        // Activating the group is the trigger. The flags were set directly and no pickup or step
        // has run, so the fill can be compared with exactly 1.
        run.OtherPowerUps.SetActive(true);

        Assert.Same(run.IconSprites[icon], run.PowerUpsFiller.Sprite);
        Assert.Equal(1f, run.PowerUpsFiller.FillAmount);
    }

    [Fact]
    public void TheIcon_WithTooFewSprites_StillFillsTheBar()
    {
        var run = RunRider.Started();
        // With an empty array there is no sprite to choose; the lookup must not throw, and the
        // refill must still happen.
        run.Icon.powerUpType = [];
        run.PowerUpsFiller.FillAmount = 0.3f;

        run.OtherPowerUps.SetActive(true);

        Assert.Equal(1f, run.PowerUpsFiller.FillAmount);
        Assert.Null(run.PowerUpsFiller.Sprite);
    }

    private static RunRider RiderWithSceneTimers(string key, int level)
    {
        // Uses Build instead of Started so that the four timers can be overwritten before the
        // first step.
        var run = RunRider.Build(s =>
        {
            s.SetInt("FirstTimeGift", 1);
            s.SetInt(key, level);
        });
        var c = run.Character;
        c.powerupTimerMul = c.powerupTimerShield = c.powerupTimerBooster = c.powerupTimerSuperDel = SceneTimer;
        run.T.Step();
        return run;
    }

    /// <summary>Seconds of frames, counted from the current one, until <paramref name="holds"/> no longer holds.</summary>
    private static float SecondsWhile(RunRider run, Func<bool> holds)
    {
        var frames = 0;
        // The limit of 1800 frames is 30 seconds at 60 frames a second. A power that fails to end
        // returns about 30 and misses its range instead of hanging the test.
        while (holds() && frames < 60 * 30)
        {
            run.T.Step();
            frames++;
        }

        return frames * run.T.FrameTime;
    }

    /// <summary>
    /// An unknown tag falls through to the super delivery, here and in BarTime and Effect, so a new
    /// power needs its own arm in all three.
    /// </summary>
    private static bool Flag(string tag) => tag switch
    {
        "2X" => Character.twoMultiplier,
        "Shield" => Character.shield,
        "Boost" => Character.booster,
        _ => Character.superDelivery,
    };

    private static float BarTime(Character c, string tag) => tag switch
    {
        "2X" => c.powerupTimerMul,
        "Shield" => c.powerupTimerShield,
        "Boost" => c.powerupTimerBooster,
        _ => c.powerupTimerSuperDel,
    };

    private static GameObject Effect(RunRider run, string tag) => tag switch
    {
        "2X" => run.MultiplierEffect,
        "Shield" => run.ShieldEffect,
        "Boost" => run.BoosterEffect,
        _ => run.SuperDeliveryEffect,
    };
}
