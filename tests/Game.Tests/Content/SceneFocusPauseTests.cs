/*
 * Plays the loaded game scene frame by frame and checks what stops and restarts a run: losing
 * window focus, the pause button, the back key and the count after a resume. The tests load the
 * scene with LoadGame, and those that need a running street then call StartRun. They read the
 * result from the time scale, the pause panel's active state, the rider's lane and Z position, and
 * the text of ResumeCountdown. Waits are written as fractions of ResumeHold.Seconds, so they
 * follow the length of the hold.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Engine.Input;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The window going to the background in "TestColl": a run pauses as the back key pauses it, and
/// nowhere else; and the count after every resume, which holds the street and the steering.
/// </summary>
public class SceneFocusPauseTests : GameTest
{
    [Fact]
    public void FocusLost_DuringTheRun_OpensThePausePanel_OncePerLoss()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);

        LoseFocus(t);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(Object(t, PausePanel.Names.Root).ActiveSelf);

        // A resume while the window is still in the background is the player's own choice.
        Click(t, PausePanel.Names.Resume);
        // The half second beyond the hold lets the count finish. Focus is still lost all this
        // time, so the checks below also show that one loss does not pause twice.
        t.StepSeconds(ResumeHold.Seconds + 0.5f);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);
        Assert.Equal(1f, t.World.Time.TimeScale);

        // Back, then gone again: a new loss, a new pause.
        t.Input.Focused = true;
        // One frame has to run with the window focused, or the game would see no change before the
        // next loss.
        t.Step();
        LoseFocus(t);
        Assert.True(Object(t, PausePanel.Names.Root).ActiveSelf);
    }

    /// <summary>
    /// Public because the public theory below takes it as a parameter.
    /// </summary>
    public enum Moment
    {
        Menu,
        ReviveOffer,
        Results,
    }

    [Theory]
    [InlineData(Moment.Menu)]
    [InlineData(Moment.ReviveOffer)]
    [InlineData(Moment.Results)]
    public void FocusLost_WhereThereIsNoRunToPause_OrOverAPanelWaitingForAChoice_ChangesNothing(Moment moment)
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var rider = Single<Character>(t);
        if (moment != Moment.Menu)
        {
            StartRun(t);
        }

        // The panels are opened by hand on a running game, so no crash has to be played out first.
        if (moment == Moment.ReviveOffer)
        {
            Character.revivePlayer = true;
            rider.panelRevive!.SetActive(true);
        }
        else if (moment == Moment.Results)
        {
            rider.gameOverPanel!.SetActive(true);
        }

        LoseFocus(t);
        // A pause that came late would show up within this second.
        t.StepSeconds(1f);

        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);
        if (moment == Moment.ReviveOffer)
        {
            Assert.True(rider.panelRevive!.ActiveSelf);
        }
    }

    [Fact]
    public void FocusLost_WhileTheRunStarts_PausesTheMomentTheRiderIsHandedControl()
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        Click(t, MainMenu.Names.Play);
        LoseFocus(t);
        t.StepSeconds(1f);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);

        // Focus stays lost from the start animation on, so the pause must come from that standing
        // state and not from a new loss. The limit is 300 frames, five seconds at 60 a second.
        Assert.True(t.StepUntil(() => GameManager.startGame, 300));
        t.Step();

        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(Object(t, PausePanel.Names.Root).ActiveSelf);
    }

    [Fact]
    public void ThePauseAndTheCountAfterIt_HoldTheStreetAndTheSteering_ThenTheRiderGoesOn()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        var lanes = Single<CharacterInputController>(t);
        var look = Single<ResumeCountdown>(t);
        var lane = lanes.m_CurrentLane;
        Click(t, Hud.Names.Pause);
        var held = lanes.Transform.Position.Z;

        // A swipe under the pause panel is not kept for later either.
        t.Swipe(SwipeDirection.Right);
        t.StepSeconds(0.5f);
        Click(t, PausePanel.Names.Resume);
        var seen = new List<string>();
        // Ends the loop just short of the hold, with room for the frames Click has already run. A
        // hold of 2 s, for example, would give 120 - 4 = 116 frames.
        var frames = (int)MathF.Floor(ResumeHold.Seconds * 60f) - 4;
        for (var i = 0; i < frames; i++)
        {
            if (i % 20 == 0)
            {
                t.Swipe(SwipeDirection.Left);
            }

            t.Step();
            // Only changes of text are kept, so the list reads as the order shown and not as one
            // entry a frame.
            if (seen.Count == 0 || seen[^1] != look.Showing)
            {
                seen.Add(look.Showing);
            }

            Assert.Equal(0f, t.World.Time.TimeScale);
        }

        Assert.Equal(held, lanes.Transform.Position.Z);
        Assert.Equal(lane, lanes.m_CurrentLane);
        Assert.Equal(["3", "2", "1"], seen);

        // Twelve frames, enough to pass the end of the hold that the loop stopped short of.
        t.StepSeconds(0.2f);
        Assert.Equal("GO!", look.Showing);
        Assert.Equal(1f, t.World.Time.TimeScale);
        t.Swipe(SwipeDirection.Left);
        t.StepSeconds(1f);
        // Exactly one lane over: only the swipe made after the count took effect, none of those
        // made during it. Riding forward lowers Z.
        Assert.Equal(lane - 1, lanes.m_CurrentLane);
        Assert.True(lanes.Transform.Position.Z < held - 2f);
        Assert.Equal(string.Empty, look.Showing);
    }

    [Fact]
    public void APauseDuringTheCount_EndsIt_AndTheNextResumeCountsAfresh()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        var lanes = Single<CharacterInputController>(t);
        var look = Single<ResumeCountdown>(t);
        Click(t, Hud.Names.Pause);
        var held = lanes.Transform.Position.Z;
        Click(t, PausePanel.Names.Resume);
        t.StepSeconds(ResumeHold.Seconds * 0.6f);

        PressBack(t);
        Assert.True(Object(t, PausePanel.Names.Root).ActiveSelf);
        Assert.Equal(0f, t.World.Time.TimeScale);
        t.Step();
        Assert.Equal(string.Empty, look.Showing);

        PressBack(t);
        // Two waits of 0.6 add up to 1.2 holds, so a count that had carried on would be over by
        // now. The 0.5 below brings the second count alone to 1.1, past its end.
        t.StepSeconds(ResumeHold.Seconds * 0.6f);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.Equal(held, lanes.Transform.Position.Z);
        Assert.False(lanes.Enabled);

        t.StepSeconds(ResumeHold.Seconds * 0.5f);
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.True(lanes.Enabled);
    }

    [Fact]
    public void HomeFromThePause_LeavesNoCountBehind_TheMenuRunsAtNormalSpeed()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        Click(t, Hud.Names.Pause);
        Click(t, PausePanel.Names.Home);
        // Waits a whole hold, so a count still running would have time to act on the menu.
        t.StepSeconds(ResumeHold.Seconds);

        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.NotNull(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
    }

    /// <summary>
    /// Focus stays lost until a test sets it back.
    /// </summary>
    private static void LoseFocus(TestWorld t)
    {
        t.Input.Focused = false;
        t.Step();
    }

    private static void PressBack(TestWorld t)
    {
        t.Input.TapKey(Key.Back);
        t.Step();
    }
}
