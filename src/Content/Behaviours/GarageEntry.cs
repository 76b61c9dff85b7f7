using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;
using Hotlane.Game.Shared;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Each time the garage opens: the showroom shows the equipped scooter (the one the runs ride),
/// with its name and its own five paint chips. A stored model the shop never writes shows the
/// free one.
/// </summary>
public sealed class GarageEntry : Component
{
    /// <summary>The showroom models by model index.</summary>
    public GameObject[] Models { get; set; } = [];

    /// <summary>The paint chip groups by model index.</summary>
    public GameObject[] ChipGroups { get; set; } = [];

    public Text? ModelName { get; set; }

    /// <summary>The model shown since the garage last opened.</summary>
    public int Shown { get; private set; }

    /// <summary>The equipped model, or the free one when the store holds no model of the shop.</summary>
    public static int EquippedModel(Engine.Storage.PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var model = prefs.GetInt(SavedKeys.ActiveScooter);
        return model is >= 0 and < RiderModelGrid.Models ? model : 0;
    }

    protected override void OnEnable()
    {
        Shown = EquippedModel(Prefs);
        for (var i = 0; i < Models.Length; i++)
        {
            Models[i].SetActive(false);
        }

        for (var i = 0; i < ChipGroups.Length; i++)
        {
            ChipGroups[i].SetActive(i == Shown);
        }

        if (Shown < Models.Length)
        {
            Models[Shown].SetActive(true);
        }

        if (ModelName is not null)
        {
            ModelName.Value = ScooterCatalogue.Name(Shown);
        }
    }
}
