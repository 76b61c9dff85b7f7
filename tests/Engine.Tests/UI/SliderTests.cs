/*
 * Checks how a slider turns pointer positions and assigned values into a clamped value, an event,
 * and the places of its fill and handle. `Volume` builds the whole control with a range of 0 to 10
 * and records each event in a `ClickCounter` on the canvas. Pointer tests need a step after each
 * input, whereas assigning `Value` takes effect at once.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A volume slider across x 140..940 at y 900..960, with a fill and a handle, bound to a recorder.</summary>
    private static (Slider Slider, ClickCounter Recorder, UiRect Fill, UiRect Handle) Volume(TestWorld t)
    {
        var canvas = UiFixture.Canvas(t);
        var background = UiFixture.Box(t, canvas, "volume", 140, 900, 800, 60);
        var fill = t.Create("fill", background.Transform).AddComponent<UiRect>().Stretch();
        fill.GameObject.AddComponent<Image>();
        var handle = t.Create("handle", background.Transform).AddComponent<UiRect>();
        // Both anchors are at x 0 and span the full height, so the handle is 40 wide and as tall
        // as the background. Its middle pivot centres it on the slider's current position.
        handle.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 0));
        handle.GameObject.AddComponent<Image>();
        var recorder = canvas.GameObject.AddComponent<ClickCounter>();
        var slider = background.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0;
            s.MaxValue = 10;
            s.FillRect = fill;
            s.HandleRect = handle;
        });
        slider.OnValueChanged.Add(recorder.Record);
        return (slider, recorder, fill, handle);
    }

    [Fact]
    public void Drag_SetsTheValueFromThePointersX_AndRaisesTheEvent()
    {
        var t = new TestWorld();
        var (slider, recorder, fill, handle) = Volume(t);

        // The value is (x - 140) / 800 * 10: 340 gives 2.5 and 740 gives 7.5, whatever the height.
        // At 2000 the result is limited to 10.
        t.PressAt(340, 930); // a quarter in: pressing on the slider jumps there
        t.Step();
        t.MovePointerTo(740, 1200); // dragging may leave the slider's rect
        t.Step();
        t.MovePointerTo(2000, 930); // past the end: held at the maximum
        t.Step();
        // The release point would mean 5 if it were read as a drag, yet the value stays 10.
        t.Input.ReleasePointer(new Vector2(540, 930));
        t.Step();
        t.MovePointerTo(140, 930); // released: no more changes
        t.Step();

        Assert.Equal([2.5f, 7.5f, 10f], recorder.Values);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.AnchorMax.X);
        // At the maximum the handle is centred on x 940, so its 40 width starts at 920.
        Assert.Equal(new Rect(920, 900, 40, 60), handle.ReferenceRect);
    }

    [Fact]
    public void SettingTheSameValue_RaisesNothing_AndOutOfRangeValuesAreClamped()
    {
        var t = new TestWorld();
        var (slider, recorder, fill, _) = Volume(t);

        slider.Value = 4f;
        slider.Value = 4f;
        slider.Value = 25f;
        slider.Value = 12f; // clamps to 10 again: no change
        // NaN raises no event. The silent assignment that follows raises none either, but it still
        // moves the fill to 2 / 10 = 0.2.
        slider.Value = float.NaN;
        slider.SetValueWithoutNotify(2f);

        Assert.Equal([4f, 10f], recorder.Values);
        Assert.Equal(2f, slider.Value);
        Assert.Equal(0.2f, fill.AnchorMax.X, 5);
    }

    [Fact]
    public void WholeNumbers_RoundsDragsAndAssignments()
    {
        var t = new TestWorld();
        var (slider, recorder, _, _) = Volume(t);
        slider.WholeNumbers = true;

        slider.Value = 3.4f;
        // At 0.66 of the width the raw value is 6.6, which rounds to 7; the assigned 3.4 rounds
        // down to 3.
        t.PressAt(140 + (800 * 0.66f), 930);
        t.Step();
        t.ReleasePointer();
        t.Step();

        Assert.Equal([3f, 7f], recorder.Values);
    }

    [Fact]
    public void NonInteractableSlider_IgnoresDrags()
    {
        var t = new TestWorld();
        var (slider, recorder, _, _) = Volume(t);
        slider.Interactable = false;

        // These points would give 5 and 9.5, both different from the starting 0, so a slider that
        // listened would have raised events.
        t.PressAt(540, 930);
        t.Step();
        t.MovePointerTo(900, 930);
        t.Step();

        Assert.Empty(recorder.Values);
    }

    [Fact]
    public void ClonedSlider_MovesItsOwnFill_AndCallsItsOwnRecorder()
    {
        var t = new TestWorld();
        var (slider, recorder, fill, _) = Volume(t);
        // The recorder sits on the canvas, so this clones the whole tree. The slider's fill,
        // handle and event target all lie inside it and can be matched to their copies.
        var copyCanvas = t.World.Clone(recorder.GameObject);
        var copySlider = copyCanvas.Find("volume")!.GetComponent<Slider>()!;

        copySlider.Value = 5f;

        Assert.Empty(recorder.Values);
        Assert.Equal([5f], copyCanvas.GetComponent<ClickCounter>()!.Values);
        // The original's fill and value stay at 0, which would fail if the copy still pointed at
        // the original's parts.
        Assert.Equal(0f, fill.AnchorMax.X);
        Assert.Equal(0.5f, copySlider.FillRect!.AnchorMax.X);
        Assert.NotSame(fill, copySlider.FillRect);
        Assert.Equal(0f, slider.Value);
    }
}
