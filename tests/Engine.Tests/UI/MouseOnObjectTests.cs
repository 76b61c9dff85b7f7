/*
 * Checks how pointer presses reach components on 3D objects through their colliders. A press casts
 * a ray from the camera, and the object it hits receives down, drag and up until the release,
 * unless a UI graphic lies in front. Every test but the wide-window one keeps the default screen,
 * and a journal component records the callbacks in order, so a test compares the whole sequence.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class MouseOnObjectTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>A camera 10 m in front of a 2 m box at the origin, looking at it: the screen's centre sees the box.</summary>
    private static (TestWorld World, MouseJournal Model) Showroom()
    {
        var t = new TestWorld();
        t.Create("camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        var model = t.Create("model");
        // The box reaches one metre to each side of the origin, so a ray through the screen's
        // centre hits it and one near a corner passes by.
        model.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 2));
        return (t, model.AddComponent<MouseJournal>());
    }

    [Fact]
    public void PressOnACollider_SendsDown_DragEveryHeldFrame_ThenUp()
    {
        var (t, model) = Showroom();

        t.PressAt(Centre.X, Centre.Y);
        t.Step();
        t.MovePointerTo(700, 960); // off the box: the press still belongs to it
        t.Step();
        t.Step(); // held without moving
        t.ReleasePointer();
        t.Step();
        // Two idle frames after the release would reveal a drag or an up sent too late. The
        // journal also shows that the press frame sends down without a drag, and the release frame
        // up without a drag.
        t.Step(2);

        Assert.Equal(["down", "drag", "drag", "up"], model.Journal);
        Assert.False(t.World.Ui.IsPointerOverUi);
    }

    [Fact]
    public void InAWideWindow_TheRayGoesThroughTheLetterboxedView_AndTheBarsHitNothing()
    {
        var (t, model) = Showroom();
        // A 1080:1920 view in a window 1080 high is 607.5 wide, so it spans roughly x 656 to 1264.
        // The point at x 100 is therefore on a bar, and 960 is the view's middle.
        t.World.Screen.Width = 1920;
        t.World.Screen.Height = 1080;

        UiFixture.Click(t, new Vector2(100, 540)); // on the dark bar left of the portrait view
        Assert.Empty(model.Journal);

        UiFixture.Click(t, new Vector2(960, 540)); // the view's centre sees the box
        Assert.Equal(["down", "up"], model.Journal);
    }

    [Fact]
    public void PressThatMissesEveryCollider_SendsNothing()
    {
        var (t, model) = Showroom();

        UiFixture.Click(t, new Vector2(50, 50));

        Assert.Empty(model.Journal);
    }

    [Fact]
    public void PressOnAUiGraphic_NeverReachesTheObjectBehind()
    {
        var (t, model) = Showroom();
        // The panel covers x 340..740 and y 760..1160, which includes the centre where the box
        // would otherwise be hit.
        UiFixture.Box(t, UiFixture.Canvas(t), "panel", 340, 760, 400, 400);

        UiFixture.Click(t, Centre);

        Assert.Empty(model.Journal);
    }

    [Fact]
    public void Touch_TurnsTheModelLikeTheMouse_AndDisabledComponentsHearNothing()
    {
        var (t, model) = Showroom();
        // The second journal sits on the same object as the first, so its silence can come only
        // from being disabled.
        var asleep = model.GameObject.AddComponent<MouseJournal>(j => j.Enabled = false);

        t.Input.TouchDown(0, Centre);
        t.Step();
        t.Input.TouchMove(0, Centre + new Vector2(30, 0));
        t.Step();
        t.Input.TouchUp(0);
        t.Step();

        Assert.Equal(["down", "drag", "up"], model.Journal);
        Assert.Empty(asleep.Journal);
    }

    private sealed class MouseJournal : Component
    {
        public List<string> Journal { get; } = [];

        protected override void OnMouseDown() => Journal.Add("down");

        protected override void OnMouseDrag() => Journal.Add("drag");

        protected override void OnMouseUp() => Journal.Add("up");
    }
}
