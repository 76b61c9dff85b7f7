/*
 * Loads the game scene and checks what a player sees during a run: the shared power-up bar, the
 * start countdown, the delivery pop and the head-start button. A test seeds saved values through
 * LoadGame, usually gets a run going, then changes the rider's static flags or clicks a button and
 * steps the world before reading the components. The rider flags are static and not held by the
 * scene, so their place relative to loading, stepping and opening the bar matters. Results are
 * read from the components and, for the head-start count, from the saved preferences too.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The in-game interface of "TestColl": the shared power-up bar's icon and the head-start control.</summary>
public class SceneHudTests : GameTest
{
    /// <summary>
    /// The filler that drains and the icon that changes picture are one object under the bar, so
    /// swapping the sprite changes the very image being drained.
    /// </summary>
    [Fact]
    public void SharedBar_IsThePowerUpIcon_WithThreeDifferentPictures()
    {
        var t = LoadGame();
        var rider = Single<Character>(t);
        var icon = Single<PowerUpImage>(t);

        Assert.Same(rider.powerUpsFiller, icon.mainImage);
        Assert.Same(icon.GameObject, icon.mainImage!.GameObject);
        Assert.True(IsUnder(icon.GameObject, rider.otherPowerUps!));
        Assert.Equal(3, icon.powerUpType.Length);
        Assert.Equal(3, icon.powerUpType.Distinct().Count());
        // Each picture must match the pixel size of the one already on the bar, so a swap cannot
        // change its proportions.
        Assert.All(icon.powerUpType, sprite => Assert.Equal((icon.mainImage.Sprite!.Width, icon.mainImage.Sprite.Height), (sprite.Width, sprite.Height)));
    }

    /// <summary>
    /// The last column is the index into powerUpType: shield gives 0, booster gives 1, and neither
    /// flag gives 2, the picture used for the remaining case.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 2)]
    public void SharedBar_ShowsThePowerThatOpenedIt_Full(bool shield, bool booster, int picture)
    {
        var t = LoadGame();
        StartRun(t);
        var rider = Single<Character>(t);
        var icon = Single<PowerUpImage>(t);
        // Starting at 0.2 proves that the later reading of 1 comes from opening the bar and is not
        // a leftover.
        rider.powerUpsFiller!.FillAmount = 0.2f;
        Character.shield = shield;
        Character.booster = booster;

        // The flags have to be set before this call, because activation itself picks the picture
        // and refills the bar. No frame is stepped before the asserts, so the work cannot be put
        // off to an update.
        rider.otherPowerUps!.SetActive(true);

        Assert.Same(icon.powerUpType[picture], rider.powerUpsFiller.Sprite);
        Assert.Equal(1f, rider.powerUpsFiller.FillAmount);
        Assert.NotNull(t.World.Ui.FindActiveByName(Hud.Names.PowerUpBar));
    }

    /// <summary>
    /// Covers both ways into a run: from the menu, where Play is clicked, and after a retry, where
    /// the restart flag alone must begin it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunStart_CountsThreeTwoOne_AndSaysGoAsControlIsHandedOver(bool retry)
    {
        // Set before loading because the retry case has no later click that could start the run.
        GameManager.restart = retry;
        var t = LoadGame(("FTUE", 1));
        var countdown = Single<RunCountdown>(t);
        var label = countdown.GetComponent<Text>()!;
        t.Step();
        if (!retry)
        {
            Click(t, MainMenu.Names.Play);
        }

        var marks = new List<string>();
        // Minus one means "not seen yet" for both frame numbers.
        var goAt = -1L;
        var handedOverAt = -1L;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            t.Step();
            Assert.Equal(countdown.Showing, label.Value);
            // Only changes are recorded, so a figure held over many frames gives one entry: 3, 3,
            // 2, 2 becomes 3, 2.
            if (marks.Count == 0 || marks[^1] != countdown.Showing)
            {
                marks.Add(countdown.Showing);
            }

            // Keeps the first frame on which the condition held; later frames leave the number
            // alone.
            goAt = goAt < 0 && countdown.Showing == "GO!" ? t.Frame : goAt;
            handedOverAt = handedOverAt < 0 && GameManager.startGame ? t.Frame : handedOverAt;
        }

        // Blanks before the count are dropped, but the closing empty string is required: it shows
        // that GO! is cleared again.
        Assert.Equal(["3", "2", "1", "GO!", string.Empty], marks.SkipWhile(m => m.Length == 0));
        // The check for a positive frame matters, since two events that never happened would both
        // be -1 and compare as equal.
        Assert.True(handedOverAt > 0 && goAt == handedOverAt, $"GO! at frame {goAt}, control handed over at {handedOverAt}");
    }

    /// <summary>
    /// One delivery earns 15, and the multiplier doubles it to 30.
    /// </summary>
    [Theory]
    [InlineData(false, "+15")]
    [InlineData(true, "+30")]
    public void ADelivery_PopsWhatItEarnsFromTheCustomer_AndTheCounterSwells(bool multiplier, string earned)
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        var rider = Single<Character>(t);
        var pop = Single<DeliveryPop>(t);
        var label = Object(t, DeliveryPop.LabelName).GetComponent<Text>()!;
        var counter = rider.delCount!;
        // Taken before the delivery, to prove both the swelling and the exact return to the old
        // size.
        var size = counter.FontSize;

        // The opening street's first customer waits on the right, beside the right lane.
        t.Swipe(Hotlane.Engine.Input.SwipeDirection.Right);
        Character.twoMultiplier = multiplier;
        // Stops on the step where the count rises, so the pop is measured near its start; it gives
        // up after 900 steps.
        Assert.True(t.StepUntil(() => Character.delcounter > 0, 60 * 15), "no delivery");

        Assert.True(pop.IsShowing && label.GameObject.ActiveInHierarchy);
        Assert.Equal(earned, label.Value);
        Assert.True(counter.FontSize > size, "the counter did not swell");
        // Reference coordinates are used so that the position can be compared with ReferenceWidth.
        var firstRect = t.World.Ui.ReferenceRectOf(label.GetComponent<UiRect>()!);
        var first = firstRect.Center;
        Assert.True(first.X > UiSystem.ReferenceWidth * 0.6f, $"the pop starts at x {first.X}, not over the customer on the right");
        Assert.True(firstRect.X >= 0f && firstRect.X + firstRect.Width <= UiSystem.ReferenceWidth, $"the pop runs from x {firstRect.X} to {firstRect.X + firstRect.Width}, off the screen");

        // Halfway through, the label is still up and can be compared with its start. A larger Y is
        // higher on the screen.
        t.StepSeconds(DeliveryPop.Seconds / 2f);
        var later = t.World.Ui.ReferenceRectOf(label.GetComponent<UiRect>()!).Center;
        Assert.True(later.Y > first.Y, "the pop does not rise");

        // Together with the half above this makes one and a half times the pop's length, well past
        // its end.
        t.StepSeconds(DeliveryPop.Seconds);
        Assert.False(label.GameObject.ActiveInHierarchy);
        Assert.Equal(size, counter.FontSize);
    }

    /// <summary>
    /// Follows one head start from a saved count of 2: the press must lower the saved number and
    /// the label to 1, hide the button, and switch on the rider's flags and bar.
    /// </summary>
    [Fact]
    public void HeadStartControl_IsShownAtTheRunStart_WithTheCount_AndOnePressSpendsOne()
    {
        var t = LoadGame(("HeadStartCount", 2));
        StartRun(t);
        var manager = Single<GameManager>(t);
        Assert.True(manager.headStartButton!.ActiveSelf);
        Assert.Equal("2", manager.headStartTextCount!.Value);

        Click(t, Hud.Names.HeadStart);

        Assert.Equal(1, t.Prefs.GetInt("HeadStartCount"));
        Assert.Equal("1", manager.headStartTextCount.Value);
        Assert.False(manager.headStartButton.ActiveSelf);
        Assert.True(Character.headStart && Character.booster);
        Assert.True(Single<Character>(t).HeadStartPowerUps!.ActiveSelf);

        // The control is gone: a second tap on its place spends nothing.
        var point = t.World.Ui.ReferenceToScreen(manager.headStartButton.GetComponent<UiRect>()!.ReferenceRect.Center);
        // The button's centre was converted from interface units to a screen point, so the press
        // lands there even though the button is hidden. Press and release get a step each so that
        // they are handled as separate events.
        t.PressAt(point.X, point.Y);
        t.Step();
        t.ReleasePointer();
        t.Step();
        Assert.Equal(1, t.Prefs.GetInt("HeadStartCount"));
    }

    /// <summary>
    /// Waits 3.1 seconds, just past the limit, and checks that the saved count is still 1.
    /// </summary>
    [Fact]
    public void HeadStartControl_LeftAlone_GoesAwayAfterThreeSeconds_SpendingNothing()
    {
        var t = LoadGame(("HeadStartCount", 1));
        StartRun(t);
        var button = Single<GameManager>(t).headStartButton!;
        Assert.True(button.ActiveSelf);

        t.StepSeconds(3.1f);

        Assert.False(button.ActiveSelf);
        Assert.Equal(1, t.Prefs.GetInt("HeadStartCount"));
        Assert.False(Character.headStart);
    }

    /// <summary>
    /// Brackets the end of the head start: 8.3 seconds after the click the bar is still open with
    /// at most 5% left, and by 8.6 seconds it has closed.
    /// </summary>
    [Fact]
    public void HeadStartBar_DrainsOverTheHeadStart_AndIsNearlyEmptyAsItEnds()
    {
        var t = LoadGame(("HeadStartCount", 1));
        StartRun(t);
        var rider = Single<Character>(t);

        Click(t, Hud.Names.HeadStart);
        t.StepSeconds(8.3f);

        Assert.True(rider.HeadStartPowerUps!.ActiveSelf);
        Assert.InRange(rider.headStartFiller!.FillAmount, 0f, 0.05f);
        t.StepSeconds(0.3f);
        Assert.False(rider.HeadStartPowerUps.ActiveSelf);
    }
}
