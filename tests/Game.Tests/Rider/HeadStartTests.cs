/*
 * Checks the head start from press to expiry, and the timed life of the button offering it. Each
 * test takes a rider from RunRider.Started, whose start step has already run, then moves time only
 * through StepSeconds, so every duration is pinned by one assertion just before its limit and one
 * just after.
 */
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class HeadStartTests : GameTest
{
    [Fact]
    public void TheHeadStartButton_SpendsOne_AndBoostsForEightAndAHalfSeconds()
    {
        var run = RunRider.Started(s => s.SetInt("HeadStartCount", 3));

        run.Character.HeadStart();

        // Read from the backend, not the store, so the spend must already be persisted when
        // HeadStart returns.
        Assert.Equal(2, run.T.PrefBackend.Persisted["HeadStartCount"]);
        Assert.Equal("2", run.HeadStartTextCount.Value);
        Assert.True(Character.booster && Character.headStart);
        Assert.True(run.HeadStartPowerUps.ActiveSelf);
        Assert.True(run.BoosterEffect.ActiveSelf);
        Assert.Equal(0, run.PickUpSource.PlayCount);

        run.T.StepSeconds(0.55f);
        Assert.Same(run.SpeedBoost, run.PickUpSource.Clip);
        Assert.True(run.PickUpSource.IsPlaying);

        // 0.55 + 7.85 = 8.4 s, still boosting; the next 0.15 s reaches 8.55, past the 8.5 limit.
        run.T.StepSeconds(7.85f);
        Assert.True(Character.booster);
        run.T.StepSeconds(0.15f);
        Assert.False(Character.booster || Character.headStart);
        Assert.False(run.HeadStartPowerUps.ActiveSelf);
        Assert.False(run.BoosterEffect.ActiveSelf);
        // RunRider makes this source loop, so silence here means it was stopped, not that the clip
        // ran out.
        Assert.False(run.PickUpSource.IsPlaying);
    }

    [Fact]
    public void HeadStartText_ShowsTheOwnedCount()
    {
        var run = RunRider.Started(s => s.SetInt("HeadStartCount", 12));

        run.Character.HeadStartText();

        Assert.Equal("12", run.HeadStartTextCount.Value);
    }

    [Fact]
    public void TheHeadStartOffer_GoesAwayThreeSecondsAfterEachShowing_PressedOrNot()
    {
        var run = RunRider.Started();
        var button = run.T.Create("HeadStart");
        // Hidden before the handler is added, so the showing below is its first.
        button.SetActive(false);
        button.AddComponent<HeadStartHandler>();

        button.SetActive(true);
        run.T.StepSeconds(2.9f);
        Assert.True(button.ActiveSelf);
        run.T.StepSeconds(0.15f);
        Assert.False(button.ActiveSelf);

        // Hidden early and shown again: a full three seconds from the new showing.
        button.SetActive(true);
        run.T.StepSeconds(1f);
        button.SetActive(false);
        button.SetActive(true);
        // 3.5 s after the first showing but 2.5 s after the second, so a countdown left over from
        // the first would fail here.
        run.T.StepSeconds(2.5f);
        Assert.True(button.ActiveSelf);
        run.T.StepSeconds(0.6f);
        Assert.False(button.ActiveSelf);
    }
}
