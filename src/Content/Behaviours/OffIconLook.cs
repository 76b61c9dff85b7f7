using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Fades a button's icon while the button is off. The button's own tint only reaches its face,
/// and a round arrow's face is a faint glass disc: without this the shop's arrow at the first or
/// last scooter looked as pressable as ever.
/// </summary>
public sealed class OffIconLook : Component
{
    /// <summary>How much of the icon shows while the button is off.</summary>
    public const float OffAlpha = 0.3f;

    private bool? _shownOn;

    public Button? Button { get; set; }

    public Image? Icon { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Button is null || Icon is null)
        {
            return;
        }

        var on = Button.Interactable;
        if (_shownOn == on)
        {
            return;
        }

        _shownOn = on;
        Icon.Color = Icon.Color.WithAlpha(on ? 1f : OffAlpha);
    }
}
