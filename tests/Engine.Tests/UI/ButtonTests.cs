/*
 * Drives buttons through a simulated pointer, keyboard-made swipe and finger to pin down when a
 * click fires and which state a button shows. Each test builds its own world, places buttons on a
 * canvas, hooks a counter to `OnClick`, queues input and then calls `Step` so that frames consume
 * it. Input and stepping alternate because a press, a slide and a release are meant to be seen in
 * separate frames. Assertions read the counters or `State` only after the last step.
 */
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class ButtonTests
{
    // Button "a" covers x 100..300, "b" x 600..800, both y 900..1000; x 1000 is empty canvas.
    [Theory]
    [InlineData(200, 200, 1, 0)]
    [InlineData(200, 700, 0, 0)] // slid off onto another button
    [InlineData(700, 200, 0, 0)] // began elsewhere
    [InlineData(1000, 200, 0, 0)]
    [InlineData(200, 1000, 0, 0)]
    public void Click_NeedsPressAndReleaseOverTheSameButton(float pressX, float releaseX, int aClicks, int bClicks)
    {
        // Both handlers write into one captured array, so a single comparison checks that the
        // expected button clicked and that the other stayed silent.
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        var counts = new int[2];
        UiFixture.Button(t, canvas, "a", 100, 900).OnClick.Add(() => counts[0]++);
        UiFixture.Button(t, canvas, "b", 600, 900).OnClick.Add(() => counts[1]++);

        // Height 950 is the middle of both buttons, which leaves x alone to decide the outcome.
        // Pressing at 200 and releasing at 700 starts on "a" and ends on "b", so neither counter
        // moves.
        UiFixture.Click(t, new Vector2(pressX, 950), new Vector2(releaseX, 950));
        t.Step(3);

        Assert.Equal([aClicks, bClicks], counts);
    }

    [Fact]
    public void SwipeMadeFromAKey_PressesNothingUnderIt_ButARealTouchDoes()
    {
        // The button is placed around (540, 960), the very point where both the swipe and the
        // later touch begin.
        var t = new TestWorld();
        var clicks = 0;
        UiFixture.Button(t, UiFixture.Canvas(t), "a", 440, 910).OnClick.Add(() => clicks++);

        t.Input.Swipe(Hotlane.Engine.Input.SwipeDirection.Left, new Vector2(540, 960));
        // Six frames pass before the check, so a click that arrived late would be counted too.
        t.Step(6);
        Assert.Equal(0, clicks);

        // The same spot touched for real must give one click. Without this half, the zero above
        // could merely mean that the button was out of reach.
        t.Input.TouchDown(0, new Vector2(540, 960));
        t.Step();
        t.Input.TouchUp(0);
        t.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_HappensOnRelease_OncePerPress()
    {
        var t = new TestWorld();
        var clicks = 0;
        UiFixture.Button(t, UiFixture.Canvas(t), "a", 100, 900).OnClick.Add(() => clicks++);

        // Five frames with the pointer held must give nothing, which rules out clicking on press
        // or after a hold. Five more after the release would expose a click that repeats.
        t.PressAt(200, 950);
        t.Step(5);
        Assert.Equal(0, clicks);

        t.ReleasePointer();
        t.Step(5);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NonInteractableButton_NeverClicks_NotEvenWhenEnabledMidPress()
    {
        var t = new TestWorld();
        var clicks = 0;
        var button = UiFixture.Button(t, UiFixture.Canvas(t), "a", 100, 900);
        button.OnClick.Add(() => clicks++);
        button.Interactable = false;

        // A whole click on the disabled button comes first; the counter is checked only at the
        // end, so it covers this click and the next press together.
        UiFixture.Click(t, new Vector2(200, 950));
        Assert.Equal(ButtonState.Disabled, button.State);

        // This press lands while the button is still disabled. Enabling it before the release must
        // not turn that press into a click, because a press counts only if the button could take
        // it when it began.
        t.PressAt(200, 950);
        t.Step();
        button.Interactable = true;
        t.ReleasePointer();
        t.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ButtonHiddenWhileHeld_DoesNotClickWhenShownAgainBeforeRelease()
    {
        var t = new TestWorld();
        var clicks = 0;
        var button = UiFixture.Button(t, UiFixture.Canvas(t), "a", 100, 900);
        button.OnClick.Add(() => clicks++);

        t.PressAt(200, 950);
        t.Step();
        // The step between hiding and showing gives one full frame in which the button is gone
        // while the pointer stays down. That frame must end the press for good, although the
        // release later happens over a visible button.
        button.GameObject.SetActive(false);
        t.Step();
        button.GameObject.SetActive(true);
        t.ReleasePointer();
        t.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Touch_ClicksLikeTheMouse()
    {
        var t = new TestWorld();
        var clicks = 0;
        var button = UiFixture.Button(t, UiFixture.Canvas(t), "a", 100, 900);
        button.OnClick.Add(() => clicks++);

        t.Input.TouchDown(0, new Vector2(200, 950));
        t.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        // The finger drifts by (10, 5) but stays inside x 100..300, y 900..1000, so the press
        // survives and the release still clicks.
        t.Input.TouchMove(0, new Vector2(210, 955));
        t.Step();
        t.Input.TouchUp(0);
        t.Step(2);

        Assert.Equal(1, clicks);
        Assert.Equal(ButtonState.Normal, button.State); // a finger does not hover
    }

    [Fact]
    public void CanceledTouch_DoesNotClick()
    {
        var t = new TestWorld();
        var clicks = 0;
        UiFixture.Button(t, UiFixture.Canvas(t), "a", 100, 900).OnClick.Add(() => clicks++);

        t.Input.TouchDown(0, new Vector2(200, 950));
        t.Step();
        // Same sequence as an ordinary tap up to here; only the ending differs, so the missing
        // click can come only from the cancel.
        t.Input.TouchCancel(0);
        t.Step(2);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Touch_WinsOverTheMouse()
    {
        var t = new TestWorld();
        var counts = new int[2];
        var canvas = UiFixture.Canvas(t);
        UiFixture.Button(t, canvas, "a", 100, 900).OnClick.Add(() => counts[0]++);
        UiFixture.Button(t, canvas, "b", 600, 900).OnClick.Add(() => counts[1]++);

        // The mouse is held on a; a finger taps b; then the mouse is let go, still over a.
        t.PressAt(200, 950);
        // Each input gets its own frame, which fixes the order: mouse down on a, finger down on b,
        // finger up, mouse up. The finger's tap counts for b, and the older mouse press on a is
        // lost even though it is released where it began.
        t.Step();
        t.Input.TouchDown(0, new Vector2(700, 950));
        t.Step();
        t.Input.TouchUp(0);
        t.Step();
        t.ReleasePointer();
        t.Step();

        Assert.Equal([0, 1], counts);
    }

    [Fact]
    public void State_FollowsHoverPressAndInteractable()
    {
        var t = new TestWorld();
        var button = UiFixture.Button(t, UiFixture.Canvas(t), "a", 100, 900);
        var image = button.GetComponent<Image>()!;
        // The halved green makes the later check meaningful: the drawn colour must be the image's
        // own colour multiplied by the tint, not the tint by itself.
        image.Color = new Mathematics.Color(1f, 0.5f, 1f);

        t.MovePointerTo(1000, 100);
        t.Step();
        Assert.Equal(ButtonState.Normal, button.State);

        t.MovePointerTo(200, 950);
        t.Step();
        Assert.Equal(ButtonState.Highlighted, button.State);

        t.PressAt(200, 950);
        t.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(image.Color * button.PressedColor, image.DrawColor);

        t.MovePointerTo(1000, 100); // held, but slid off
        t.Step();
        Assert.Equal(ButtonState.Normal, button.State);

        // Release and disabling both reach the same frame. One step is enough for `CurrentTint` to
        // equal the disabled colour, so no gradual fade is expected here.
        t.ReleasePointer();
        button.Interactable = false;
        t.Step();
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, button.CurrentTint);
    }

    [Fact]
    public void ClonedButton_CallsTheClonesComponent_AndTheTemplateKeepsItsOwn()
    {
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        var panel = t.Create("panel", canvas.Transform);
        panel.AddComponent<UiRect>().Stretch();
        var counter = panel.AddComponent<ClickCounter>();
        var button = UiFixture.Button(t, panel.GetComponent<UiRect>()!, "ok", 100, 900);
        // The handler is bound to a component inside the panel being cloned. That lets the clone's
        // handler be pointed at the clone's own counter rather than at the template's.
        button.OnClick.Add(counter.Count);

        var copy = t.World.Clone(panel, canvas.Transform);
        // The copy would otherwise lie exactly over the template's button; moving it to x 600..800
        // lets a click at 700 or 200 reach just one of them.
        UiFixture.Place(copy.Find("ok")!, 600, 900, 200, 100);
        var copyCounter = copy.GetComponent<ClickCounter>()!;
        var copyButton = copy.Find("ok")!.GetComponent<Button>()!;

        UiFixture.Click(t, new Vector2(700, 950));
        Assert.Equal((0, 1), (counter.Clicks, copyCounter.Clicks));

        UiFixture.Click(t, new Vector2(200, 950));
        Assert.Equal((1, 1), (counter.Clicks, copyCounter.Clicks));

        // The copy has its own list and tints its own image.
        copyButton.OnClick.Clear();
        // Clearing the copy's handlers must leave the template with its one handler, which would
        // fail if the two shared a list.
        Assert.Equal(1, button.OnClick.Count);
        Assert.Same(copyButton.GetComponent<Image>(), copyButton.TargetGraphic);
    }
}
