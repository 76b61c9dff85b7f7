/*
 * Builds the accessibility rows of the settings screen and connects them to the component that
 * saves and applies the settings. Build only creates the interface objects and keeps those needed
 * later in the record; Bind then adds AccessSettings to the canvas, gives it those objects and
 * routes the switches and size buttons to its handlers. The three size arrays run parallel to
 * AccessPrefs.Scales, so index i means the same scale in each of them.
 */
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Access;

/// <summary>
/// The accessibility part of the settings screen, under a heading of its own: reduced motion and
/// shape cues as compact switches like the ones above, and the text size as three choices in a
/// row, the one in use filled and underlined.
/// </summary>
internal sealed record AccessRows(SwitchRow Motion, SwitchRow Cues, Button[] Sizes, Image[] SizeFaces, GameObject[] SizeMarks)
{
    private const float RowHeight = 110f;
    private const float RowGap = 10f;
    private const float HeadingHeight = 56f;
    private const float ChoiceWidth = 150f;
    private const float ChoiceGap = 14f;

    /// <summary>Builds the rows from <paramref name="top"/> (reference pixels from the content's top, negative) down.</summary>
    public static AccessRows Build(UiKit kit, Transform content, float top)
    {
        var sprites = AccessSprites.Shared;
        kit.Label("Accessibility heading", content, "ACCESSIBILITY", 40, Anchor.Top, new Vector2(0f, top), new Vector2(900f, HeadingHeight), UiPalette.Coin);
        // Each y is the top of the next row and falls as the rows go down. With top at -100 the
        // motion row sits at -162, the cues row at -282 and the text size row at -402.
        var y = top - HeadingHeight - 6f;
        var motion = SwitchRow.Build(kit, content, SettingsScreen.Names.ReducedMotion, "REDUCED MOTION", y, RowHeight, 48, sprites.Motion);
        y -= RowHeight + RowGap;
        var cues = SwitchRow.Build(kit, content, SettingsScreen.Names.ShapeCues, "SHAPE CUES", y, RowHeight, 48, sprites.Shapes);
        y -= RowHeight + RowGap;

        var row = kit.Panel("TextSize row", content, Anchor.Top, new Vector2(0f, y), new Vector2(900f, RowHeight), UiPalette.Secondary, kit.Sprites.Rounded).Transform;
        // Icon and caption measures are written for a row of SwitchRow.FullHeight; k shrinks them
        // to this row's height, to line up with the compact switches.
        var k = RowHeight / SwitchRow.FullHeight;
        kit.Panel("TextSize icon", row, Anchor.Left, new Vector2(40f, 0f), new Vector2(110f * k, 110f * k), Color.White, sprites.TextSize);
        kit.Label("TextSize caption", row, "TEXT SIZE", 48, Anchor.Left, new Vector2(50f + (130f * k), 0f), new Vector2(260f, 110f * k), Color.White, alignment: TextAlignment.MiddleLeft);

        var count = AccessPrefs.Scales.Length;
        var sizes = new Button[count];
        var faces = new Image[count];
        var marks = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var percent = AccessPrefs.Scales[i];
            // Laid out from the right edge inwards, so the last choice is 24 from the edge and
            // earlier ones lie further left: for three choices x is -352, -188 and -24.
            var x = -24f - ((count - 1 - i) * (ChoiceWidth + ChoiceGap));
            var choice = kit.Button(SettingsScreen.Names.TextSize(percent), row, Anchor.Right, new Vector2(x, 0f), new Vector2(ChoiceWidth, RowHeight - 24f), UiPalette.Track, kit.Sprites.Rounded);
            kit.Label(SettingsScreen.Names.TextSize(percent) + " label", choice.Transform, NumberText.Plain(percent) + "%", 40, Anchor.Center, new Vector2(0f, 6f), new Vector2(ChoiceWidth - 16f, 52f), Color.White);
            // Every choice gets an underline here; AccessSettings later leaves active only that of
            // the scale in use.
            marks[i] = kit.Panel(SettingsScreen.Names.TextSize(percent) + " mark", choice.Transform, Anchor.Bottom, new Vector2(0f, 10f), new Vector2(ChoiceWidth - 60f, 8f), Color.White, kit.Sprites.Pill).GameObject;
            sizes[i] = choice;
            faces[i] = choice.GetComponent<Image>()!;
        }

        return new AccessRows(motion, cues, sizes, faces, marks);
    }

    /// <summary>Puts the settings' component on the canvas (up from the scene's start, so the saved settings apply before the first frame) and binds the rows to it.</summary>
    public AccessSettings Bind(SceneLinks scene)
    {
        var ui = scene.Ui;
        var hud = ui.Get<Hud>();
        var bars = hud.Bars;
        // The badge is recognised by its sprite instance, inactive children included, because the
        // head start bar may be hidden at this point. If no image carries that sprite the result
        // is null.
        var headStartBadge = Array.Find(bars.HeadStart.GetComponentsInChildren<Image>(includeInactive: true).ToArray(), i => ReferenceEquals(i.Sprite, UiSprites.Shared.HeadStartBadge));
        var cues = new HudShapeCues(bars.SharedIcon, bars.MultiplierFill, bars.HeadStartFill, headStartBadge);

        var settings = ui.Canvas.AddComponent<AccessSettings>(a =>
        {
            a.MotionSlider = Motion.Slider;
            a.CuesSlider = Cues.Slider;
            // The order matters: AccessSettings shows the motion words from index 0 and the cues
            // words from index 2, with "ON" before "OFF" in each pair.
            a.StateWords = [Motion.OnObject, Motion.OffObject, Cues.OnObject, Cues.OffObject];
            a.SizeFaces = SizeFaces;
            a.SizeMarks = SizeMarks;
            a.Screens = ui.Screens;
            a.Hud = hud.Root;
            a.HudCues = cues;
        });

        Motion.Relay.Changed.Add(settings.ReducedMotionChange);
        Cues.Relay.Changed.Add(settings.ShapeCuesChange);
        for (var i = 0; i < Sizes.Length; i++)
        {
            // Declared inside the loop so that each button's relay gets its own percentage. A
            // click sends that value to TextScaleChange, which ignores values that are not in
            // Scales.
            var percent = AccessPrefs.Scales[i];
            var relay = Sizes[i].GameObject.AddComponent<ValueRelay>(r => r.Value = percent);
            relay.Target.Add(settings.TextScaleChange);
            Sizes[i].OnClick.Add(relay.Send);
        }

        return settings;
    }
}
