using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// Keeps the in-game pause control pressable only while a pause may start, by the same rule as
/// the back key: in the second between a final crash and the results its pause panel's home would
/// otherwise leave the run unbanked. Set every frame, before the next frame's presses are read.
/// </summary>
public sealed class PauseButtonGate : Component
{
    public PauseRule? rule;

    public Button? control;

    protected override void Update()
    {
        if (rule is not null && control is not null)
        {
            control.Interactable = rule.CanPause();
        }
    }
}
