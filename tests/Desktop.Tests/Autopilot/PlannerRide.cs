using Hotlane.Content;
using Hotlane.Desktop.Autopilot;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// Rides a planner down a fixed street at 60 frames a second the way the game carries out its
/// moves: a swipe takes effect in the second or third frame after the one it is sent in (as the
/// lane controller runs after or before the swipe detector), the next one can go four frames after
/// it, a lane swipe disarms the stunt. Counts what the rider's box touches, frame by frame: a
/// boost smashes obstacles and breakables, a shield takes the first one, goals are collected.
/// </summary>
internal sealed class PlannerRide
{
    private const float Frame = 1f / 60f;
    private const int BusyFrames = 4;

    private readonly List<Blocker> _street;
    private readonly LanePlanner _planner = PlannerStreet.Planner();
    private readonly HashSet<int> _touched = [];
    private readonly HashSet<int> _gone = [];
    private readonly HashSet<int> _collected = [];
    private int _lane;
    private float _x;
    private float _targetX;
    private float _z;
    private bool _armed;
    private int _busy;
    private int _frame;
    private (int Frame, PlannerMove Move)? _pending;

    private readonly int _effectFrames;
    private float _boostLeft;
    private float _shieldLeft;

    public PlannerRide(string street, int lane = 1, float speed = PlannerStreet.Speed, bool controllerFirst = false, float boost = 0f, float shield = 0f)
    {
        _effectFrames = controllerFirst ? 2 : 1;
        _street = PlannerStreet.Parse(street);
        _lane = lane;
        _x = _targetX = Tuning.LaneX[lane];
        Speed = speed;
        _boostLeft = boost;
        _shieldLeft = shield;
    }

    public float Speed { get; }

    /// <summary>Every move the planner made, with the rider's z when it was sent.</summary>
    public List<(float Z, PlannerMove Move)> Moves { get; } = [];

    /// <summary>Blockers touched: solid ones, walls, and breakables met without a stunt armed (by index in the street).</summary>
    public IReadOnlyCollection<int> Touched => _touched;

    public int Lane => _lane;

    /// <summary>Goals ridden into (by index in the street).</summary>
    public IReadOnlyCollection<int> Collected => _collected;

    /// <summary>Obstacles and breakables a power smashed (by index in the street).</summary>
    public IReadOnlyCollection<int> Smashed => _gone;

    public bool ShieldUp => _shieldLeft > 0f;

    public void RideTo(float z)
    {
        while (_z > z)
        {
            Poll();
            Step();
        }
    }

    private void Step()
    {
        // The frame as the game runs it: the physics step moves the rider on and checks contacts
        // with the collider where the last frame step left it; then the frame step acts on swipes
        // and moves the collider sideways.
        _frame++;
        _z -= Speed * Frame;
        _boostLeft -= Frame;
        Touch();
        _shieldLeft -= Frame;

        if (_pending is { } p && p.Frame == _frame)
        {
            _pending = null;
            if (p.Move == PlannerMove.Stunt)
            {
                _armed = true;
            }
            else
            {
                _armed = false;
                _lane += p.Move == PlannerMove.Left ? -1 : 1;
                _targetX = Tuning.LaneX[Math.Clamp(_lane, 0, Tuning.LaneX.Length - 1)];
            }
        }

        var step = Tuning.LaneChangeSpeed * Frame;
        _x = MathF.Abs(_targetX - _x) <= step ? _targetX : _x + (MathF.Sign(_targetX - _x) * step);
    }

    /// <summary>The bot's turn, before the next frame: decide, unless the last swipe is still being drawn.</summary>
    private void Poll()
    {
        if (_busy > 0)
        {
            _busy--;
            return;
        }

        // The bot counts on a power only until shortly before it ends.
        var margin = PlannerStreet.Settings.PowerEndMargin;
        var rider = new RiderView(_lane, _x, 0.3f, _z - 0.5f, _z + 0.5f, Speed, Tuning.LaneChangeSpeed, _armed, MathF.Max(0f, _boostLeft - margin), MathF.Max(0f, _shieldLeft - margin));
        var move = _planner.Decide(rider, _street);
        if (move != PlannerMove.None)
        {
            Moves.Add((_z, move));

            // Sent before frame f + 1; the swipe is recognised in frame f + 2.
            _pending = (_frame + 1 + _effectFrames, move);
            _busy = BusyFrames - 1;
        }
    }

    private void Touch()
    {
        for (var i = 0; i < _street.Count; i++)
        {
            var b = _street[i];
            var overlaps = _x + 0.3f > b.MinX && _x - 0.3f < b.MaxX && _z - 0.5f < b.ZStart && _z + 0.5f > b.ZEnd;
            if (!overlaps || _gone.Contains(i))
            {
                continue;
            }

            switch (b.Kind)
            {
                case BlockerKind.Customer:
                case BlockerKind.PowerUp:
                    _collected.Add(i);
                    break;
                case BlockerKind.SideWall:
                    _touched.Add(i);
                    break;
                default:
                    // As the rider's handlers have it: a boost smashes, else a shield takes it
                    // (even with a stunt armed, and it goes
                    // whenever a power smashes one), else a stunt breaks a breakable, once.
                    if (_boostLeft > 0f || _shieldLeft > 0f)
                    {
                        _shieldLeft = 0f;
                        _gone.Add(i);
                    }
                    else if (b.Kind == BlockerKind.Breakable && _armed)
                    {
                        _armed = false;
                        _gone.Add(i);
                    }
                    else
                    {
                        _touched.Add(i);
                    }

                    break;
            }
        }
    }
}
