using Hotlane.Engine.UI;

namespace Hotlane.Game.Rider;

/// <summary>
/// The icon of the shared power-up bar: each time its group appears it shows the power that opened
/// the group, with a full bar. The powers raise their flag before they show the group, so the flags
/// already tell which one it is.
/// </summary>
public class PowerUpImage : Component
{
    /// <summary>[0] shield, [1] boost, [2] super delivery.</summary>
    public Sprite[] powerUpType = [];

    public Image? mainImage;

    protected override void OnEnable()
    {
        if (mainImage is null)
        {
            Log.WriteOnce("powerUpImage.mainImage." + Name, "PowerUpImage: no image wired on " + Name);
            return;
        }

        mainImage.FillAmount = 1f;
        var icon = Character.shield ? 0 : Character.booster ? 1 : 2;
        if (icon < powerUpType.Length)
        {
            mainImage.Sprite = powerUpType[icon];
        }
        else
        {
            Log.WriteOnce("powerUpImage.sprites." + Name, "PowerUpImage: powerUpType needs 3 icons on " + Name);
        }
    }
}
