/*
 * Builds the demo's overlay in one pass: Build makes the canvas object, gets three sprites for the
 * widgets to share, then hangs labels, bar, ring, slider and button beneath it. Box and Label do
 * the creating, each giving a new child object its UiRect and then its graphic, which the caller
 * adjusts afterwards. From then on control runs through callbacks: the slider calls the scooter's
 * SetSpeed, the button calls ToggleDriving, and the scooter writes the button's caption back
 * through its Label property. No state is kept here, so each call to Build makes another canvas.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Demo;

/// <summary>
/// The demo's canvas: a title, a drained power bar and a sweeping ring at the top, and in the
/// thumb's reach a speed slider and a button that stops and starts the scooter.
/// </summary>
internal static class DemoUi
{
    private static readonly Color Accent = Color.FromHex(0xF18F01);
    private static readonly Color Panel = new(0.08f, 0.09f, 0.12f, 0.65f);

    /// <summary>
    /// The scooter's speed must be set before this call: the slider copies it once, and nothing
    /// here moves the handle if the speed is later changed elsewhere.
    /// </summary>
    public static void Build(World world, ScooterDrive scooter)
    {
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        // Corners of 36 on a 96 square leave a middle strip of 24, which sliced drawing stretches
        // while the corners keep their shape, so one sprite suits bar, track and button.
        var rounded = Sprites.RoundedRect("rounded", 96, 96, 36f);
        var circle = Sprites.Circle("circle", 128);
        var ring = Sprites.Ring("ring", 192, 30f);

        Label(world, canvas, "Title shadow", "HOTLANE", 132, true, Anchor.Top, new Vector2(6f, -126f), new Vector2(1000f, 170f), new Color(0f, 0f, 0f, 0.35f));
        Label(world, canvas, "Title", "HOTLANE", 132, true, Anchor.Top, new Vector2(0f, -120f), new Vector2(1000f, 170f), Color.White);
        Label(world, canvas, "Subtitle", "renderer demo · street of boxes", 46, false, Anchor.Top, new Vector2(0f, -290f), new Vector2(1000f, 70f), Color.White);

        // Power bar, top left, draining.
        var barBack = Box(world, canvas, "Power bar", Anchor.TopLeft, new Vector2(60f, -400f), new Vector2(520f, 56f), Panel);
        barBack.Sprite = rounded;
        barBack.Type = ImageType.Sliced;
        // Inset by 8 on every side: 520 - 2 * 8 = 504 wide and 56 - 2 * 8 = 40 high.
        var barFill = Box(world, barBack.GameObject, "Power fill", Anchor.Left, new Vector2(8f, 0f), new Vector2(504f, 40f), Color.FromHex(0x8AE234));
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        barFill.RaycastTarget = false;
        Label(world, barBack.GameObject, "Power label", "BOOST", 34, true, Anchor.Center, Vector2.Zero, new Vector2(500f, 56f), Color.White);

        // Ring, top right, sweeping clockwise from the top.
        var ringBack = Box(world, canvas, "Timer", Anchor.TopRight, new Vector2(-60f, -350f), new Vector2(170f, 170f), Panel);
        ringBack.Sprite = circle;
        var ringFill = Box(world, ringBack.GameObject, "Timer ring", Anchor.Center, Vector2.Zero, new Vector2(150f, 150f), Accent);
        ringFill.Sprite = ring;
        ringFill.Type = ImageType.Filled;
        ringFill.FillMethod = FillMethod.Radial360;
        ringFill.FillOrigin = FillOrigin.Top;
        ringFill.RaycastTarget = false;

        BuildSlider(world, canvas, rounded, circle, scooter);
        BuildButton(world, canvas, rounded, scooter);

        // Added last, since the callback hands over both fills and they must exist by then.
        canvas.AddComponent<DemoGauges>(g =>
        {
            g.Bar = barFill;
            g.Ring = ringFill;
        });
    }

    private static void BuildSlider(World world, GameObject canvas, Sprite rounded, Sprite circle, ScooterDrive scooter)
    {
        Label(world, canvas, "Speed label", "speed", 40, false, Anchor.Bottom, new Vector2(0f, 560f), new Vector2(700f, 60f), Color.White);
        var back = Box(world, canvas, "Speed", Anchor.Bottom, new Vector2(0f, 480f), new Vector2(700f, 44f), Panel);
        back.Sprite = rounded;
        back.Type = ImageType.Sliced;
        var fill = Box(world, back.GameObject, "Speed fill", Anchor.Left, Vector2.Zero, new Vector2(0f, 44f), Accent);
        fill.Sprite = rounded;
        fill.Type = ImageType.Sliced;
        // The fill and the handle let presses through, so a touch on either reaches the track,
        // which holds the Slider.
        fill.RaycastTarget = false;
        var fillRect = fill.GetComponent<UiRect>()!;
        // Replaces the placement Box gave: pinned to the track's left edge and stretched over its
        // height, with no width until the slider sets one.
        fillRect.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var handle = Box(world, back.GameObject, "Speed handle", Anchor.Left, Vector2.Zero, new Vector2(84f, 84f), Color.White);
        handle.Sprite = circle;
        handle.RaycastTarget = false;

        var slider = back.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0.5f;
            s.MaxValue = 8f;
        });
        slider.FillRect = fillRect;
        slider.HandleRect = handle.GetComponent<UiRect>();
        // Set after the range and rects are in place, and before the listener is added, so this
        // first value is not sent back to the scooter. A speed of 3 sits a third of the way along:
        // (3 - 0.5) / 7.5.
        slider.Value = scooter.Speed;
        slider.OnValueChanged.Add(scooter.SetSpeed);
    }

    private static void BuildButton(World world, GameObject canvas, Sprite rounded, ScooterDrive scooter)
    {
        var image = Box(world, canvas, "Toggle button", Anchor.Bottom, new Vector2(0f, 250f), new Vector2(600f, 160f), Accent);
        image.Sprite = rounded;
        image.Type = ImageType.Sliced;
        // The caption assumes a scooter that is driving, as it is until the first toggle.
        var label = Label(world, image.GameObject, "Toggle label", ScooterDrive.StopLabel, 60, true, Anchor.Center, Vector2.Zero, new Vector2(560f, 140f), Color.White);
        label.RaycastTarget = false;
        // ToggleDriving skips the caption when this is null, so without it the button would work
        // but its text would never change.
        scooter.Label = label;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.Add(scooter.ToggleDriving);
    }

    private static Image Box(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(world, name, parent.Transform);
        go.AddComponent<UiRect>().Anchored(anchor, position, size);
        return go.AddComponent<Image>(i => i.Color = color);
    }

    private static Text Label(World world, GameObject parent, string name, string value, int size, bool bold, Vector2 anchor, Vector2 position, Vector2 box, Color color)
    {
        var go = new GameObject(world, name, parent.Transform);
        go.AddComponent<UiRect>().Anchored(anchor, position, box);
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Bold = bold;
            t.Color = color;
            // Text takes no presses, so a label never blocks the control it lies on.
            t.RaycastTarget = false;
        });
    }
}
