using Hotlane.Content;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// A bot that plays the game through the same input as a player. Once a frame, before the frame
/// runs, it deals with whatever is on screen: Play on the main menu, the revive offer, the results
/// and their retry (<see cref="PanelPilot"/>); and during a run it reads the street ahead of the
/// rider and swipes: away from obstacles, never into a side wall, into customer zones and pickups
/// when that is safe, through obstacles while a boost or a shield allows it, back toward the middle
/// when the street is clear, and up for a stunt just before a breakable it cannot get round.
/// <para>
/// It is not perfect, on purpose: some way into every run its attention wanders and it misses the
/// next swipe it needed (<see cref="Distraction"/>), so every run shows a crash and the revive
/// offer, and after the revive a second crash ends the run on the results; then it retries (or,
/// with coins enough for an upgrade, goes home, buys one and plays on), so an autoplay rides run
/// after run. It answers the tutorial's hints, never pauses and leaves the head
/// start alone.
/// </para>
/// <para>
/// Every move is a script action handed to the session, so a recording of a bot's ride holds its
/// swipes and clicks and replays exactly; and it decides only from the world's state and its own
/// count of runs, so the same world always gets the same moves. A swipe is a touch drag over
/// several frames; the bot waits for one to finish before it starts the next.
/// </para>
/// </summary>
internal sealed class Autopilot
{
    // Behind the rider's back: things still beside it while it changes lanes.
    private const float BehindReach = 1.5f;

    // The street is read this far beyond what the rider covers in the planner's horizon, so that
    // traffic driving toward it is seen in time.
    private const float OncomingSpeed = 3f;

    // A root that moves farther than this in a frame was put back (a new run), not ridden.
    private const float MaxRideStep = 1f;

    private static readonly string[] SwipeLeft = ["left"];
    private static readonly string[] SwipeRight = ["right"];
    private static readonly string[] SwipeUp = ["up"];

    private readonly GameSession _session;
    private readonly PlannerSettings _settings = new();
    private readonly LanePlanner _planner;
    private readonly RiderLink _rider = new();
    private readonly StreetScanner _scanner = new();
    private readonly PowerWatch _powers = new();
    private readonly PanelPilot _panels;
    private readonly Distraction _distraction;
    private bool _hasLastRootZ;
    private float _lastRootZ;
    private float _speed;
    private int _runs;
    private bool _runStarted;
    private bool _offerOpen;

    /// <param name="makesMistakes">
    /// False for a bot that never lets its attention wander: it rides as well as it can, for as
    /// long as it can (for measuring how well it rides).
    /// </param>
    public Autopilot(GameSession session, bool makesMistakes = true)
    {
        _session = session;
        _planner = new LanePlanner(_settings, Tuning.LaneX, CharacterInputController.k_StartingLane);
        _panels = new PanelPilot(session);
        _distraction = new Distraction(makesMistakes);
    }

    /// <summary>Runs the bot has seen begin.</summary>
    public int Runs => _runs;

    /// <summary>The host calls this once a frame, before the world runs the frame.</summary>
    public void Poll()
    {
        var world = _session.World;
        if (_rider.Follow(world.ActiveScene))
        {
            _scanner.Reset();
            _powers.Reset();
            _panels.Reset();
            _hasLastRootZ = false;
            _runStarted = false;
            _offerOpen = false;
        }

        _panels.Tick();
        var controller = _rider.Controller;
        var box = _rider.Box;
        if (controller is null || box is null || _panels.Handle(_rider.Screens))
        {
            return;
        }

        if (!controller.IsActiveAndEnabled)
        {
            _hasLastRootZ = false;
            return;
        }

        FollowRun();
        var frameSeconds = world.Time.DeltaTime;
        _powers.Update(world.Prefs, frameSeconds);
        MeasureSpeed(controller.Transform.Position.Z, frameSeconds);
        var riderBox = box.Bounds;
        var ahead = _settings.Horizon * (MathF.Max(_speed, Tuning.TopSpeed) + OncomingSpeed);
        _scanner.Scan(world.Physics, riderBox, ahead, BehindReach, frameSeconds);

        // A paused world does not move the rider; a swipe now would only land later, unplanned.
        if (_session.Input.IsBusy || !(frameSeconds > 0f) || Character.gameOver || Character.revivePlayer)
        {
            return;
        }

        if (Character.ftuebool)
        {
            AnswerTutorial();
            return;
        }

        var margin = _settings.PowerEndMargin;
        var view = new RiderView(
            controller.m_CurrentLane,
            riderBox.Center.X,
            riderBox.Extents.X,
            riderBox.Min.Z,
            riderBox.Max.Z,
            _speed,
            controller.laneChangeSpeed,
            Character.brkObj,
            MathF.Max(0f, _powers.BoostLeft - margin),
            MathF.Max(0f, _powers.ShieldLeft - margin));
        var move = _planner.Decide(view, _scanner.Blockers);
        if (!_distraction.IsDistracted(DistanceManager.distanceTravelled))
        {
            Send(move);
        }
    }

    /// <summary>Counts runs as they begin and follows the revive offer, for when attention wanders.</summary>
    private void FollowRun()
    {
        if (!_runStarted && GameManager.startGame)
        {
            _runStarted = true;
            _distraction.StartRun(_runs++);
        }

        if (Character.revivePlayer && !_offerOpen)
        {
            _offerOpen = true;
            _distraction.Crashed();
        }
        else if (!Character.revivePlayer && _offerOpen)
        {
            _offerOpen = false;
            _distraction.Revived(DistanceManager.distanceTravelled);
        }
    }

    /// <summary>Forward speed from the root's travel over the last frame (the lane controller moves it directly).</summary>
    private void MeasureSpeed(float rootZ, float frameSeconds)
    {
        if (_hasLastRootZ && frameSeconds > 0f)
        {
            var travelled = _lastRootZ - rootZ;
            if (travelled >= 0f && travelled <= MaxRideStep)
            {
                _speed = travelled / frameSeconds;
            }
        }
        else if (!_hasLastRootZ)
        {
            _speed = 0f;
        }

        _lastRootZ = rootZ;
        _hasLastRootZ = true;
    }

    /// <summary>A tutorial hint holds the rider until the swipe it asks for.</summary>
    private void AnswerTutorial()
    {
        if (Character.left)
        {
            Swipe(SwipeLeft);
        }
        else if (Character.right)
        {
            Swipe(SwipeRight);
        }
        else if (Character.updown)
        {
            Swipe(SwipeUp);
        }
    }

    private void Send(PlannerMove move)
    {
        switch (move)
        {
            case PlannerMove.Left:
                Swipe(SwipeLeft);
                break;
            case PlannerMove.Right:
                Swipe(SwipeRight);
                break;
            case PlannerMove.Stunt:
                Swipe(SwipeUp);
                break;
            default:
                break;
        }
    }

    private void Swipe(string[] direction) =>
        _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Swipe, direction));
}
