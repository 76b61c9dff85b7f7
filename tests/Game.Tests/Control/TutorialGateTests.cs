/*
 * Checks the tutorial gate, during which the rider obeys only the kind of swipe the gate waits
 * for. The gate is static state on Character: ftuebool holds it open, and left, right or updown
 * names the awaited swipe. The tests set these fields by hand after building a RiderFixture, send
 * swipes with SwipeNow, and then read the lane, animator states, sounds and the same static fields
 * to see whether a swipe got through.
 */
using Hotlane.Engine.Input;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class TutorialGateTests : GameTest
{
    private static readonly SwipeDirection[] All =
        [SwipeDirection.Left, SwipeDirection.Right, SwipeDirection.Up, SwipeDirection.Down];

    [Theory]
    [InlineData(SwipeDirection.Left, "moveLeft", 0, true)]
    [InlineData(SwipeDirection.Right, "moveRight", 2, true)]
    [InlineData(SwipeDirection.Up, "Dash", 1, false)]
    [InlineData(SwipeDirection.Down, "Wheele", 1, false)]
    public void OnlyTheAwaitedSwipe_ClosesTheGate(SwipeDirection awaited, string trigger, int lane, bool laneSwipe)
    {
        var rider = RiderFixture.Build();
        // Switched on first, so that finding them off at the end shows that closing the gate hid
        // them.
        foreach (var info in rider.InfoText)
        {
            info.SetActive(true);
        }

        Character.ftuebool = true;
        Character.left = awaited == SwipeDirection.Left;
        Character.right = awaited == SwipeDirection.Right;
        Character.updown = awaited is SwipeDirection.Up or SwipeDirection.Down;

        // A lane swipe through the gate leaves an armed stunt as it was; a stunt arms one.
        Character.brkObj = laneSwipe;
        // Taken before any swipe is sent; the log count at the end is measured from this frame.
        var opened = rider.T.Frame;

        foreach (var other in All)
        {
            // Up and Down share the updown flag, so a stunt gate cannot use the other stunt as a
            // wrong swipe. Awaiting Up tries Left and Right; awaiting Left tries Right, Up and
            // Down.
            if (other == awaited || (!laneSwipe && other is SwipeDirection.Up or SwipeDirection.Down))
            {
                continue;
            }

            rider.SwipeNow(other);
            Assert.True(Character.ftuebool);
            Assert.True(rider.Ftue.ActiveSelf);
            // Lane 1 is where the rider starts. A swipe that slipped through would show as lane 0
            // or 2, a played sound, a changed brkObj or a cell in one of the trigger states.
            Assert.Equal(1, rider.Controller.m_CurrentLane);
            Assert.Equal(0, rider.MainSource.PlayCount);
            Assert.Equal(laneSwipe, Character.brkObj);
            foreach (var name in RiderFixture.Triggers)
            {
                Assert.Empty(rider.CellsInState(name));
            }

            // Runs out the rest of this swipe's input so that it cannot mix with the next one.
            rider.T.StepUntilInputDone();
        }

        rider.SwipeNow(awaited);
        var closed = rider.T.Frame;

        Assert.False(Character.ftuebool);
        Assert.False(Character.left || Character.right || Character.updown);
        Assert.False(rider.Ftue.ActiveSelf);
        Assert.All(rider.InfoText, info => Assert.False(info.ActiveSelf));
        // Just the one cell at (0, 0) may play the animation.
        Assert.Equal([(0, 0)], rider.CellsInState(trigger));
        Assert.Equal(lane, rider.Controller.m_CurrentLane);
        // True in both kinds of case for different reasons: a lane swipe keeps the value set
        // above, a stunt turns it from false to true.
        Assert.True(Character.brkObj);
        Assert.Equal(laneSwipe ? 1 : 0, rider.MainSource.PlayCount);

        // "Tut Active" once for every frame the gate stood open, the closing frame included.
        rider.T.Step(10);
        // The ten extra frames would add lines if the logging went on after the gate closed.
        // Opened at frame 100 and closed at 120, for example, must give 20 lines.
        Assert.Equal((int)(closed - opened), rider.T.LogLines.Count(l => l == "Tut Active"));
    }

    [Fact]
    public void AStuntGate_IgnoresLaneSwipes_AndTheOtherStuntAlsoOpensIt()
    {
        var rider = RiderFixture.Build();
        Character.ftuebool = true;
        // One flag covers both stunts, so the gate cannot tell Up from Down and either one gets
        // through.
        Character.updown = true;

        rider.SwipeNow(SwipeDirection.Left);
        rider.T.StepUntilInputDone();
        rider.SwipeNow(SwipeDirection.Right);
        rider.T.StepUntilInputDone();
        Assert.True(Character.ftuebool);
        Assert.Equal(1, rider.Controller.m_CurrentLane);
        Assert.False(Character.brkObj);

        rider.SwipeNow(SwipeDirection.Down);
        Assert.False(Character.ftuebool);
        Assert.True(Character.brkObj);
    }
}
