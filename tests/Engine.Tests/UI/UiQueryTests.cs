/*
 * Covers what World.Ui offers to callers outside the UI: finding a shown object by name, getting a
 * screen point to press it at, and listing what to draw. The first two work as a pair, since the
 * object found by FindActiveByName goes to ScreenPointOf, whose result can be clicked. Both give
 * null when there is nothing shown to answer with.
 */
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class UiQueryTests
{
    [Fact]
    public void FindActiveByName_SkipsInactiveObjects_AndTakesTheFirstInHierarchyOrder()
    {
        var t = new TestWorld();
        var menu = UiFixture.Canvas(t, "Menu", sortingOrder: 5);
        var hud = UiFixture.Canvas(t, "Hud", sortingOrder: 0);
        // Three objects are called "Close", and the test takes them away one at a time. The first
        // is never switched off itself; it is skipped because its panel is inactive.
        var hiddenPanel = UiFixture.Box(t, menu, "settings", 0, 0, 1080, 1920);
        UiFixture.Button(t, hiddenPanel, "Close", 10, 10);
        var shopClose = UiFixture.Button(t, menu, "Close", 500, 10);
        var hudClose = UiFixture.Button(t, hud, "Close", 800, 10);
        hiddenPanel.GameObject.SetActive(false);

        Assert.Same(shopClose.GameObject, t.World.Ui.FindActiveByName("Close"));

        shopClose.GameObject.SetActive(false);
        Assert.Same(hudClose.GameObject, t.World.Ui.FindActiveByName("Close"));

        // Only the Canvas component is disabled here. The button's object is still active, yet it
        // no longer counts as shown.
        hud.Enabled = false;
        Assert.Null(t.World.Ui.FindActiveByName("Close"));
        Assert.Null(t.World.Ui.FindActiveByName("Nothing"));
    }

    [Fact]
    public void ScreenPointOf_LetsADriverPressAButtonByName_OnAnyWindow()
    {
        var t = new TestWorld();
        t.World.Screen.Width = 1920;
        t.World.Screen.Height = 1080;
        var clicks = 0;
        UiFixture.Button(t, UiFixture.Canvas(t), "Play", 440, 300).OnClick.Add(() => clicks++);

        var button = t.World.Ui.FindActiveByName("Play")!;
        // The point is the button's centre: (440 + 100, 300 + 50) = (540, 350) in reference
        // pixels, which this window maps to (960, 196.875).
        var point = t.World.Ui.ScreenPointOf(button)!.Value;
        UiFixture.Click(t, point);

        Assert.Equal(656.25f + (540f * 0.5625f), point.X, 3);
        Assert.Equal(350f * 0.5625f, point.Y, 3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScreenPointOf_IsNullForObjectsNotShown()
    {
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        var hidden = UiFixture.Box(t, canvas, "hidden", 0, 0, 10, 10);
        hidden.GameObject.SetActive(false);
        // Active, but under no canvas, so it has no place on the screen.
        var loose = t.Create("loose");

        Assert.Null(t.World.Ui.ScreenPointOf(hidden.GameObject));
        Assert.Null(t.World.Ui.ScreenPointOf(loose));
    }

    [Fact]
    public void CollectDrawables_ListsLiveGraphicsBackToFront_WithScreenRectsAndTints()
    {
        var t = new TestWorld();
        // Half the reference size, so each screen rectangle is half its reference one: the
        // button's (100, 200, 400, 100) becomes (50, 100, 200, 50).
        t.World.Screen.Width = 540;
        t.World.Screen.Height = 960;
        // Created first but with the higher order, so "popup" must come last in the list although
        // its canvas leads the hierarchy.
        var top = UiFixture.Canvas(t, "Top", 2);
        var bottom = UiFixture.Canvas(t, "Bottom", 1);
        UiFixture.Box(t, top, "popup", 0, 0, 100, 100);
        var panel = UiFixture.Box(t, bottom, "panel", 0, 0, 1080, 1920);
        var button = UiFixture.Button(t, panel, "play", 100, 200, 400, 100);
        var label = t.Create("label", button.Transform).AddComponent<Text>(x => x.Value = "PLAY");
        UiFixture.Box(t, panel, "off", 0, 0, 10, 10).GameObject.SetActive(false);
        // The button's image is then drawn in DisabledColor, while the label below it keeps its
        // own colour.
        button.Interactable = false;

        var drawn = new List<UiDrawable>();
        t.World.Ui.CollectDrawables(drawn);

        Assert.Equal(["panel", "play", "label", "popup"], drawn.Select(d => d.Graphic.Name));
        Assert.Equal(new Mathematics.Rect(50, 100, 200, 50), drawn[1].ScreenRect);
        Assert.Equal(drawn[1].ScreenRect, drawn[2].ScreenRect); // a graphic without its own rect fills its parent's
        Assert.Equal(button.DisabledColor, drawn[1].Color);
        Assert.Equal(label.Color, drawn[2].Color);
        Assert.Same(bottom, drawn[0].Canvas);
    }
}
