/*
 * Feeds simulated touch or mouse drags to a swipe detector and checks which direction flag it
 * raises in which frame. The constructor builds one small world with one detector, and since xUnit
 * makes a new instance per test case, no drag carries over between cases. Press queues a press and
 * steps its frame through Seen, while Move only queues a new position, so a Move takes effect at
 * the next Seen or Step. Seen advances the world by one frame and turns the four straight flags
 * into a word the tests can compare.
 */
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class SwipeMovementTests : GameTest
{
    /// <summary>
    /// Offsets from here in whole numbers are exact in float, so a drag of (3, 4) has a length of
    /// exactly 5 and tests the threshold without rounding.
    /// </summary>
    private static readonly Vector2 Start = new(100f, 100f);

    private readonly TestWorld _t = new();
    private readonly SwipeMovement _swipe;

    public SwipeMovementTests()
    {
        // The component comes into being inside the build callback. A lambda may not assign a
        // readonly field, so a local carries it out to the constructor.
        SwipeMovement? swipe = null;
        _t.Build(_ => swipe = _t.Create("Input").AddComponent<SwipeMovement>());
        _swipe = swipe!;
    }

    /// <summary>
    /// Twelve drags, each run with the mouse and with a finger, give 24 rows. A length of 5 is
    /// still no swipe, anything longer is. The larger axis picks the direction and a tie goes to
    /// the vertical one: (4.01, -4) is right, (4, -4) is down. Positive y is up.
    /// </summary>
    public static TheoryData<bool, float, float, string> Drags()
    {
        var cases = new (float X, float Y, string Seen)[]
        {
            (5f, 0f, "none"),
            (5.01f, 0f, "right"),
            (-5f, 0f, "none"),
            (-5.01f, 0f, "left"),
            (0f, 5f, "none"),
            (0f, 5.01f, "up"),
            (0f, -5.01f, "down"),
            (3f, 4f, "none"),       // length exactly 5
            (4f, -4f, "down"),      // a perfect diagonal counts as vertical
            (-4f, 4f, "up"),
            (4.01f, -4f, "right"),
            (-6f, 2f, "left"),
        };
        var data = new TheoryData<bool, float, float, string>();
        foreach (var touch in new[] { false, true })
        {
            foreach (var (x, y, seen) in cases)
            {
                data.Add(touch, x, y, seen);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void OneDrag_IsJudgedOnItsDelta(bool touch, float dx, float dy, string expected)
    {
        Press(touch, Start);
        Move(touch, Start + new Vector2(dx, dy));
        Assert.Equal(expected, Seen());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragThatGoesOn_GivesOneSwipeOnTheFrameItPassesTheThreshold(bool touch)
    {
        // The delta runs from the press point, not from the previous frame. (-3, 2) is about 3.6
        // long and stays quiet; (-6, 2) is about 6.3 and fires, although the finger moved only 3
        // since the frame before.
        Press(touch, Start);
        Move(touch, Start + new Vector2(-3f, 2f));
        Assert.Equal("none", Seen());

        Move(touch, Start + new Vector2(-6f, 2f));
        Assert.Equal("left", Seen());

        // The swipe ended the drag: going on without lifting gives nothing more.
        Move(touch, Start + new Vector2(-40f, 2f));
        Assert.Equal("none", Seen());
        Move(touch, Start + new Vector2(-80f, 40f));
        Assert.Equal("none", Seen());
    }

    [Fact]
    public void ASwipeFlag_LastsUntilTheDetectorsNextFrame()
    {
        Press(touch: true, Start);
        Move(touch: true, Start + new Vector2(0f, 20f));
        _t.Step();
        Assert.True(_swipe.SwipeUp);

        // The finger is still down and has not moved; a frame passing is enough to clear the flag.
        _t.Step();
        Assert.False(_swipe.SwipeUp);
    }

    [Fact]
    public void ATouchLiftedBeforeTheThreshold_GivesNoSwipe_AndStopsTracking()
    {
        // The mouse button is held from before, so a detector still tracking after the lift would
        // see the mouse's big delta below.
        _t.PressAt(Start.X, Start.Y);
        _t.Step();
        Press(touch: true, Start);
        Move(touch: true, Start + new Vector2(3f, 0f));
        Assert.Equal("none", Seen());

        // The lift comes at a delta of 3, below the threshold, so the frame that handles it must
        // reset the delta without judging it a swipe.
        _t.Input.TouchUp(0);
        Assert.Equal("none", Seen());
        Assert.Equal(Vector2.Zero, _swipe.SwipeDelta);

        // The mouse button is still down, but no new press begins here, so even a 200 unit move
        // must leave the delta at zero.
        _t.MovePointerTo(Start.X + 200f, Start.Y);
        Assert.Equal("none", Seen());
        Assert.Equal(Vector2.Zero, _swipe.SwipeDelta);
    }

    [Fact]
    public void ANewPressWhileTracking_RestartsFromTheNewPoint()
    {
        Press(touch: true, Start);
        Move(touch: true, Start + new Vector2(3f, 0f));
        Assert.Equal("none", Seen());

        // The first touch is not lifted before this press. Had the old start point been kept, the
        // jump of (200, 200) would count as a swipe, and the check inside Press would fail.
        var second = new Vector2(300f, 300f);
        Press(touch: true, second);
        Move(touch: true, second + new Vector2(3f, 0f));
        Assert.Equal("none", Seen());
        Assert.Equal(new Vector2(3f, 0f), _swipe.SwipeDelta);

        Move(touch: true, second + new Vector2(6f, 0f));
        Assert.Equal("right", Seen());
    }

    [Fact]
    public void WithATouchPresent_TheMouseDoesNotCount()
    {
        _t.PressAt(Start.X, Start.Y);
        // Mouse press and touch arrive in the same frame, so the detector has to choose between
        // them.
        _t.Input.TouchDown(0, Start);
        Assert.Equal("none", Seen());

        // The mouse runs far to the right while the finger barely moves: nothing.
        _t.MovePointerTo(Start.X + 200f, Start.Y);
        _t.Input.TouchMove(0, Start + new Vector2(2f, 0f));
        Assert.Equal("none", Seen());
        Assert.Equal(new Vector2(2f, 0f), _swipe.SwipeDelta);

        // The finger decides the direction.
        _t.Input.TouchMove(0, Start + new Vector2(-6f, 0f));
        Assert.Equal("left", Seen());
    }

    /// <summary>Begins a press and steps its frame, in which nothing can be a swipe yet.</summary>
    private void Press(bool touch, Vector2 at)
    {
        if (touch)
        {
            _t.Input.TouchDown(0, at);
        }
        else
        {
            _t.PressAt(at.X, at.Y);
        }

        Assert.Equal("none", Seen());
    }

    /// <summary>
    /// Queues the position without stepping, so the caller decides which frame sees it. Touches use
    /// index 0, the same one Press puts down.
    /// </summary>
    private void Move(bool touch, Vector2 to)
    {
        if (touch)
        {
            _t.Input.TouchMove(0, to);
        }
        else
        {
            _t.MovePointerTo(to.X, to.Y);
        }
    }

    /// <summary>Steps one frame and names the swipe raised in it; at most one flag may be up and the diagonals never are.</summary>
    private string Seen()
    {
        _t.Step();
        Assert.False(_swipe.SwipeUpLeft);
        Assert.False(_swipe.SwipeUpRight);
        // The chain below returns the first raised flag and would hide a second one, so the flags
        // are counted first.
        var raised = (_swipe.SwipeLeft ? 1 : 0) + (_swipe.SwipeRight ? 1 : 0) + (_swipe.SwipeUp ? 1 : 0) + (_swipe.SwipeDown ? 1 : 0);
        Assert.True(raised <= 1, "more than one swipe flag in a frame");
        return _swipe.SwipeLeft ? "left" : _swipe.SwipeRight ? "right" : _swipe.SwipeUp ? "up" : _swipe.SwipeDown ? "down" : "none";
    }
}
