/*
 * Checks the buttons and panels of a run in the loaded game scene, both in how they are wired and
 * in what they do. The wiring tests read the listeners of each button and compare their targets
 * and order, without clicking. The behaviour tests start a run, open panels by a click, the back
 * key or directly, then watch the time scale, the panels' active state and the rider's position.
 * Several press raw screen points instead of named buttons, to learn what a covered or ignored
 * control does. Pausing sets the time scale to 0, so a return to 1 is the sign that play goes on.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The run's controls in "TestColl": what each button runs, in order, and what pausing, resuming,
/// the back key and the panels' own controls do in the real scene.
/// </summary>
public class ScenePanelTests : GameTest
{
    /// <summary>
    /// Each row names a button, then the operations expected after the click sound, written as type
    /// and method. Order counts: pausing, for example, must run GameManager.PauseGame before the
    /// switch that shows the panel.
    /// </summary>
    [Theory]
    [InlineData(Hud.Names.Pause, "GameManager.PauseGame", "ObjectSwitch.Show")]
    [InlineData(PausePanel.Names.Resume, "PauseManager.ResumeGame")]
    [InlineData(PausePanel.Names.Home, "GameManager.ResumeGame", "GroundPooling.RestartGame")]
    [InlineData(Hud.Names.HeadStart, "Character.HeadStart", "ObjectSwitch.Hide")]
    [InlineData(RevivePanel.Names.Revive, "Character.ReviveCoinAndCount")]
    [InlineData(RevivePanel.Names.Video, "AdManager.Revive")]
    [InlineData(RevivePanel.Names.Decline, "Character.NoThanks", "ObjectSwitch.Hide")]
    [InlineData(OutOfCoinsPanel.Names.Close, "ObjectSwitch.Hide")]
    [InlineData(ResultsPanel.Names.Retry, "MissionCardReveal.ShowNow", "AdManager.Retry", "GroundPooling.ReplayGame")]
    [InlineData(ResultsPanel.Names.Home, "MissionCardReveal.ShowNow", "GroundPooling.RestartGame")]
    [InlineData(ResultsPanel.Names.Share, "TextRelay.Send")]
    public void EachControl_ClicksThenRunsItsOperationsInOrder_OnThisScenesComponents(string name, params string[] operations)
    {
        var t = LoadGame();
        var listeners = Listeners(ButtonNamed(t, name).OnClick);

        // The sound comes first on every button listed here, which is why the operations are
        // compared from the second listener on.
        Assert.Equal(nameof(UiClick.Play), listeners[0].Method.Name);
        Assert.IsType<UiClick>(listeners[0].Target);
        // Uses the runtime type of the target, so a listener has to be a method bound to a
        // component; a static method would have no target to name.
        var bound = listeners.Skip(1).Select(l => l.Target!.GetType().Name + "." + l.Method.Name);
        Assert.Equal(operations, bound);

        // Matching names are not enough: a listener could still point at a component outside the
        // loaded scene, and its call would then have no effect here.
        var objects = t.Scene.AllObjects();
        Assert.All(listeners, l => Assert.Contains(((Component)l.Target!).GameObject, objects));
    }

    /// <summary>
    /// Follows the object switches to the objects they act on. The index counts the click sound as
    /// 0, so the pause switch is at 2, behind PauseGame, while the notice's close switch is at 1. A
    /// changed order makes the cast fail.
    /// </summary>
    [Fact]
    public void TheSwitches_OpenThePausePanel_CloseTheOutOfCoinsNotice_AndTakeTheHeadStartButtonAway()
    {
        var t = LoadGame();
        ObjectSwitch Switch(string button, int index) => (ObjectSwitch)Listeners(ButtonNamed(t, button).OnClick)[index].Target!;

        Assert.Same(Object(t, PausePanel.Names.Root), Target(Switch(Hud.Names.Pause, 2)));
        Assert.Same(Object(t, OutOfCoinsPanel.Names.Root), Target(Switch(OutOfCoinsPanel.Names.Close, 1)));
        Assert.Same(Object(t, Hud.Names.HeadStart), Target(Switch(Hud.Names.HeadStart, 2)));
        Assert.Same(Single<Character>(t).outOfCoinPanel, Object(t, OutOfCoinsPanel.Names.Root));

        // A switch with no target set acts on the object it sits on.
        static GameObject Target(ObjectSwitch s) => s.Target ?? s.GameObject;
    }

    [Fact]
    public void EveryButton_GivesTheClickSound_AndAPressedLook()
    {
        var t = LoadGame();
        var buttons = All<Button>(t.Scene);
        string[] run = [Hud.Names.Pause, Hud.Names.HeadStart, PausePanel.Names.Resume, PausePanel.Names.Home, RevivePanel.Names.Revive, RevivePanel.Names.Video, RevivePanel.Names.Decline, OutOfCoinsPanel.Names.Close, ResultsPanel.Names.Retry, ResultsPanel.Names.Home];
        // The named buttons must all be among those found. This also keeps the check below from
        // passing on an empty list.
        Assert.Subset(buttons.Select(b => b.Name).ToHashSet(), run.ToHashSet());
        Assert.All(buttons, b =>
        {
            Assert.IsType<UiClick>(Listeners(b.OnClick)[0].Target);
            // The button tints the image on its object once it wakes (and the host sinks it a little).
            Assert.True(b.GetComponent<Image>() is { RaycastTarget: true, Sprite: not null }, b.Name + " has no image to press");
            // Equal colours would make a press invisible, since the tint is the difference between
            // the two.
            Assert.NotEqual(b.NormalColor, b.PressedColor);
        });
    }

    [Fact]
    public void PauseControl_StopsTheRun_ResumeGoesOn_AndClosesThePanel()
    {
        var t = LoadGame();
        StartRun(t);
        var root = Single<CharacterInputController>(t).Transform;

        Click(t, Hud.Names.Pause);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.NotNull(t.World.Ui.FindActiveByName(PausePanel.Names.Resume));
        // The position is held back to compare with twice: after a second of pause, and again when
        // the count after resuming ends.
        var held = root.Position.Z;
        t.StepSeconds(1f);
        Assert.Equal(held, root.Position.Z);

        // The panel goes at once; the street waits for the count after a pause, then rides on.
        Click(t, PausePanel.Names.Resume);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);
        t.StepSeconds(ResumeHold.Seconds);
        Assert.Equal(1f, t.World.Time.TimeScale);
        // Time is running again at this point, yet the rider has not moved: the hold has only just
        // ended.
        Assert.Equal(held, root.Position.Z);
        t.StepSeconds(1f);
        // Riding forward lowers Z, so moving on means a smaller value, here by more than 2 units
        // in a second.
        Assert.True(root.Position.Z < held - 2f);
    }

    /// <summary>
    /// The pause button's place is looked up before the revive panel opens, then pressed as a bare
    /// screen point, so the panel on top gets the chance to catch the press.
    /// </summary>
    [Fact]
    public void PauseControl_CannotBePressedThroughAnOpenPanel()
    {
        var t = LoadGame();
        StartRun(t);
        var pause = t.World.Ui.ScreenPointOf(Object(t, Hud.Names.Pause))!.Value;
        Single<Character>(t).panelRevive!.SetActive(true);

        t.PressAt(pause.X, pause.Y);
        t.Step();
        t.ReleasePointer();
        t.Step();

        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);
    }

    /// <summary>
    /// A different GameManager instance proves that the scene was loaded anew. The restart flag
    /// must be false, or the new scene would go straight into a run instead of showing the menu.
    /// </summary>
    [Fact]
    public void HomeFromThePause_ReloadsToTheMenu_RunningAtNormalSpeed()
    {
        var t = LoadGame();
        StartRun(t);
        var before = Single<GameManager>(t);

        Click(t, Hud.Names.Pause);
        Click(t, PausePanel.Names.Home);
        t.Step();

        Assert.NotSame(before, Single<GameManager>(t));
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.NotNull(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
        Assert.False(GameManager.restart);
    }

    [Fact]
    public void BackKey_DuringTheRun_Pauses_AndASecondPressResumes()
    {
        var t = LoadGame();
        StartRun(t);

        PressBack(t);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(Object(t, PausePanel.Names.Root).ActiveSelf);

        // The panel closes at once, but normal speed is only checked after the hold that follows a
        // pause.
        PressBack(t);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);
        t.StepSeconds(ResumeHold.Seconds);
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    /// <summary>
    /// The situations in which a pause must be refused. The test below reads the value twice: first
    /// to get to the menu, the start or a run, then to set up what is special about the moment.
    /// </summary>
    public enum Moment
    {
        Menu,
        StartAnimation,
        ReviveOffer,
        GameOver,
        OutOfCoins,
        Results,
    }

    [Theory]
    [InlineData(Moment.Menu)]
    [InlineData(Moment.StartAnimation)]
    [InlineData(Moment.ReviveOffer)]
    [InlineData(Moment.GameOver)]
    [InlineData(Moment.OutOfCoins)]
    [InlineData(Moment.Results)]
    public void BackKeyAndPauseControl_AreIgnored_WhereAPauseWouldFreezeAChoiceOrThereIsNoRun(Moment moment)
    {
        var t = LoadGame();
        t.Step();
        var rider = Single<Character>(t);
        switch (moment)
        {
            case Moment.Menu:
                break;
            case Moment.StartAnimation:
                Click(t, MainMenu.Names.Play);
                // One second after Play the start is still playing, which is the moment wanted;
                // StartRun would go past it.
                t.StepSeconds(1f);
                break;
            default:
                StartRun(t);
                break;
        }

        // The state is set directly through flags and panels, so no crash or payment has to be
        // played out. Menu and StartAnimation need nothing more.
        switch (moment)
        {
            case Moment.ReviveOffer:
                Character.revivePlayer = true;
                break;
            case Moment.GameOver:
                Character.gameOver = true;
                break;
            case Moment.OutOfCoins:
                rider.outOfCoinPanel!.SetActive(true);
                break;
            case Moment.Results:
                rider.gameOverPanel!.SetActive(true);
                break;
            default:
                break;
        }

        PressBack(t);

        // Checked before the control is tried, so a pause caused by the key is not mistaken for
        // one caused by the button.
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);

        // The control on screen, where it shows: in the second between a final crash and the
        // results, its pause panel's home would leave the run unbanked.
        if (Object(t, Hud.Names.Pause).ActiveInHierarchy)
        {
            // Where the button is hidden there is no place to press, so such a moment is tested
            // with the back key only.
            var pause = t.World.Ui.ScreenPointOf(Object(t, Hud.Names.Pause))!.Value;
            t.PressAt(pause.X, pause.Y);
            t.Step();
            t.ReleasePointer();
            t.Step();
        }

        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(Object(t, PausePanel.Names.Root).ActiveSelf);
    }

    /// <summary>
    /// Starts with both means of reviving at hand, 2 saved revives and 500 coins, and expects both
    /// untouched after declining.
    /// </summary>
    [Fact]
    public void Declining_TakesTheOfferAway_SoItsRevivesCannotBeSpentOnTheEndedRun()
    {
        var t = LoadGame(("FirstTimeGift", 1), ("ReviveCountButton", 2), ("Coins", 500));
        StartRun(t);
        var rider = Single<Character>(t);
        // The offer is built by hand: the flag puts the rider in the revive state and the panel
        // shows the buttons.
        Character.revivePlayer = true;
        rider.panelRevive!.SetActive(true);
        t.Step();

        Click(t, RevivePanel.Names.Decline);

        Assert.False(rider.panelRevive.ActiveSelf);
        Assert.Null(t.World.Ui.FindActiveByName(RevivePanel.Names.Revive));
        Assert.Null(t.World.Ui.FindActiveByName(RevivePanel.Names.Video));
        // The results follow about a second after declining, so the wait goes slightly past that.
        t.StepSeconds(1.1f);
        Assert.True(rider.gameOverPanel!.ActiveSelf);
        Assert.Equal((2, 500), (t.Prefs.GetInt("ReviveCountButton"), t.Prefs.GetInt("Coins")));
    }

    /// <summary>
    /// Both panels are opened together, so the test shows that the close button takes away the
    /// notice alone and leaves the offer usable.
    /// </summary>
    [Fact]
    public void OutOfCoinsNotice_ClosesBackToTheReviveOffer()
    {
        var t = LoadGame();
        StartRun(t);
        var rider = Single<Character>(t);
        rider.panelRevive!.SetActive(true);
        rider.outOfCoinPanel!.SetActive(true);
        t.Step();

        Click(t, OutOfCoinsPanel.Names.Close);

        Assert.False(rider.outOfCoinPanel.ActiveSelf);
        Assert.True(rider.panelRevive.ActiveSelf);
        Assert.NotNull(t.World.Ui.FindActiveByName(RevivePanel.Names.Revive));
    }

    /// <summary>
    /// With no saved revives the click has to be paid in coins, and 100 are too few, so the notice
    /// opens over the offer.
    /// </summary>
    [Fact]
    public void APanelOverAPanel_HidesItWhole_WhileAPanelOverTheStreetLetsTheStreetShow()
    {
        var t = LoadGame(("FirstTimeGift", 1), ("ReviveCountButton", 0), ("Coins", 100));
        StartRun(t);
        var rider = Single<Character>(t);
        Character.revivePlayer = true;
        rider.panelRevive!.SetActive(true);
        t.Step();
        var reviveDim = Dim(t, RevivePanel.Names.Root);
        // Partly transparent: dark enough to set the panel apart, but the street still shows
        // through.
        Assert.InRange(reviveDim.A, 0.4f, 0.8f);

        // A coin revive the player cannot pay for: the notice opens over the offer.
        Click(t, RevivePanel.Names.Revive);

        Assert.True(rider.outOfCoinPanel!.ActiveSelf);
        // Fully opaque, so nothing of the offer beneath can be seen. The offer's own dim stays as
        // it was; the covering is done by the notice alone.
        Assert.Equal(1f, Dim(t, OutOfCoinsPanel.Names.Root).A);
        Assert.Equal(reviveDim, Dim(t, RevivePanel.Names.Root));

        Click(t, OutOfCoinsPanel.Names.Close);
        rider.panelRevive.SetActive(false);
        rider.gameOverPanel!.SetActive(true);
        t.Step();

        // Opened over the street with no panel beneath, the results get the same partial dim as
        // the offer did.
        Assert.Equal(reviveDim, Dim(t, ResultsPanel.Names.Root));
    }

    /// <summary>
    /// The panels' buttons call these components, so each must be found by Single and sit on an
    /// active object. The pause manager has to be the one on the pause panel's root.
    /// </summary>
    [Fact]
    public void TheScene_HasOneAdsComponent_AndOnePool_ForThePanelsToCall()
    {
        var t = LoadGame();
        Assert.True(Single<AdManager>(t).GameObject.ActiveInHierarchy);
        Assert.True(Single<GroundPooling>(t).GameObject.ActiveInHierarchy);
        Assert.Same(Object(t, PausePanel.Names.Root).GetComponent<PauseManager>(), Single<PauseManager>(t));
    }

    private static void PressBack(TestWorld t)
    {
        t.Input.TapKey(Key.Back);
        t.Step();
    }

    /// <summary>
    /// Relies on the naming rule that a panel's dim is called by the panel's name followed by "
    /// dim". The alpha of the colour tells how much shows through.
    /// </summary>
    private static Hotlane.Engine.Mathematics.Color Dim(TestWorld t, string panel) =>
        Object(t, panel + " dim").GetComponent<Image>()!.Color;
}
