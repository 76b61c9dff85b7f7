using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Makes an upgrade's buy button look the way it works: a coin and the price while it can be
/// pressed; grey, without the coin and with its label centred once the track is finished and
/// the button is off.
/// </summary>
public sealed class UpgradeButtonLook : Component
{
    /// <summary>The face of a button that is off.</summary>
    public static readonly Color OffColour = new(0.45f, 0.46f, 0.5f, 0.9f);

    private bool? _shownOn;
    private Vector2 _labelWithCoin;

    public Button? Button { get; set; }

    public Image? Face { get; set; }

    public Color OnColour { get; set; } = Color.White;

    public GameObject? Coin { get; set; }

    public UiRect? Label { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Button is null)
        {
            return;
        }

        var on = Button.Interactable;
        if (_shownOn == on)
        {
            return;
        }

        if (_shownOn is null && Label is not null)
        {
            _labelWithCoin = Label.AnchoredPosition;
        }

        _shownOn = on;
        if (Face is not null)
        {
            Face.Color = on ? OnColour : OffColour;
        }

        Coin?.SetActive(on);
        if (Label is not null)
        {
            Label.AnchoredPosition = on ? _labelWithCoin : new Vector2(0f, _labelWithCoin.Y);
        }
    }
}
