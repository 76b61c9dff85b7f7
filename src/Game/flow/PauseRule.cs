namespace Hotlane.Game.Flow;

/// <summary>
/// When a run may be paused, for the back key and the in-game pause control alike: only while the
/// player has control of a run that is going on (not on the menu, not during the start animation,
/// not in the moment between a crash and its offer or the results), and never over a panel that
/// waits for the player's choice, which a pause would freeze or hide behind the pause panel.
/// </summary>
public sealed class PauseRule : Component
{
    /// <summary>The game flow controller that pauses.</summary>
    public GameManager? manager;

    /// <summary>The pause panel (switched off while the game runs).</summary>
    public GameObject? pausePanel;

    /// <summary>The in-game interface: no pause while it is not shown (the menu).</summary>
    public GameObject? inGame;

    /// <summary>Panels that wait for the player: while one is up there is no pause.</summary>
    public GameObject?[] blockers = [];

    /// <summary>Whether a pause may start now.</summary>
    public bool CanPause()
    {
        if (!GameManager.startGame || Character.revivePlayer || Character.gameOver)
        {
            return false;
        }

        if (inGame is not { ActiveInHierarchy: true })
        {
            return false;
        }

        var panels = blockers;
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i] is { ActiveSelf: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Pauses and opens the pause panel, when a pause may start.</summary>
    public void TryPause()
    {
        if (!CanPause() || pausePanel is null)
        {
            return;
        }

        manager?.PauseGame();
        pausePanel.SetActive(true);
    }
}
