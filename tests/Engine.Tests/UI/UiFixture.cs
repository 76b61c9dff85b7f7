using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;

namespace Hotlane.Engine.Tests.UI;

/// <summary>Small UI trees for the tests: canvases and boxes placed by their bottom-left corner in reference pixels.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(TestWorld t, string name = "Canvas", int sortingOrder = 0) =>
        t.Create(name).AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);

    /// <summary>An object under <paramref name="parent"/> with a rect at (x, y) of the given size and an image.</summary>
    public static Image Box(TestWorld t, Component parent, string name, float x, float y, float width, float height)
    {
        var go = t.Create(name, parent.Transform);
        Place(go, x, y, width, height);
        return go.AddComponent<Image>();
    }

    public static Button Button(TestWorld t, Component parent, string name, float x, float y, float width = 200f, float height = 100f)
    {
        var image = Box(t, parent, name, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    public static UiRect Place(GameObject go, float x, float y, float width, float height)
    {
        var rect = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        return rect.Anchored(Anchor.BottomLeft, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>Presses at a screen point for one frame and releases at another the next frame.</summary>
    public static void Click(TestWorld t, Vector2 press, Vector2 release)
    {
        t.Input.PressPointer(press);
        t.Step();
        t.Input.ReleasePointer(release);
        t.Step();
    }

    public static void Click(TestWorld t, Vector2 at) => Click(t, at, at);

    public static Rect Round(Rect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
