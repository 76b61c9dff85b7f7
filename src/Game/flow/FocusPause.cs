namespace Hotlane.Game.Flow;

/// <summary>
/// Pauses the run when the window loses the player's attention (another window in front, the
/// window minimised), as the back key would and under the same rule. A loss that comes while no
/// pause may start (the menu, the start animation, a panel waiting for a choice) waits: should the
/// run become pausable while the window is still in the background, it pauses then, because a run
/// left to ride on its own behind another window is a lost run. One pause per loss, so a player
/// who resumes before the window has its focus back is not paused again.
/// </summary>
public sealed class FocusPause : Component
{
    public PauseRule? rule;

    // The pause for the present loss of focus has been made.
    private bool _pausedForThisLoss;

    protected override void Update()
    {
        if (Input.HasFocus)
        {
            _pausedForThisLoss = false;
            return;
        }

        if (_pausedForThisLoss || rule is null || !rule.CanPause())
        {
            return;
        }

        rule.TryPause();
        _pausedForThisLoss = true;
    }
}
