using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Screens;

/// <summary>
/// The garage over the showroom, which the canvas's garage view opens: the equipped scooter on the
/// turntable with its name, its five paints as round chips in their real colours (a tap previews
/// the paint on the turntable, nothing saved), and the button that uses the paint previewed (saved,
/// and ridden from the next run on). The paint in use carries a tick.
/// </summary>
internal sealed class GarageScreen : MenuScreen
{
    /// <summary>The names scripts and tests find the garage's objects by.</summary>
    public static class Names
    {
        public const string Root = "GarageScreen";
        public const string ModelName = "GarageModelName";
        public const string Use = "GarageUse";

        /// <summary>The paint chips: "GaragePaint1_3" previews colour 3 of model 1.</summary>
        public const string Paint = "GaragePaint";
    }

    private readonly PaintChips[] _chips = new PaintChips[RiderModelGrid.Models];

    public override string Name => Names.Root;

    public override string MenuState => "GarageActive";

    public override string CanvasState => "GarageOpen";

    public Text ModelName { get; private set; } = null!;

    public Button Use { get; private set; } = null!;

    public Text UseLabel { get; private set; } = null!;

    public PaintPicker Picker { get; private set; } = null!;

    protected override string Title => "GARAGE";

    // The showroom is the screen's backdrop.
    protected override Color Backdrop => Color.Clear;

    protected override void BuildContent(UiKit kit, Transform content)
    {
        var s = kit.Sprites;
        kit.Panel("Garage caption backing", content, Anchor.Top, Vector2.Zero, new Vector2(1080f, 250f), UiPalette.Shade, s.Rounded);
        ModelName = kit.Title(Names.ModelName, content, "VEV", 110, Anchor.Top, new Vector2(0f, -20f), new Vector2(980f, 140f), Color.White);
        kit.Label("Garage hint", content, "Tap a paint to try it on, then use it.", 46, Anchor.Top, new Vector2(0f, -165f), new Vector2(940f, 70f), UiPalette.Muted, bold: false);

        kit.Label("Garage drag hint", content, "Drag the scooter to turn it", 38, Anchor.Bottom, new Vector2(0f, 560f), new Vector2(800f, 60f), UiPalette.Muted, bold: false);
        for (var model = 0; model < _chips.Length; model++)
        {
            _chips[model] = PaintChips.Build(kit, content, Names.Paint, model, 370f, 130f, 180f);
            _chips[model].Group.SetActive(false);
        }

        Use = kit.Button(Names.Use, content, Anchor.Bottom, new Vector2(0f, 110f), new Vector2(760f, 190f), UiPalette.Accent, s.Rounded);
        UseLabel = kit.Label(Names.Use + " label", Use.Transform, PaintPicker.UseText, 70, Anchor.Center, new Vector2(0f, 2f), new Vector2(700f, 150f), Color.White);
    }

    protected override void BindContent(SceneLinks scene)
    {
        var showroom = scene.Showroom!;
        var garage = showroom.Garage;
        GameObject[] groups = [.. _chips.Select(c => c.Group)];
        Root.AddComponent<GarageEntry>(e =>
        {
            e.Models = showroom.Models;
            e.ChipGroups = groups;
            e.ModelName = ModelName;
        });
        Picker = Root.AddComponent<PaintPicker>(p =>
        {
            p.Previews = [garage.BikeColor, garage.BikeColor1, garage.BikeColor2, garage.BikeColor3, garage.BikeColor4];
            p.Choices =
            [
                garage.Scoot1, garage.Scoot2, garage.Scoot3, garage.Scoot4, garage.Scoot5,
                garage.Scoot6, garage.Scoot7, garage.Scoot8, garage.Scoot9, garage.Scoot10,
                garage.Scoot11, garage.Scoot12, garage.Scoot13, garage.Scoot14, garage.Scoot15,
                garage.Scoot16, garage.Scoot17, garage.Scoot18, garage.Scoot19, garage.Scoot20,
                garage.Scoot21, garage.Scoot22, garage.Scoot23, garage.Scoot24, garage.Scoot25,
            ];
            p.Rings = [.. _chips.SelectMany(c => c.Rings)];
            p.Ticks = [.. _chips.SelectMany(c => c.Ticks)];
            p.Use = Use;
            p.UseLabel = UseLabel;
        });

        for (var model = 0; model < _chips.Length; model++)
        {
            var chips = _chips[model].Chips;
            for (var colour = 0; colour < chips.Length; colour++)
            {
                var chip = (model * RiderModelGrid.Colours) + colour + 1;
                var relay = chips[colour].GameObject.AddComponent<ValueRelay>(r => r.Value = chip);
                relay.Target.Add(Picker.Pick);
                Bind(chips[colour], relay.Send);
            }
        }

        Bind(Use, Picker.Choose);
    }

    /// <summary>Leaving the garage closes its view on the canvas, then home.</summary>
    protected override Action[] BackActions(SceneLinks scene) => [scene.Menu.CloseGarage, scene.Menu.Home];
}
