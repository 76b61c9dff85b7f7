/*
 * Builds small canvases in a TestWorld, clicks the middle of the screen through UiFixture.Click
 * and looks at which OnClick handlers ran. A click is a press and a release on two successive
 * frames, so the handlers have had their chance by the time it returns. Each test makes its own
 * world and keeps its own tally.
 */
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class UiHitTestTests
{
    /// <summary>
    /// Used as a screen point, while boxes are placed in reference pixels: a 200 × 100 button at
    /// (440, 910) spans 440–640 and 910–1010, which puts this point at its centre when one screen
    /// pixel is one reference pixel.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Theory]
    [InlineData(0, 0, "second")] // same order: later in the hierarchy is on top
    [InlineData(5, 0, "first")]
    [InlineData(-1, 3, "second")]
    public void TopmostButton_TakesTheClick(int firstOrder, int secondOrder, string winner)
    {
        var t = new TestWorld();
        var clicked = new List<string>();
        foreach (var (name, order) in new[] { ("first", firstOrder), ("second", secondOrder) })
        {
            // Both buttons cover the same area, each on a canvas of its own, so nothing but the
            // canvas order and the order of creation can decide the winner.
            var canvas = UiFixture.Canvas(t, name + "Canvas", order);
            UiFixture.Button(t, canvas, name, 440, 910).OnClick.Add(() => clicked.Add(name));
        }

        UiFixture.Click(t, Middle);

        // Comparing the whole list also proves that the covered button got no click.
        Assert.Equal([winner], clicked);
    }

    [Fact]
    public void WithinACanvas_TheLaterSiblingAndItsChildrenAreOnTop()
    {
        var t = new TestWorld();
        var clicked = new List<string>();
        var canvas = UiFixture.Canvas(t);
        var early = UiFixture.Box(t, canvas, "early", 0, 0, 1080, 1920);
        // "earlyChild" lies deeper in the tree than "late", but its parent is the earlier sibling,
        // so the whole early branch is below.
        UiFixture.Button(t, early, "earlyChild", 440, 910).OnClick.Add(() => clicked.Add("earlyChild"));
        UiFixture.Button(t, canvas, "late", 340, 860, 400, 200).OnClick.Add(() => clicked.Add("late"));

        UiFixture.Click(t, Middle);

        Assert.Equal(["late"], clicked);
    }

    [Fact]
    public void InactivePanelOnTop_BlocksNothing()
    {
        var t = new TestWorld();
        var clicks = 0;
        var canvas = UiFixture.Canvas(t);
        UiFixture.Button(t, canvas, "play", 440, 910).OnClick.Add(() => clicks++);
        var overlay = UiFixture.Canvas(t, "Overlay", 10);
        var shade = UiFixture.Box(t, overlay, "shade", 0, 0, 1080, 1920);

        shade.GameObject.SetActive(false);
        UiFixture.Click(t, Middle);
        Assert.Equal(1, clicks);

        shade.GameObject.SetActive(true);
        UiFixture.Click(t, Middle);
        Assert.Equal(1, clicks);
        // The second click did land on UI: the shade took it, and the count stayed at 1 for that
        // reason.
        Assert.True(t.World.Ui.IsPointerOverUi);
    }

    [Fact]
    public void GraphicsThatTakeNoPresses_LetThemThrough()
    {
        var t = new TestWorld();
        var clicks = 0;
        var canvas = UiFixture.Canvas(t);
        UiFixture.Button(t, canvas, "play", 440, 910).OnClick.Add(() => clicks++);
        var over = UiFixture.Canvas(t, "Over", 10);
        // Each box here lies over the button on a higher canvas and is ruled out for a different
        // reason: no raycast target, zero width, a disabled image, a disabled canvas. The last one
        // has an enabled canvas with order 20, but sits under the disabled canvas and must go with
        // it.
        UiFixture.Box(t, over, "decoration", 0, 0, 1080, 1920).RaycastTarget = false;
        UiFixture.Box(t, over, "collapsed", 0, 0, 0, 1920);
        UiFixture.Box(t, over, "switchedOff", 0, 0, 1080, 1920).Enabled = false;
        var hiddenCanvas = t.Create("hidden", over.Transform).AddComponent<Canvas>();
        UiFixture.Box(t, hiddenCanvas, "underHidden", 0, 0, 1080, 1920);
        var innerCanvas = t.Create("inner", hiddenCanvas.Transform).AddComponent<Canvas>(c => c.SortingOrder = 20);
        UiFixture.Box(t, innerCanvas, "underInner", 0, 0, 1080, 1920);
        hiddenCanvas.Enabled = false;

        UiFixture.Click(t, Middle);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ALabelOnAButton_PassesThePressToTheButton()
    {
        var t = new TestWorld();
        var clicks = 0;
        var canvas = UiFixture.Canvas(t);
        var button = UiFixture.Button(t, canvas, "play", 440, 910);
        button.OnClick.Add(() => clicks++);
        var label = t.Create("label", button.Transform);
        // Stretched over the whole button, the label lies exactly where the press lands, while the
        // handler sits on its parent.
        label.AddComponent<UiRect>().Stretch();
        label.AddComponent<Text>(x => x.Value = "PLAY");

        UiFixture.Click(t, Middle);

        Assert.Equal(1, clicks);
    }
}
