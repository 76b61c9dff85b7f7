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

    /// <summary>The height of a full row; a compact one (<paramref name="height"/> less) shrinks its parts with it.</summary>
    public const float FullHeight = 170f;

    public static SwitchRow Build(UiKit kit, Transform parent, string name, string caption, float top, float height = FullHeight, int captionSize = 62, Sprite? icon = null)
    {
        var k = height / FullHeight;
        var row = kit.Button(name + "Switch", parent, Anchor.Top, new Vector2(0f, top), new Vector2(900f, height), UiPalette.Secondary, kit.Sprites.Rounded);
        var face = row.Transform;
        var iconImage = kit.Panel(name + "Icon", face, Anchor.Left, new Vector2(40f, 0f), new Vector2(110f * k, 110f * k), Color.White, icon ?? kit.Sprites.Settings);
        kit.Label(name + " caption", face, caption, captionSize, Anchor.Left, new Vector2(50f + (130f * k), 0f), new Vector2(680f - (350f * k), 110f * k), Color.White, alignment: TextAlignment.MiddleLeft);

        var trackWidth = TrackWidth * k;
        var trackHeight = TrackHeight * k;
        var handleSize = HandleSize * k;
        var stateSize = (int)MathF.Max(40f, 48f * k);
        var stateAt = new Vector2(-60f - trackWidth, 0f);
        var onText = kit.Label(name + "On", face, "ON", stateSize, Anchor.Right, stateAt, new Vector2(130f, 90f * k), UiPalette.Coin, alignment: TextAlignment.MiddleRight);
        var offText = kit.Label(name + "Off", face, "OFF", stateSize, Anchor.Right, stateAt, new Vector2(130f, 90f * k), UiPalette.Muted, alignment: TextAlignment.MiddleRight);

        // The track takes no presses of its own: a tap on it is a tap on the row, which flips the
        // switch. As a slider it would set the value under the finger, so a tap on an off switch's
        // handle (at the off end) would leave it off.
        var track = kit.Panel(name + "Slider", face, Anchor.Right, new Vector2(-40f, 0f), new Vector2(trackWidth, trackHeight), UiPalette.Track, kit.Sprites.Pill);
        var fillArea = kit.Group(name + " fill area", track.Transform);
        var fill = kit.Panel(name + " fill", fillArea.Transform, Anchor.Left, Vector2.Zero, new Vector2(0f, trackHeight), UiPalette.Accent, kit.Sprites.Pill);
        var fillRect = fill.GetComponent<UiRect>()!;
        fillRect.Set(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);

        // The handle travels between the track's rounded ends, not past them.
        var handleArea = kit.Group(name + " handle area", track.Transform);
        handleArea.GetComponent<UiRect>()!.Stretch(left: trackHeight / 2f, right: trackHeight / 2f);
        var handle = kit.Panel(name + " handle", handleArea.Transform, Anchor.Center, Vector2.Zero, new Vector2(handleSize, handleSize), Color.White, kit.Sprites.Circle);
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
        return new SwitchRow(row, slider, iconImage, onText.GameObject, offText.GameObject, relay);
    }
}
