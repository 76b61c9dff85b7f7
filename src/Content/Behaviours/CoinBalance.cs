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
    private string? _text;

    public Text? Label { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // A purchase writes the balance into the label itself, in its own format; the label is
        // put back in the balance's format whenever its text is not the one written here.
        var coins = Prefs.GetInt(SavedKeys.Coins);
        if (Label is null || (coins == _shown && ReferenceEquals(Label.Value, _text)))
        {
            return;
        }

        _shown = coins;
        _text = NumberText.FourDigits(coins);
        Label.Value = _text;
    }
}
