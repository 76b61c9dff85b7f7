using Hotlane.Engine.Core;
using Hotlane.Game.Progression;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Runs after the shop's purchase confirm: the shop takes the buy button away, and a model just
/// bought gets its equip button at once, rather than a blank where the button was until the
/// player browses away and back.
/// </summary>
public sealed class PurchaseFollowUp : Component
{
    public ShopManager? Shop { get; set; }

    public GameObject? EquipButton { get; set; }

    public GameObject? EquippedButton { get; set; }

    public void ShowEquip()
    {
        if (Shop is null || EquipButton is null)
        {
            return;
        }

        var shown = Shop.Shown;
        var equipped = Prefs.GetInt(SavedKeys.ActiveScooter) == shown;
        if (ScooterCatalogue.Owned(Prefs, shown) && !equipped && EquippedButton is not { ActiveSelf: true })
        {
            EquipButton.SetActive(true);
        }
    }
}
