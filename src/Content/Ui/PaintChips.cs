using System.Globalization;
using System.Numerics;
using Hotlane.Content.Rider;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Ui;

/// <summary>
/// A row of five round paint chips for one scooter model, in the model's real paint colours, each
/// with a selection ring and an "in use" tick (both hidden until someone shows them). The shop and
/// the garage each build one row per model and show the row of the model on the turntable.
/// </summary>
internal sealed class PaintChips
{
    private PaintChips(GameObject group, Button[] chips, GameObject[] rings, GameObject[] ticks)
    {
        Group = group;
        Chips = chips;
        Rings = rings;
        Ticks = ticks;
    }

    public GameObject Group { get; }

    /// <summary>By colour.</summary>
    public Button[] Chips { get; }

    public GameObject[] Rings { get; }

    public GameObject[] Ticks { get; }

    /// <summary>The chip's object name: "GaragePaint3_2" for prefix "GaragePaint", model 3, colour 2.</summary>
    public static string ChipName(string prefix, int model, int colour) =>
        prefix + model.ToString(CultureInfo.InvariantCulture) + "_" + colour.ToString(CultureInfo.InvariantCulture);

    public static PaintChips Build(UiKit kit, Transform parent, string prefix, int model, float bottom, float size, float spacing)
    {
        var design = ScooterKit.Shared.Designs[model];
        var group = kit.Group(prefix + model.ToString(CultureInfo.InvariantCulture), parent);
        var chips = new Button[RiderModelGrid.Colours];
        var rings = new GameObject[chips.Length];
        var ticks = new GameObject[chips.Length];
        var s = kit.Sprites;
        for (var colour = 0; colour < chips.Length; colour++)
        {
            var centre = new Vector2((colour - 2) * spacing, bottom);
            var name = ChipName(prefix, model, colour);
            var ring = kit.Panel(name + " ring", group.Transform, Anchor.Bottom, centre - new Vector2(0f, 14f), new Vector2(size + 28f, size + 28f), UiPalette.Coin, s.Ring);
            rings[colour] = ring.GameObject;
            ring.GameObject.SetActive(false);
            kit.Panel(name + " rim", group.Transform, Anchor.Bottom, centre - new Vector2(0f, 4f), new Vector2(size + 8f, size + 8f), new Color(1f, 1f, 1f, 0.85f), s.Circle);
            chips[colour] = kit.Button(name, group.Transform, Anchor.Bottom, centre, new Vector2(size, size), design.Colours[colour], s.Circle);

            var tick = kit.Panel(name + " tick", chips[colour].Transform, Anchor.TopRight, new Vector2(12f, 12f), new Vector2(size * 0.42f, size * 0.42f), UiPalette.Video, s.Circle);
            kit.Panel(name + " tick icon", tick.Transform, Anchor.Center, Vector2.Zero, new Vector2(size * 0.3f, size * 0.3f), Color.White, s.Check);
            ticks[colour] = tick.GameObject;
            tick.GameObject.SetActive(false);
        }

        return new PaintChips(group, chips, rings, ticks);
    }
}
