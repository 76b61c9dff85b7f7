using Hotlane.Content;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Core;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// A bot that plays the game through the same input as a player. Once a frame, before the frame
/// runs, it presses Play on the main menu when no run is going, and during a run reads the street
/// ahead of the rider and swipes: away from obstacles, never into a side wall, back toward the
/// middle when the street is clear, and up for a stunt just before a breakable it cannot get round.
/// <para>
/// Every move is a script action handed to the session, so a recording of a bot's ride holds its
/// swipes and clicks and replays exactly; and it decides only from the world's state, so the same
/// world always gets the same moves. A swipe is a touch drag over several frames; the bot waits
/// for one to finish before it starts the next.
/// </para>
/// </summary>
internal sealed class Autopilot
{
    // Longer than a run's start (the start animation hands over control after about 2.6 s), so a
    // menu still fading out is not pressed twice.
    private const int PlayCooldownFrames = 240;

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
    private static readonly string[] PlayControl = [AutopilotNames.PlayControl];

    private readonly GameSession _session;
    private readonly PlannerSettings _settings = new();
    private readonly LanePlanner _planner;
    private readonly RiderLink _rider = new();
    private readonly StreetScanner _scanner = new();
    private int _playCooldown;
    private bool _hasLastRootZ;
    private float _lastRootZ;
    private float _speed;

    public Autopilot(GameSession session)
    {
        _session = session;
        _planner = new LanePlanner(_settings, Tuning.LaneX, CharacterInputController.k_StartingLane);
    }

    /// <summary>The host calls this once a frame, before the world runs the frame.</summary>
    public void Poll()
    {
        var world = _session.World;
        if (_rider.Follow(world.ActiveScene))
        {
            _scanner.Reset();
            _hasLastRootZ = false;
            _playCooldown = 0;
        }

        if (_playCooldown > 0)
        {
            _playCooldown--;
        }

        var controller = _rider.Controller;
        var box = _rider.Box;
        if (controller is null || box is null)
        {
            return;
        }

        if (!controller.IsActiveAndEnabled)
        {
            _hasLastRootZ = false;
            PressPlay(world);
            return;
        }

        var frameSeconds = world.Time.DeltaTime;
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

        var view = new RiderView(
            controller.m_CurrentLane,
            riderBox.Center.X,
            riderBox.Extents.X,
            riderBox.Min.Z,
            riderBox.Max.Z,
            _speed,
            controller.laneChangeSpeed,
            Character.brkObj);
        Send(_planner.Decide(view, _scanner.Blockers));
    }

    private void PressPlay(World world)
    {
        // A retry starts its run by itself; Play is only for the menu of a fresh scene load.
        if (GameManager.restart || _playCooldown > 0 || _session.Input.IsBusy)
        {
            return;
        }

        var play = world.Ui.FindActiveByName(AutopilotNames.PlayControl);
        if (play is null || world.Ui.ScreenPointOf(play) is null)
        {
            return;
        }

        _playCooldown = PlayCooldownFrames;
        _session.Apply(new ScriptAction(_session.NextFrame, ScriptVerb.Click, PlayControl));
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
