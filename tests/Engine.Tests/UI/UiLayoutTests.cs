/*
 * Checks how UiRect turns anchors, pivot, position and size into a rectangle. The first test hands
 * Layout a parent rectangle directly; the others build a hierarchy under a canvas and read
 * ReferenceRect, which takes the parent from the tree. Expected values are in reference pixels,
 * with y growing upwards and the canvas being 1080 × 1920.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// The size is the span between the anchors plus sizeDelta, and the pivot point lands on the
    /// anchored position. In the fifth row the anchors span 400 × 300, so the size is 380 × 260;
    /// the pivot is at (300 + 5, 350), and half the size back from there gives (115, 220).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect inside a (100, 200, 400 × 300) parent
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(250, 325, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(110, 220, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new(390, 430, 100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100, 200, 400, 300) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(5, 0), new(-20, -40), new(115, 220, 380, 260) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 80), new(100, 410, 400, 80) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0, 0), new(0, 0), new(0, 10), new(200, 200, 200, 160) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_PlacesTheRectLikeARectTransform(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var t = new TestWorld();
        var rect = t.Create("r").AddComponent<UiRect>();
        rect.Set(anchorMin, anchorMax, pivot, position, sizeDelta);

        // Rounded to three decimals because Rect is compared for exact equality.
        Assert.Equal(expected, UiFixture.Round(rect.Layout(new Rect(100, 200, 400, 300))));
    }

    [Fact]
    public void NestedRects_AreLaidOutInTheNearestAncestorRect_AndTheCanvasIsTheReferenceArea()
    {
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        // The margins leave 1080 − 80 = 1000 across and 1920 − 300 = 1620 up.
        var panel = t.Create("panel", canvas.Transform).AddComponent<UiRect>().Stretch(left: 40, bottom: 100, right: 40, top: 200);
        // An object without a rect in between passes its parent's rect down unchanged.
        var group = t.Create("group", panel.Transform);
        // The panel's top right corner is (1040, 1720). Ten in from it is (1030, 1710), and taking
        // off the badge's 120 × 60 gives (910, 1650).
        var badge = t.Create("badge", group.Transform).AddComponent<UiRect>().Anchored(Anchor.TopRight, new Vector2(-10, -10), new Vector2(120, 60));

        Assert.Equal(new Rect(40, 100, 1000, 1620), panel.ReferenceRect);
        Assert.Equal(new Rect(910, 1650, 120, 60), badge.ReferenceRect);
        Assert.Equal(new Rect(910, 1650, 120, 60), t.World.Ui.ReferenceRectOf(badge));
    }

    [Fact]
    public void StretchHorizontal_MakesABandAcrossTheParent()
    {
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        // The band hangs from the top edge: its top is at 1920 − 20 = 1900 and its bottom 160
        // lower, at 1740.
        var topBar = t.Create("top", canvas.Transform).AddComponent<UiRect>().StretchHorizontal(1f, 160f, y: -20f, left: 30f, right: 30f);

        Assert.Equal(new Rect(30, 1740, 1020, 160), topBar.ReferenceRect);
    }

    [Fact]
    public void Reparenting_MovesTheRectWithItsNewParent()
    {
        var t = new TestWorld();
        var canvas = UiFixture.Canvas(t);
        var left = UiFixture.Place(t.Create("left", canvas.Transform), 0, 0, 500, 500);
        var right = UiFixture.Place(t.Create("right", canvas.Transform), 500, 0, 500, 500);
        var child = t.Create("child", left.Transform).AddComponent<UiRect>().Stretch(10, 10, 10, 10);

        // Under "left" the child would be at (10, 10). Its size stays 480 × 480 because both
        // parents are 500 square, so only the move shows in the result.
        child.Transform.SetParent(right.Transform);

        Assert.Equal(new Rect(510, 10, 480, 480), child.ReferenceRect);
    }
}
