using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Core;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// The bot's hands on the menus and panels, pressing what a player would press and nothing else:
/// Play on the main menu of a fresh scene (never into a retry, which starts its run by itself); on
/// the revive offer the revive button (a saved revive, or coins), and when the coins run short the
/// out-of-coins panel's close and then the decline; on the results, after a few seconds to read
/// them, retry. Each press waits until its panel has been up a moment, as a player's would, and
/// goes out as a click on the control's name, so a recording holds it.
/// <para>
/// The panels are the rider's own references (the ones it switches), so a frame's check costs no
/// search; a control is looked up by name only in the frame it is pressed.
/// </para>
/// </summary>
internal sealed class PanelPilot
{
    // Longer than a run's start (the start animation hands over control after about 2.6 s), so a
    // menu still fading out is not pressed twice.
    private const int PlayCooldownFrames = 240;

    // A second to see the crash and the offer, three to read the results.
    private const int ReviveAfterFrames = 60;
    private const int CloseAfterFrames = 45;
    private const int RetryAfterFrames = 180;

    // A press that did not take (a control not yet shown) is tried again after this.
    private const int PressAgainFrames = 30;

    private static readonly string[] PlayControl = [AutopilotNames.PlayControl];
    private static readonly string[] ReviveControl = [AutopilotNames.ReviveControl];
    private static readonly string[] DeclineControl = [AutopilotNames.DeclineControl];
    private static readonly string[] OutOfCoinsClose = [AutopilotNames.OutOfCoinsClose];
    private static readonly string[] RetryControl = [AutopilotNames.RetryControl];

    private readonly GameSession _session;
    private int _cooldown;
    private GameObject? _panel;
    private int _panelFrames;
    private bool _outOfCoins;
    private bool _declined;
    private bool _retried;

    public PanelPilot(GameSession session) => _session = session;

    /// <summary>A new scene: nothing of the last one's panels carries over.</summary>
    public void Reset()
    {
        _cooldown = 0;
        _panel = null;
        _panelFrames = 0;
        _outOfCoins = false;
        _declined = false;
        _retried = false;
    }

    /// <summary>Called once a frame before anything else the bot does: counts down the wait after a press.</summary>
    public void Tick()
    {
        if (_cooldown > 0)
        {
            _cooldown--;
        }
    }

    /// <summary>
    /// Deals with the rider's panels; true while one is up (the bot then has nothing else to do:
    /// the rider is held or the run is over).
    /// </summary>
    public bool Handle(Character? rider)
    {
        if (rider is null)
        {
            return false;
        }

        if (rider.gameOverPanel is { ActiveInHierarchy: true } results)
        {
            if (Waited(results, RetryAfterFrames) && !_retried && Press(RetryControl))
            {
                // One retry per results: a second press would count a second retry for the ads.
                _retried = true;
            }

            return true;
        }

        if (rider.outOfCoinPanel is { ActiveInHierarchy: true } noCoins)
        {
            // Too few coins for a revive: close the notice, then decline the offer under it.
            _outOfCoins = true;
            if (Waited(noCoins, CloseAfterFrames))
            {
                Press(OutOfCoinsClose);
            }

            return true;
        }

        if (rider.panelRevive is { ActiveInHierarchy: true } offer)
        {
            if (Waited(offer, _outOfCoins ? CloseAfterFrames : ReviveAfterFrames) && !_declined)
            {
                if (_outOfCoins)
                {
                    _declined = Press(DeclineControl);
                }
                else
                {
                    Press(ReviveControl);
                }
            }

            return true;
        }

        _panel = null;
        return false;
    }

    /// <summary>
    /// Play on the main menu, when it is shown; a retry's scene never shows it and starts by
    /// itself (<paramref name="manager"/> is the scene's game flow controller, which holds the menu).
    /// </summary>
    public void PressPlay(GameManager? manager)
    {
        if (GameManager.restart || _cooldown > 0 || manager?.MenuUI is not { ActiveInHierarchy: true })
        {
            return;
        }

        if (Press(PlayControl))
        {
            _cooldown = PlayCooldownFrames;
        }
    }

    // Counts the frames a panel has been up; true once it has been up for the given frames and
    // the last press has had its time.
    private bool Waited(GameObject panel, int frames)
    {
        if (!ReferenceEquals(panel, _panel))
        {
            _panel = panel;
            _panelFrames = 0;
        }
        else
        {
            _panelFrames++;
        }

        return _panelFrames >= frames && _cooldown == 0 && !_session.Input.IsBusy;
    }

    private bool Press(string[] control)
    {
        var ui = _session.World.Ui;
        var target = ui.FindActiveByName(control[0]);
        if (target is null || ui.ScreenPointOf(target) is null)
        {
            return false;
        }

        _cooldown = PressAgainFrames;
        _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Click, control));
        return true;
    }
}
