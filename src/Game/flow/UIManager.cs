using Hotlane.Engine.Animation;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// Moves the main menu between its screens by playing the menu animator's states (each state
/// shows its screen and hides the others), opens and closes the garage view on the canvas's
/// animator, and shows the best score on the menu. It keeps no state of its own.
/// </summary>
public class UIManager : Component
{
    /// <summary>The animator of the main menu's screens.</summary>
    public Animator? anim;

    /// <summary>The animator of the whole menu canvas: opens and closes the garage view.</summary>
    public Animator? animMainCanvas;

    /// <summary>The best score on the main menu.</summary>
    public Text? del;

    public void Home() => anim?.Play("HomeActive");

    public void Upgrade() => anim?.Play("UpgradeActive");

    public void Setting() => anim?.Play("SettingActive");

    public void Garage()
    {
        anim?.Play("GarageActive");
        animMainCanvas?.Play("GarageOpen");
    }

    public void Shop() => anim?.Play("ShopActive");

    /// <summary>Leaves the garage view; the menu's own screens are not touched.</summary>
    public void CloseGarage()
    {
        FirebaseEvents.Analytics("Shop button", "1");
        animMainCanvas?.Play("Idle");
    }

    protected override void Start()
    {
        if (del is not null)
        {
            del.Value = NumberText.FourDigits(Prefs.GetInt(SavedKeys.GameOver));
        }
    }
}
