/*
 * Checks how swipes move the rider between lanes: where each lane lies, how the collider slides
 * there, and what a side wall, a stunt, game over or Init does to the move. A test usually builds
 * a rider, sends a swipe, lets the scripted touch finish and waits for the collider to settle
 * before it reads lane and position. Side-wall contact travels through the static flag
 * GameConstants.isResetCharacter, which some tests set by hand and one raises with a real trigger.
 * The game-over, revive and stunt flags on Character are static too, so they are written or read
 * around the swipes.
 */
using Hotlane.Engine.Input;
using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class LaneChangeTests : GameTest
{
    // Three different spacings, so that a lane using the wrong one shows.
    private const float Offset = 1.5f;
    private const float OffsetCenter = 1.1f;
    private const float OffsetLast = 0.7f;

    /// <summary>
    /// The table isn't evenly spaced. Lanes -1, 0 and 5 use laneOffset, lane 2 the centre offset,
    /// lanes 3 and 4 the last one, which puts lanes 1 to 5 at 0, 1.1, 1.4, 2.1 and 6.
    /// </summary>
    [Theory]
    [InlineData(-1, -2f * Offset)]
    [InlineData(0, -Offset)]
    [InlineData(1, 0f)]
    [InlineData(2, OffsetCenter)]
    [InlineData(3, 2f * OffsetLast)]
    [InlineData(4, 3f * OffsetLast)]
    [InlineData(5, 4f * Offset)]
    public void EachLane_HasItsTableX(int lane, float x)
    {
        var controller = new CharacterInputController
        {
            laneOffset = Offset,
            laneOffsetCenter = OffsetCenter,
            laneOffsetLast = OffsetLast,
            m_CurrentLane = lane - 1,
        };

        // Starting one lane to the left and moving right reaches every row, -1 included, through
        // the same call.
        controller.ChangeLane(+1);

        Assert.Equal(lane, controller.m_CurrentLane);
        Assert.Equal(new System.Numerics.Vector3(x, 0f, 0f), controller.m_TargetPosition);
        // prevDir holds the step that would undo the change, so a move of +1 leaves -1.
        Assert.Equal(-1, controller.prevDir);
        Assert.True(controller.isChangingLane);
    }

    [Theory]
    [InlineData(SwipeDirection.Left, 0, -Offset, -1, -2f * Offset, "moveLeft")]
    [InlineData(SwipeDirection.Right, 2, OffsetCenter, 3, 2f * OffsetLast, "moveRight")]
    public void TwoSwipesFromTheStart_WithoutWalls_GoTwoLanesOver(
        SwipeDirection direction, int firstLane, float firstX, int secondLane, float secondX, string trigger)
    {
        var rider = Rider();

        rider.SwipeNow(direction);
        Assert.Equal([(0, 0)], rider.CellsInState(trigger));
        // The touch has to finish before the next swipe can begin, and settling first makes the
        // second change start from rest.
        rider.T.StepUntilInputDone();
        rider.Settle();
        Assert.Equal(firstLane, rider.Controller.m_CurrentLane);
        Assert.Equal(firstX, rider.ColliderX, 5);

        rider.SwipeAndSettle(direction);
        Assert.Equal(secondLane, rider.Controller.m_CurrentLane);
        Assert.Equal(secondX, rider.ColliderX, 5);

        // Every lane change plays the swipe sound on the main source.
        Assert.Equal(2, rider.MainSource.PlayCount);
        Assert.Same(rider.SwipeSound, rider.MainSource.Clip);
    }

    [Fact]
    public void ALaneChange_SlidesAtTheLateralSpeed_AndLandsExactlyOnTheLane()
    {
        var rider = RiderFixture.Build(configure: c => c.laneChangeSpeed = 3f);

        rider.SwipeNow(SwipeDirection.Right);
        // Sampled after the swipe, whose own frames may already have moved the collider, so the
        // difference below is a single frame: 3 / 60 = 0.05.
        var x = rider.ColliderX;
        rider.T.Step();
        Assert.Equal(3f / 60f, rider.ColliderX - x, 4);

        rider.Settle();
        // Compared without a tolerance: the slide has to end on the target itself, not merely near
        // it.
        Assert.Equal(1f, rider.ColliderX);
        Assert.False(rider.Controller.isChangingLane);
    }

    [Fact]
    public void ASideWallDuringAChangeFromLane2To3_SendsTheRiderBackToLane2()
    {
        var rider = Rider();
        rider.SwipeAndSettle(SwipeDirection.Right);
        Assert.Equal(2, rider.Controller.m_CurrentLane);

        rider.SwipeNow(SwipeDirection.Right);
        // Lanes 2 and 3 are 0.3 apart and a frame covers 2 / 60, so the whole change takes about
        // nine frames and the flag is raised while it is under way.
        rider.T.Step(5);
        Assert.InRange(rider.ColliderX, OffsetCenter + 0.01f, 2f * OffsetLast);

        GameConstants.isResetCharacter = true;
        rider.T.Step();

        Assert.False(GameConstants.isResetCharacter);
        Assert.Equal(2, rider.Controller.m_CurrentLane);
        // The way back was a step to the left, so the step that would undo it is now to the right.
        Assert.Equal(+1, rider.Controller.prevDir);
        Assert.Equal(OffsetCenter, rider.Controller.m_TargetPosition.X);
        rider.Settle();
        Assert.Equal(OffsetCenter, rider.ColliderX, 5);
    }

    [Fact]
    public void ASideWallContactWhileResting_StaysPending_AndUndoesTheNextChangeInTheFrameItStarts()
    {
        var rider = Rider();
        GameConstants.isResetCharacter = true;
        // The flag is only consumed while a lane change is under way, so ten frames at rest leave
        // it set.
        rider.T.Step(10);
        Assert.True(GameConstants.isResetCharacter);

        rider.SwipeNow(SwipeDirection.Right);

        // The swipe still sounds and leans the scooter, but the lane ends where it was.
        Assert.False(GameConstants.isResetCharacter);
        // The swipe takes the lane from 1 to 2 and the pending flag takes it back to 1 in the same
        // frame, before the collider has moved.
        Assert.Equal(1, rider.Controller.m_CurrentLane);
        Assert.Equal(0f, rider.ColliderX);
        Assert.False(rider.Controller.isChangingLane);
        Assert.Equal(1, rider.MainSource.PlayCount);
        Assert.Equal([(0, 0)], rider.CellsInState("moveRight"));
    }

    [Fact]
    public void ARightSwipeHalfwayThroughALeftChange_TurnsBackFromWhereTheColliderIs()
    {
        var rider = Rider();
        rider.SwipeNow(SwipeDirection.Left);
        rider.T.StepUntilInputDone();
        // Halfway to lane 0 is x = -0.75. The exact stopping point depends on the frame, so it is
        // kept for the range check.
        Assert.True(rider.T.StepUntil(() => rider.ColliderX <= -Offset / 2f));
        var turnedAt = rider.ColliderX;

        rider.SwipeNow(SwipeDirection.Right);

        Assert.Equal(1, rider.Controller.m_CurrentLane);
        Assert.Equal(0f, rider.Controller.m_TargetPosition.X);
        // The new slide starts from the turning point: a collider that went on left or jumped
        // beyond lane 1 would fall outside this range.
        Assert.InRange(rider.ColliderX, turnedAt, 0f);
        var before = rider.ColliderX;
        rider.T.Step();
        Assert.True(rider.ColliderX > before, "the collider should head back toward the start lane");
        rider.Settle();
        Assert.Equal(0f, rider.ColliderX);
    }

    [Fact]
    public void ASideWallZone_BouncesTheRiderBackIntoTheLaneItLeft()
    {
        // With the default spacings lanes 1, 2, 3 sit at x 0, 1, 2; a wall just past lane 2.
        var rider = RiderFixture.Build(configure: c => c.laneChangeSpeed = 2f);
        // A trigger reports contact without pushing, so it is the lane logic that turns the rider
        // back. The box spans x 1.7 to 2.3, across the way into lane 3.
        var wall = rider.T.Create("Wall");
        wall.Tag = "SideWall";
        wall.Transform.Position = new System.Numerics.Vector3(2f, 0f, 0f);
        wall.AddComponent<Hotlane.Engine.Physics.BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new System.Numerics.Vector3(0.6f, 2f, 2f);
        });
        rider.SwipeAndSettle(SwipeDirection.Right);
        Assert.Equal(1f, rider.ColliderX);

        rider.SwipeNow(SwipeDirection.Right);
        rider.T.StepUntilInputDone();
        rider.Settle();

        // Shows that the wall was really touched; the lane and position alone would look the same
        // had the swipe been ignored. The text must match the logged spelling.
        Assert.True(rider.T.Logged("In collisonFalse"));
        Assert.Equal(2, rider.Controller.m_CurrentLane);
        Assert.Equal(1f, rider.ColliderX);
        Assert.False(GameConstants.isResetCharacter);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AfterGameOverOrDuringTheReviveOffer_SwipesAreIgnored_ButAChangeUnderWayCompletes(bool gameOver, bool revive)
    {
        var rider = Rider();
        rider.SwipeNow(SwipeDirection.Left);
        // Set only after the first swipe has been taken, so one change is already under way when
        // swipes stop counting.
        Character.gameOver = gameOver;
        Character.revivePlayer = revive;

        rider.SwipeNow(SwipeDirection.Right);
        rider.T.StepUntilInputDone();
        rider.Settle();

        Assert.Equal(0, rider.Controller.m_CurrentLane);
        Assert.Equal(-Offset, rider.ColliderX, 5);
        // Only an accepted lane swipe plays the sound, so a count of 1 confirms that the second
        // was dropped.
        Assert.Equal(1, rider.MainSource.PlayCount);
    }

    [Theory]
    [InlineData(SwipeDirection.Up, "Dash", SwipeDirection.Left)]
    [InlineData(SwipeDirection.Down, "Wheele", SwipeDirection.Right)]
    public void AStuntArmsTheBreak_AndALaneSwipeDisarmsIt(SwipeDirection stunt, string trigger, SwipeDirection lane)
    {
        var rider = Rider();

        rider.SwipeNow(stunt);
        Assert.True(Character.brkObj);
        Assert.Equal([(0, 0)], rider.CellsInState(trigger));
        Assert.Equal(1, rider.Controller.m_CurrentLane);
        // A stunt keeps the lane and stays silent on the main source, unlike a lane swipe.
        Assert.Equal(0, rider.MainSource.PlayCount);
        rider.T.StepUntilInputDone();

        rider.SwipeNow(lane);
        Assert.False(Character.brkObj);
    }

    [Fact]
    public void Init_PutsTheRiderBackOnTheStartLineInTheCentre()
    {
        var rider = Rider();
        rider.SwipeAndSettle(SwipeDirection.Left);
        // Forward travel sits on the root and the sideways offset on the collider object, so both
        // are displaced here and Init has to reset each of them.
        rider.Root.Transform.Position = new System.Numerics.Vector3(0f, 0f, -250f);

        rider.Controller.Init();

        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 2f), rider.Root.Transform.Position);
        Assert.Equal(1, rider.Controller.m_CurrentLane);
        Assert.Equal(System.Numerics.Vector3.Zero, rider.Controller.m_TargetPosition);
        Assert.Equal(System.Numerics.Vector3.Zero, rider.ColliderObject.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds a rider with the three unequal spacings. Tests that expect lanes one metre apart call
    /// RiderFixture.Build themselves and keep the defaults.
    /// </summary>
    private static RiderFixture Rider() => RiderFixture.Build(configure: c =>
    {
        c.laneOffset = Offset;
        c.laneOffsetCenter = OffsetCenter;
        c.laneOffsetLast = OffsetLast;
        c.laneChangeSpeed = 2f;
    });
}
