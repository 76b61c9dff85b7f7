using Hotlane.Content.Screens;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Core;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// The bot's hands on the menus and panels, pressing what a player would press and nothing else.
/// What to press where comes from the screen table (each screen's <see cref="PilotPlan"/>): the
/// topmost screen shown that has a plan is the one dealt with. Play on the home screen (a retry's
/// scene never shows it and starts by itself); on the revive offer the revive button, and when the
/// out-of-coins notice says the coins ran short, its close and then the offer's decline; on the
/// results, after a few seconds to read them, retry, or home when the coins buy an upgrade, which
/// it then buys on the upgrade screen before the next Play. Each press waits until its screen has been up
/// a moment, as a player's would, and goes out as a click on the control's name, so a recording
/// holds it.
/// <para>
/// The screens are the scene's own (its screen directory, found once per scene), so a frame's
/// check costs no search; a control is looked up by name only in the frame it is pressed.
/// </para>
/// </summary>
internal sealed class PanelPilot
{
    private readonly GameSession _session;
    private readonly Dictionary<string, string[]> _clicks = new(StringComparer.Ordinal);
    private readonly HashSet<PilotPlan> _pressedOnce = [];
    private int _cooldown;
    private Screen? _screen;
    private int _screenFrames;
    private bool _refused;

    public PanelPilot(GameSession session) => _session = session;

    /// <summary>A new scene: nothing of the last one's screens carries over.</summary>
    public void Reset()
    {
        _cooldown = 0;
        _screen = null;
        _screenFrames = 0;
        _refused = false;
        _pressedOnce.Clear();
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
    /// Deals with the topmost screen shown that has a plan; true while one is up (the bot then has
    /// nothing else to do: the rider is held, the run is over, or it has not begun).
    /// </summary>
    public bool Handle(ScreenDirectory? directory)
    {
        var screens = directory?.Screens;
        if (screens is null)
        {
            return false;
        }

        for (var i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i];
            if (screen.Pilot is not { } plan || screen.Root is not { ActiveInHierarchy: true })
            {
                continue;
            }

            if (plan.Refuses)
            {
                _refused = true;
            }

            if (_refused && plan.Instead is { } instead)
            {
                plan = instead;
            }

            if (Waited(screen, plan.AfterFrames) && !_pressedOnce.Contains(plan) && Press(plan.Press))
            {
                _cooldown = Math.Max(_cooldown, plan.RestFrames);
                if (plan.Once)
                {
                    _pressedOnce.Add(plan);
                }
            }

            return true;
        }

        _screen = null;
        return false;
    }

    // Counts the frames a screen has been up; true once it has been up for the given frames and
    // the last press has had its time.
    private bool Waited(Screen screen, int frames)
    {
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            _screenFrames = 0;
        }
        else
        {
            _screenFrames++;
        }

        return _screenFrames >= frames && _cooldown == 0 && !_session.Input.IsBusy;
    }

    private bool Press(string control)
    {
        var ui = _session.World.Ui;
        var target = ui.FindActiveByName(control);
        if (target is null || ui.ScreenPointOf(target) is null)
        {
            return false;
        }

        // The click's arguments are kept by the recorder, so each control has its own, made once.
        if (!_clicks.TryGetValue(control, out var args))
        {
            args = [control];
            _clicks.Add(control, args);
        }

        _cooldown = PilotPlan.DefaultRest;
        _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Click, args));
        return true;
    }
}
