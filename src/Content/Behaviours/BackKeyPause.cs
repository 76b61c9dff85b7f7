using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The platform's back key (Esc on the desktop) during a run: the first press pauses and opens
/// the pause panel, the next resumes. It does nothing on the menu, before the player has control,
/// while the revive offer or the results are up, or over another panel: a pause there would
/// freeze a panel that is waiting for the player's choice, or hide it behind the pause panel.
/// </summary>
public sealed class BackKeyPause : Component
{
    public GameManager? Manager { get; set; }

    /// <summary>The pause panel (switched off while the game runs).</summary>
    public PauseManager? PausePanel { get; set; }

    /// <summary>The in-game interface: no pause while it is not shown (the menu).</summary>
    public GameObject? InGame { get; set; }

    /// <summary>Panels that wait for the player: while one is up the key is ignored.</summary>
    public GameObject?[] Panels { get; set; } = [];

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Back) || PausePanel is null)
        {
            return;
        }

        if (PausePanel.GameObject.ActiveSelf)
        {
            PausePanel.ResumeGame();
            return;
        }

        if (CanPause())
        {
            Manager?.PauseGame();
            PausePanel.GameObject.SetActive(true);
        }
    }

    /// <summary>Whether a pause may start now (the pause control follows the same rule).</summary>
    public bool CanPause()
    {
        if (!GameManager.startGame || Character.revivePlayer || Character.gameOver)
        {
            return false;
        }

        if (InGame is not { ActiveInHierarchy: true })
        {
            return false;
        }

        var panels = Panels;
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i] is { ActiveSelf: true })
            {
                return false;
            }
        }

        return true;
    }
}
