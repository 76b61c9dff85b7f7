using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Keeps the in-game pause control pressable only while a pause may start, by the back key's
/// rule: not before the player has control, nor during the crash, the revive offer, the results
/// or another panel. Set every frame, before the next frame's presses are read.
/// </summary>
public sealed class PauseButtonGate : Component
{
    public BackKeyPause? Rule { get; set; }

    public Button? Control { get; set; }

    protected override void Update()
    {
        if (Rule is not null && Control is not null)
        {
            Control.Interactable = Rule.CanPause();
        }
    }
}
