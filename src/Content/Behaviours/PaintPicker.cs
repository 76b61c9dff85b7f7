using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The garage's paint choice in two steps: a chip previews its colour on the showroom model
/// (nothing saved), and the use button chooses it (saved, and ridden at once when the model is the
/// equipped one). A ring marks the chip previewed, a tick the colour in use; the use button says
/// "IN USE" and rests while the preview is the colour already chosen.
/// </summary>
public sealed class PaintPicker : Component
{
    /// <summary>Chip number n = 5 × model + colour + 1, the number of the garage's choice operation.</summary>
    public const int Chips = RiderModelGrid.Models * RiderModelGrid.Colours;

    public const string UseText = "USE THIS PAINT";
    public const string InUseText = "IN USE";

    private int _model;
    private int _colour;

    /// <summary>The garage's previews by model: BikeColor to BikeColor4.</summary>
    public Action<int>[] Previews { get; set; } = [];

    /// <summary>The garage's choices by chip number - 1: Scoot1 to Scoot25.</summary>
    public Action[] Choices { get; set; } = [];

    /// <summary>The selection ring of each chip, by chip number - 1.</summary>
    public GameObject[] Rings { get; set; } = [];

    /// <summary>The "in use" tick of each chip, by chip number - 1.</summary>
    public GameObject[] Ticks { get; set; } = [];

    public Button? Use { get; set; }

    public Text? UseLabel { get; set; }

    /// <summary>The model and colour previewed now.</summary>
    public (int Model, int Colour) Previewed => (_model, _colour);

    /// <summary>A chip: previews its colour.</summary>
    public void Pick(int chip)
    {
        if (chip is < 1 or > Chips)
        {
            return;
        }

        _model = (chip - 1) / RiderModelGrid.Colours;
        _colour = (chip - 1) % RiderModelGrid.Colours;
        if (_model < Previews.Length)
        {
            Previews[_model](_colour);
        }

        Refresh();
    }

    /// <summary>The use button: chooses the colour previewed.</summary>
    public void Choose()
    {
        var chip = (_model * RiderModelGrid.Colours) + _colour;
        if (chip < Choices.Length)
        {
            Choices[chip]();
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        _model = GarageEntry.EquippedModel(Prefs);
        _colour = Saved(_model);
        Refresh();
    }

    private int Saved(int model)
    {
        var colour = Prefs.GetInt(RiderModelGrid.ColourKey(model)!);
        return colour is >= 0 and < RiderModelGrid.Colours ? colour : 0;
    }

    private void Refresh()
    {
        var saved = Saved(_model);
        for (var chip = 0; chip < Chips; chip++)
        {
            var model = chip / RiderModelGrid.Colours;
            var colour = chip % RiderModelGrid.Colours;
            if (chip < Rings.Length)
            {
                Rings[chip].SetActive(model == _model && colour == _colour);
            }

            if (chip < Ticks.Length)
            {
                Ticks[chip].SetActive(model == _model && colour == saved);
            }
        }

        var inUse = saved == _colour;
        if (Use is not null)
        {
            Use.Interactable = !inUse;
        }

        if (UseLabel is not null)
        {
            UseLabel.Value = inUse ? InUseText : UseText;
        }
    }
}
