using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// A tap anywhere on a switch's row, the switch itself included, flips its slider, which is what a
/// player expects of a switch. The slider's own notification does the rest.
/// </summary>
public sealed class SwitchToggle : Component
{
    public Slider? Slider { get; set; }

    public void Toggle()
    {
        if (Slider is not null)
        {
            Slider.Value = Slider.Value != 0f ? 0f : 1f;
        }
    }
}
