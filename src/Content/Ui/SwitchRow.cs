using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// One switch of the settings screen: a row with the switch's icon, its name, "ON" or "OFF" in
/// words and a slider drawn as a switch (a pill track that fills with the accent colour and a
/// round handle at the end it is set to). The whole row, the switch included, is a button that flips it.
/// </summary>
internal sealed record SwitchRow(Button Row, Slider Slider, Image Icon, GameObject OnObject, GameObject OffObject, SliderRelay Relay)
{
    private const float TrackWidth = 220f;
    private const float TrackHeight = 100f;
    private const float HandleSize = 84f;

    public static SwitchRow Build(UiKit kit, Transform parent, string name, string caption, float top)
    {
        var row = kit.Button(name + "Switch", parent, Anchor.Top, new Vector2(0f, top), new Vector2(900f, 170f), UiPalette.Secondary, kit.Sprites.Rounded);
        var face = row.Transform;
        var icon = kit.Panel(name + "Icon", face, Anchor.Left, new Vector2(40f, 0f), new Vector2(110f, 110f), Color.White, kit.Sprites.Settings);
        kit.Label(name + " caption", face, caption, 62, Anchor.Left, new Vector2(180f, 0f), new Vector2(330f, 110f), Color.White, alignment: TextAlignment.MiddleLeft);

        var onText = kit.Label(name + "On", face, "ON", 48, Anchor.Right, new Vector2(-280f, 0f), new Vector2(130f, 90f), UiPalette.Coin, alignment: TextAlignment.MiddleRight);
        var offText = kit.Label(name + "Off", face, "OFF", 48, Anchor.Right, new Vector2(-280f, 0f), new Vector2(130f, 90f), UiPalette.Muted, alignment: TextAlignment.MiddleRight);

        // The track takes no presses of its own: a tap on it is a tap on the row, which flips the
        // switch. As a slider it would set the value under the finger, so a tap on an off switch's
        // handle (at the off end) would leave it off.
        var track = kit.Panel(name + "Slider", face, Anchor.Right, new Vector2(-40f, 0f), new Vector2(TrackWidth, TrackHeight), UiPalette.Track, kit.Sprites.Pill);
        var fillArea = kit.Group(name + " fill area", track.Transform);
        var fill = kit.Panel(name + " fill", fillArea.Transform, Anchor.Left, Vector2.Zero, new Vector2(0f, TrackHeight), UiPalette.Accent, kit.Sprites.Pill);
        var fillRect = fill.GetComponent<UiRect>()!;
        fillRect.Set(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);

        // The handle travels between the track's rounded ends, not past them.
        var handleArea = kit.Group(name + " handle area", track.Transform);
        handleArea.GetComponent<UiRect>()!.Stretch(left: TrackHeight / 2f, right: TrackHeight / 2f);
        var handle = kit.Panel(name + " handle", handleArea.Transform, Anchor.Center, Vector2.Zero, new Vector2(HandleSize, HandleSize), Color.White, kit.Sprites.Circle);
        var handleRect = handle.GetComponent<UiRect>()!;

        var slider = track.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.WholeNumbers = true;
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
        });

        var relay = track.GameObject.AddComponent<SliderRelay>();
        slider.OnValueChanged.Add(relay.Relay);
        var toggle = row.GameObject.AddComponent<SwitchToggle>(t => t.Slider = slider);
        row.OnClick.Add(toggle.Toggle);
        return new SwitchRow(row, slider, icon, onText.GameObject, offText.GameObject, relay);
    }
}
