/*
 * Scripts pointer, touch, key and axis input through a TestWorld, advances it frame by frame and
 * checks what the input state reports. Input is always set before the Step that should see it.
 * Some tests read World.Input after a step, while those that need a frame-by-frame history attach
 * a Probe, whose Update appends one entry per frame to a list owned by the test.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void MouseButton_DownAndUpAreTrueForOneFrameEach_HeldInBetween()
    {
        var t = new TestWorld();
        var seen = new List<string>();
        t.Create("probe").AddComponent<Probe>(p => p.Seen = seen);

        t.PressAt(10, 20);
        t.Step(2);
        t.ReleasePointer();
        t.Step(2);

        // The press frame counts as held too, but the release frame does not; the last, idle frame
        // gives an empty string.
        Assert.Equal(["down held", "held", "up", ""], seen);
        Assert.Equal(new Vector2(10, 20), t.World.Input.MousePosition);
    }

    [Fact]
    public void Swipe_IsATouchDragOverTwoFrames_WithPhasesLikeATouchScreen()
    {
        var t = new TestWorld();
        var touches = new List<string>();
        t.Create("probe").AddComponent<Probe>(p => p.Touches = touches);

        t.Swipe(SwipeDirection.Left);
        t.Step(6);

        // The x position goes from 540 to 500 in steps of 20, and Ended repeats the last position.
        // Six frames leave two without a touch.
        Assert.Equal(["Began 540", "Moved 520", "Moved 500", "Ended 500", "-", "-"], touches);
    }

    [Fact]
    public void Axes_HoldTheirValueWhileTheSourceWritesIt_AndRestOtherwise()
    {
        var t = new TestWorld();
        t.Input.SetAxis("Horizontal", -1f);
        t.Step();
        Assert.Equal(-1f, t.World.Input.GetAxis("Horizontal"));

        // Without a source nobody writes the axis, so the next step must bring it back from -1 to
        // 0.
        t.World.Input.Source = null;
        t.Step();
        Assert.Equal(0f, t.World.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, t.World.Input.GetAxis("Never written"));
    }

    [Fact]
    public void MouseX_FollowsHorizontalPointerMovementWhileDragging_NotTheJumpToThePress()
    {
        var t = new TestWorld();
        t.MovePointerTo(10, 100);
        t.Step();
        t.PressAt(100, 100);
        t.Step();
        // The pointer jumped 90 units, from 10 to 100, in the same frame as the press.
        Assert.Equal(0f, t.World.Input.GetAxis("Mouse X"));

        t.MovePointerTo(130, 80);
        t.Step();
        // Moving 30 units to the right reads as 3, and the vertical change of 20 plays no part.
        Assert.Equal(3f, t.World.Input.GetAxis("Mouse X"), 4);
        // A frame without movement reads 0 again, since the axis gives the change per frame and
        // not a position.
        t.Step();
        Assert.Equal(0f, t.World.Input.GetAxis("Mouse X"));

        t.ReleasePointer();
        t.MovePointerTo(500, 80);
        t.Step();
        Assert.Equal(0f, t.World.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void TappedKey_ReadsDownForExactlyOneFrame()
    {
        var t = new TestWorld();
        t.Input.TapKey(Key.Back);

        t.Step();
        Assert.True(t.World.Input.GetKeyDown(Key.Back));
        t.Step();
        Assert.False(t.World.Input.GetKeyDown(Key.Back));
    }

    private sealed class Probe : Component
    {
        public List<string> Seen { get; set; } = [];

        public List<string> Touches { get; set; } = [];

        protected override void Update()
        {
            var parts = new List<string>();
            if (Input.GetMouseButtonDown(0))
            {
                parts.Add("down");
            }

            if (Input.GetMouseButton(0))
            {
                parts.Add("held");
            }

            if (Input.GetMouseButtonUp(0))
            {
                parts.Add("up");
            }

            Seen.Add(string.Join(' ', parts));
            // The count is checked first, so GetTouch(0) is asked only when a touch exists.
            Touches.Add(Input.TouchCount == 0 ? "-" : $"{Input.GetTouch(0).Phase} {Input.GetTouch(0).Position.X}");
        }
    }
}
