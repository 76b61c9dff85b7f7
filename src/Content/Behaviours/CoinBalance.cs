using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Keeps a menu screen's coin label on the saved balance while the screen is up, so a purchase or
/// a reward shows the coins going down or up at once. The text is made only when the balance changed.
/// </summary>
public sealed class CoinBalance : Component
{
    private int _shown = int.MinValue;

    public Text? Label { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var coins = Prefs.GetInt(SavedKeys.Coins);
        if (Label is null || coins == _shown)
        {
            return;
        }

        _shown = coins;
        Label.Value = NumberText.FourDigits(coins);
    }
}
