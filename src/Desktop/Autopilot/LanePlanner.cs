namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// Decides the bot's next move from the rider and what lies ahead, with nothing but arithmetic: the
/// same view always gives the same move, so a ride recorded with the bot replays exactly.
/// <para>
/// It looks a few seconds ahead on a grid of moments and lanes. From every lane and moment it
/// works out, backward from the end of that time, the best way on: keep riding in the lane for a
/// moment, or swipe to a neighbouring lane (the swipe's delay, then the lateral speed). It follows
/// the collider across the street while the street comes at it at the forward speed, so a plan
/// knows when it would first touch something. Then it weighs what it can do now (carry on, or
/// swipe toward any lane) followed by the best way on from where that leaves it, and sends the
/// first move of the best plan. Waiting and swiping later is a plan like any other, so the bot
/// sees a gap coming and is in the right lane for it.
/// </para>
/// <para>
/// Plans are ranked: the one that stays clear longest, then the fewest near misses, then the
/// fewest breakables to stunt through, then the most worth in goals (customers and pickups), then
/// keeping a shield longest, then ending nearest the middle lane, then the fewest swipes; a swipe
/// now wins a tie with the same swipe later. So a goal is only ever ridden for when getting there
/// costs no crash, no closer pass than staying away, and no extra stunt. A plan that touches a
/// side wall with a swipe is never taken, and beyond a wall is off the road, as bad as an
/// obstacle. A breakable is passed with a stunt sent shortly before it, after the plan's last lane
/// swipe (a lane swipe disarms the stunt); once a stunt is armed for a breakable just ahead, no
/// lane swipe goes out unless staying would crash.
/// </para>
/// <para>
/// While a boost runs, obstacles and breakables are smashed and cost nothing; while a shield is
/// up, it takes the first one, and a second one is a crash. Neither power is counted on for its
/// last moments.
/// </para>
/// </summary>
internal sealed class LanePlanner
{
    // Entries at once (up to two per blocker): far more than the street shows, so the tables
    // never grow mid-ride.
    private const int Room = 256;

    private readonly PlannerSettings _s;
    private readonly float[] _laneX;
    private readonly int _middleLane;
    private readonly int _steps;
    private readonly float _perResolution;
    private readonly PlanValue[] _values;

    // Per entry, for this frame: when the rider's box is level with it along the street, the range
    // of collider centres that would touch it across the street, and what touching it means.
    private float[] _enter = null!;
    private float[] _leave = null!;
    private float[] _low = null!;
    private float[] _high = null!;
    private PlanEntryKind[] _kind = null!;
    private int[] _value = null!;

    // Per goal entry: the last moment a plan can enter it and have it count.
    private float[] _countBy = null!;

    // Per lane, the entries that resting in it could touch.
    private int[] _restIndex = null!;
    private readonly int[] _restCount;

    // Per lane change (from a lane, left or right), the entries it could touch and when, counted
    // from the swipe, the collider is inside each one's range (its earliest and latest landing together).
    private int[] _moveIndex = null!;
    private float[] _moveFrom = null!;
    private float[] _moveTo = null!;
    private readonly int[] _moveCount;

    // Per lane change: how many grid moments it takes to settle in the next lane.
    private readonly int[] _moveSteps;
    private int _capacity;
    private int _count;
    private List<Blocker> _blockers = [];
    private RiderView _rider;

    /// <param name="laneX">Centre x of each lane the bot may ride, by lane number.</param>
    /// <param name="middleLane">The lane it returns to when the street is clear; also the road's centre for side walls.</param>
    public LanePlanner(PlannerSettings settings, float[] laneX, int middleLane)
    {
        _s = settings;
        _laneX = laneX;
        _middleLane = middleLane;
        _steps = Math.Max(1, (int)MathF.Ceiling(settings.Horizon / settings.Step));
        _values = new PlanValue[laneX.Length * (_steps + 1)];
        _perResolution = 1f / settings.Resolution;
        _restCount = new int[laneX.Length];
        _moveCount = new int[laneX.Length * 2];
        _moveSteps = new int[laneX.Length * 2];
        Grow(Room);
    }

    /// <summary>The lane the last decision aimed for (the rider's own lane when it stayed).</summary>
    public int LastTarget { get; private set; }

    /// <summary>How the plan the last decision chose weighs up (nothing planned: the end of the weighed time).</summary>
    public PlanValue LastPlan { get; private set; }

    public PlannerMove Decide(in RiderView rider, List<Blocker> blockers)
    {
        LastTarget = rider.Lane;
        LastPlan = PlanValue.End(0);
        if (!(rider.Speed >= _s.MinimumSpeed) || !(rider.LateralSpeed > 0f))
        {
            return PlannerMove.None;
        }

        _rider = rider;
        _blockers = blockers;
        Prepare();
        SolveBackward();

        var s = _s;
        var v = rider.LateralSpeed;
        var here = LaneCentre(rider.Lane);
        var carry = LanePath.Carry(rider.X, here, v, s.ContactLag);
        var stayEnd = InLanes(rider.Lane) ? GridAtOrAfter(carry.Settled) : _steps;
        var staySegment = PathSegment(carry, carry, Time(stayEnd), rider.StuntArmed ? 0f : s.StuntArming);
        var stay = ValueAt(rider.Lane, stayEnd).ThenRest(staySegment);

        // Armed for a breakable just ahead: a lane swipe now would disarm the stunt.
        if (rider.StuntArmed && staySegment.FirstBreakable <= s.StuntArming + s.SwipeGap + s.StuntLead
            && float.IsPositiveInfinity(stay.Hard))
        {
            LastPlan = stay;
            return PlannerMove.None;
        }

        var best = stay;
        var bestLane = rider.Lane;
        var haveMove = false;
        for (var lane = 0; lane < _laneX.Length; lane++)
        {
            var swipes = Math.Abs(lane - rider.Lane);
            if (swipes == 0 || swipes > s.MaxLanesPerMove)
            {
                continue;
            }

            var late = LanePath.Turn(rider.X, here, _laneX[lane], v, s.ContactLag, s.SwipeDelay);
            var early = LanePath.Turn(rider.X, here, _laneX[lane], v, s.ContactLag, s.SwipeEarliest);
            var end = GridAtOrAfter(late.Settled);
            var segment = PathSegment(late, early, Time(end), (swipes * s.SwipeGap) + s.StuntArming);
            if (segment.Wall)
            {
                continue;
            }

            var option = ValueAt(lane, end).AfterMove(segment, swipes);

            // Moves are weighed before staying and win ties with it: moving now beats the same move later.
            if (!haveMove ? !IsBetter(stay, option) : IsBetter(option, best))
            {
                best = option;
                bestLane = lane;
                haveMove = true;
            }
        }

        if (haveMove && IsBetter(stay, best))
        {
            best = stay;
            bestLane = rider.Lane;
        }

        LastPlan = best;
        if (bestLane != rider.Lane)
        {
            LastTarget = bestLane;
            return bestLane < rider.Lane ? PlannerMove.Left : PlannerMove.Right;
        }

        var stuntDue = s.StuntArming + s.StuntLead;
        return !rider.StuntArmed && (stay.FirstStunt <= stuntDue || staySegment.FirstBreakable <= stuntDue)
            ? PlannerMove.Stunt
            : PlannerMove.None;
    }

    private static bool Inside(float x, float low, float high) => x > low && x < high;

    private bool InLanes(int lane) => lane >= 0 && lane < _laneX.Length;

    private float LaneCentre(int lane) =>
        InLanes(lane) ? _laneX[lane] : _laneX[_middleLane] + (lane - _middleLane);

    private float Time(int step) => step * _s.Step;

    private int GridAtOrAfter(float seconds) =>
        Math.Min(_steps, Math.Max(0, (int)MathF.Ceiling((seconds / _s.Step) - 1e-3f)));

    /// <summary>The best way on from resting in a lane at a grid moment; past the weighed time, just where it ends.</summary>
    private PlanValue ValueAt(int lane, int step) =>
        !InLanes(lane) || step >= _steps
            ? PlanValue.End(Math.Abs(lane - _middleLane))
            : _values[(lane * (_steps + 1)) + step];

    private int TimeKey(float seconds) =>
        seconds >= _s.Horizon ? int.MaxValue : (int)(seconds * _perResolution);

    private bool IsBetter(in PlanValue a, in PlanValue b)
    {
        var c = TimeKey(a.Hard).CompareTo(TimeKey(b.Hard));
        if (c != 0)
        {
            return c > 0;
        }

        // Near misses only tell clear plans apart: with a crash coming either way, the rest of
        // the plan is what an escape looks like, and the one that runs out latest already won.
        if (a.Close != b.Close && TimeKey(a.Hard) == int.MaxValue)
        {
            return a.Close < b.Close;
        }

        if (a.Stunts != b.Stunts)
        {
            return a.Stunts < b.Stunts;
        }

        if (a.Goals != b.Goals)
        {
            return a.Goals > b.Goals;
        }

        c = TimeKey(a.Smash).CompareTo(TimeKey(b.Smash));
        if (c != 0)
        {
            return c > 0;
        }

        return a.Middle != b.Middle ? a.Middle < b.Middle : a.Swipes < b.Swipes;
    }

    /// <summary>The best way on from every lane and grid moment, from the end of the weighed time back to now.</summary>
    private void SolveBackward()
    {
        var stride = _steps + 1;
        for (var lane = 0; lane < _laneX.Length; lane++)
        {
            _values[(lane * stride) + _steps] = PlanValue.End(Math.Abs(lane - _middleLane));
        }

        for (var step = _steps - 1; step >= 0; step--)
        {
            for (var lane = 0; lane < _laneX.Length; lane++)
            {
                var best = _values[(lane * stride) + step + 1].ThenRest(RestSegment(lane, step));
                for (var dir = -1; dir <= 1; dir += 2)
                {
                    var to = lane + dir;
                    if (!InLanes(to))
                    {
                        continue;
                    }

                    var end = Math.Min(_steps, step + _moveSteps[MoveSlot(lane, dir)]);
                    var move = MoveSegment(lane, dir, step, end);
                    if (move.Wall)
                    {
                        continue;
                    }

                    var option = ValueAt(to, end).AfterMove(move, 1);
                    if (IsBetter(option, best))
                    {
                        best = option;
                    }
                }

                _values[(lane * stride) + step] = best;
            }
        }
    }

    /// <summary>Resting in a lane from grid moment <paramref name="step"/> to the next.</summary>
    private PlanSegment RestSegment(int lane, int step)
    {
        var from = Time(step);
        var to = Time(step + 1);
        var stuntFrom = _rider.StuntArmed ? 0f : _s.StuntArming;
        var segment = PlanSegment.Clear;
        var first = lane * _capacity;
        for (var k = 0; k < _restCount[lane]; k++)
        {
            var j = _restIndex[first + k];
            var enter = _enter[j];
            var touch = MathF.Max(enter, from);
            if (touch > MathF.Min(_leave[j], to))
            {
                continue;
            }

            // Anything entered before this moment was met earlier in the plan.
            Note(ref segment, j, touch, counts: enter >= from && touch < to, stuntable: touch >= stuntFrom);
        }

        return segment;
    }

    /// <summary>A one-lane change swiped at grid moment <paramref name="step"/>, settled by <paramref name="end"/>.</summary>
    private PlanSegment MoveSegment(int lane, int dir, int step, int end)
    {
        var from = Time(step);
        var to = Time(end);
        var move = MoveSlot(lane, dir);
        var first = move * _capacity;
        var stuntFrom = from + _s.SwipeGap + _s.StuntArming;
        var segment = PlanSegment.Clear;
        for (var k = 0; k < _moveCount[move]; k++)
        {
            var j = _moveIndex[first + k];
            var a = _moveFrom[first + k];
            var enter = _enter[j];
            var touch = MathF.Max(MathF.Max(enter, from + a), from);
            if (touch > MathF.Min(MathF.Min(_leave[j], from + _moveTo[first + k]), to))
            {
                continue;
            }

            var continues = enter < from && a <= 0f;
            Note(ref segment, j, touch, counts: !continues && touch < to, stuntable: touch >= stuntFrom);
        }

        return segment;
    }

    /// <summary>The stretch from now to <paramref name="to"/> along a path (both landings of a swipe).</summary>
    private PlanSegment PathSegment(in LanePath late, in LanePath early, float to, float stuntFrom)
    {
        var segment = PlanSegment.Clear;
        for (var j = 0; j < _count; j++)
        {
            if (_kind[j] == PlanEntryKind.Ignored)
            {
                continue;
            }

            var until = MathF.Min(_leave[j], to);
            var touch = MathF.Min(
                late.FirstInside(_enter[j], until, _low[j], _high[j]),
                early.FirstInside(_enter[j], until, _low[j], _high[j]));
            if (float.IsPositiveInfinity(touch))
            {
                continue;
            }

            Note(ref segment, j, touch, counts: touch < to, stuntable: touch >= stuntFrom);
        }

        return segment;
    }

    private void Note(ref PlanSegment segment, int entry, float touch, bool counts, bool stuntable)
    {
        // Nothing sent now shows before this, so every plan meets the same there: it cannot tell
        // them apart (and a touch that close is mostly the margins around something just passed).
        // Except an armed stunt: a lane swipe sent now still disarms it before a breakable that
        // close, so the plans that swipe do differ there.
        if (touch < _s.SwipeEarliest && !(_kind[entry] == PlanEntryKind.Breakable && _rider.StuntArmed))
        {
            return;
        }

        // A boost smashes what it touches; a shield takes the first thing, once. Smashing under a
        // boost can spend the shield as well, so while a boost runs the shield is not counted on.
        var smashed = touch < _rider.SmashUntil;
        var shielded = !smashed && _rider.SmashUntil <= 0f && touch < _rider.ShieldUntil;
        switch (_kind[entry])
        {
            case PlanEntryKind.Obstacle:
                if (shielded && counts)
                {
                    segment.AddSmash(touch);
                }
                else if (!smashed && !shielded)
                {
                    segment.Hard = MathF.Min(segment.Hard, touch);
                }

                break;
            case PlanEntryKind.SideWall:
                segment.Hard = MathF.Min(segment.Hard, touch);
                segment.Wall = true;
                break;
            case PlanEntryKind.Near:
                if (counts && !smashed)
                {
                    segment.Close++;
                }

                break;
            case PlanEntryKind.NearWall:
                if (counts)
                {
                    segment.Close++;
                }

                break;
            case PlanEntryKind.Goal:
                if (counts && touch <= _countBy[entry])
                {
                    segment.Goals += _value[entry];
                }

                break;
            default:
                // A stunt goes out before every breakable met, power or not: it costs nothing, and
                // should the power end first, the armed stunt still breaks it.
                segment.FirstBreakable = MathF.Min(segment.FirstBreakable, touch);
                if (smashed)
                {
                    break;
                }

                if (shielded)
                {
                    if (counts)
                    {
                        segment.AddSmash(touch);
                    }
                }
                else if (!stuntable)
                {
                    segment.Hard = MathF.Min(segment.Hard, touch);
                }
                else if (counts)
                {
                    segment.Stunts++;
                    segment.FirstStunt = MathF.Min(segment.FirstStunt, touch);
                }

                break;
        }
    }

    private static int MoveSlot(int lane, int dir) => (lane * 2) + (dir > 0 ? 1 : 0);

    /// <summary>Works out, once a frame, everything about each entry that does not depend on the plan.</summary>
    private void Prepare()
    {
        var needed = _blockers.Count * 2;
        if (needed > _capacity)
        {
            Grow(Math.Max(needed, _capacity * 2));
        }

        _count = 0;
        Array.Clear(_restCount);
        Array.Clear(_moveCount);
        for (var lane = 0; lane < _laneX.Length; lane++)
        {
            for (var dir = -1; dir <= 1; dir += 2)
            {
                var to = Math.Clamp(lane + dir, 0, _laneX.Length - 1);
                var seconds = _s.SwipeDelay + (MathF.Abs(_laneX[to] - _laneX[lane]) / _rider.LateralSpeed);
                _moveSteps[MoveSlot(lane, dir)] = Math.Max(1, (int)MathF.Ceiling((seconds / _s.Step) - 1e-3f));
            }
        }

        var s = _s;
        var grow = _rider.HalfWidth + s.XMargin;
        for (var j = 0; j < _blockers.Count; j++)
        {
            var b = _blockers[j];
            switch (b.Kind)
            {
                case BlockerKind.Customer:
                    AddEntry(b, PlanEntryKind.Goal, 0f, -s.GoalInsetTime, _rider.HalfWidth - s.GoalInsetX, s.CustomerValue);
                    break;
                case BlockerKind.PowerUp:
                    AddEntry(b, PlanEntryKind.Goal, 0f, -s.GoalInsetTime, _rider.HalfWidth - s.GoalInsetX, s.PowerUpValue);
                    break;
                case BlockerKind.Obstacle:
                    AddEntry(b, PlanEntryKind.Obstacle, s.ZMargin, 0f, grow, 0);
                    AddEntry(b, PlanEntryKind.Near, s.ZMargin, s.NearTime, grow + s.NearX, 0);
                    break;
                case BlockerKind.SideWall:
                    AddEntry(b, PlanEntryKind.SideWall, s.ZMargin, 0f, grow, 0);
                    AddEntry(b, PlanEntryKind.NearWall, s.ZMargin, s.NearTime, grow + s.NearX, 0);
                    break;
                default:
                    AddEntry(b, PlanEntryKind.Breakable, s.ZMargin, 0f, grow, 0);
                    break;
            }
        }
    }

    /// <summary>
    /// One entry for a blocker: its time window grown by <paramref name="zMargin"/> metres and
    /// <paramref name="extraTime"/> seconds on both sides (less for a negative one), its range
    /// across grown by <paramref name="grow"/>, indexed by the lanes and lane changes that can touch it.
    /// </summary>
    private void AddEntry(in Blocker b, PlanEntryKind kind, float zMargin, float extraTime, float grow, int value)
    {
        var rider = _rider;
        var j = _count++;
        var level = TimeWindow(rider, b, zMargin, extraTime, out var enter, out var leave, out var levelNow, out var firstLevel);
        Across(b, grow, leave, out var low, out var high);
        _enter[j] = enter;
        _leave[j] = leave;
        _low[j] = low;
        _high[j] = high;
        _value[j] = value;
        _countBy[j] = firstLevel + _s.GoalGrace;

        // Already touching: that contact has happened (a goal is already taken), and riding on
        // through it makes no new one. The room around a blocker counts from its own edges.
        var touching = kind is PlanEntryKind.Near or PlanEntryKind.NearWall
            ? levelNow && Inside(rider.X, low, high)
            : rider.FrontZ <= b.ZStart && rider.BackZ >= b.ZEnd
                && Inside(rider.X, b.MinX - rider.HalfWidth, b.MaxX + rider.HalfWidth);
        _kind[j] = !level || touching ? PlanEntryKind.Ignored : kind;
        if (_kind[j] == PlanEntryKind.Ignored)
        {
            return;
        }

        for (var lane = 0; lane < _laneX.Length; lane++)
        {
            if (Inside(_laneX[lane], low, high))
            {
                _restIndex[(lane * _capacity) + _restCount[lane]++] = j;
            }

            for (var dir = -1; dir <= 1; dir += 2)
            {
                if (!InLanes(lane + dir) || !MoveInterval(lane, lane + dir, low, high, out var a, out var e))
                {
                    continue;
                }

                var move = MoveSlot(lane, dir);
                var slot = (move * _capacity) + _moveCount[move]++;
                _moveIndex[slot] = j;
                _moveFrom[slot] = a;
                _moveTo[slot] = e;
            }
        }
    }

    private void Grow(int capacity)
    {
        _capacity = capacity;
        _enter = new float[capacity];
        _leave = new float[capacity];
        _low = new float[capacity];
        _high = new float[capacity];
        _kind = new PlanEntryKind[capacity];
        _value = new int[capacity];
        _countBy = new float[capacity];
        _restIndex = new int[capacity * _laneX.Length];
        _moveIndex = new int[capacity * _laneX.Length * 2];
        _moveFrom = new float[capacity * _laneX.Length * 2];
        _moveTo = new float[capacity * _laneX.Length * 2];
    }

    /// <summary>
    /// When, counted from the swipe, a collider changing from lane <paramref name="from"/> to lane
    /// <paramref name="to"/> has its centre strictly between <paramref name="low"/> and
    /// <paramref name="high"/>: from the earliest landing's entry to the latest landing's exit
    /// (infinity when it stays inside once there).
    /// </summary>
    private bool MoveInterval(int from, int to, float low, float high, out float enter, out float exit)
    {
        var xs = _laneX[from];
        var xt = _laneX[to];
        var length = MathF.Abs(xt - xs);
        var rightward = xt > xs;
        var sLow = rightward ? low - xs : xs - high;
        var sHigh = rightward ? high - xs : xs - low;
        enter = 0f;
        exit = 0f;
        if (!(sLow < length && sHigh > 0f && sLow < sHigh))
        {
            return false;
        }

        var v = _rider.LateralSpeed;
        enter = sLow < 0f ? 0f : _s.SwipeEarliest + (sLow / v);
        exit = sHigh > length ? float.PositiveInfinity : _s.SwipeDelay + (sHigh / v);
        return true;
    }

    /// <summary>
    /// When the rider's box is level with the blocker along the street, from now to the end of the
    /// weighed time: both close in at the forward speed plus the blocker's own speed toward the
    /// rider. <paramref name="levelNow"/>: the window, before it is cut to the weighed time, holds
    /// now; <paramref name="firstLevel"/>: when it begins (before now for one already level).
    /// </summary>
    private bool TimeWindow(in RiderView rider, in Blocker b, float zMargin, float extraTime, out float enter, out float leave, out bool levelNow, out float firstLevel)
    {
        // A moving blocker is moved in the frame step too, so the contact checks see it a frame late.
        var m = zMargin;
        var closing = rider.Speed + b.VelocityZ;
        var seenLate = b.VelocityZ * _s.ContactLag;
        var entryGap = rider.FrontZ - (b.ZStart - seenLate + m);
        var exitGap = rider.BackZ - (b.ZEnd - seenLate - m);
        if (closing > 1e-4f)
        {
            enter = entryGap / closing;
            leave = exitGap / closing;
        }
        else if (closing < -1e-4f)
        {
            enter = exitGap / closing;
            leave = entryGap / closing;
        }
        else
        {
            var level = entryGap <= 0f && exitGap >= 0f;
            enter = level ? 0f : float.PositiveInfinity;
            leave = level ? float.PositiveInfinity : float.NegativeInfinity;
        }

        enter -= extraTime;
        leave += extraTime;
        firstLevel = enter;
        levelNow = enter <= 0f && leave >= 0f;
        enter = MathF.Max(enter, 0f);
        leave = MathF.Min(leave, _s.Horizon);
        return enter <= leave;
    }

    /// <summary>
    /// The range of collider centres that would touch the blocker: its box grown by
    /// <paramref name="grow"/> (the rider's half width and a margin), and stretched the way it
    /// drifts sideways. Beyond a side wall is off the road, so a wall reaches out to infinity on
    /// the side away from the road's centre.
    /// </summary>
    private void Across(in Blocker b, float grow, float until, out float low, out float high)
    {
        low = b.MinX - grow;
        high = b.MaxX + grow;
        if (b.Kind == BlockerKind.SideWall)
        {
            if ((b.MinX + b.MaxX) * 0.5f > _laneX[_middleLane])
            {
                high = float.PositiveInfinity;
            }
            else
            {
                low = float.NegativeInfinity;
            }

            return;
        }

        var drift = b.VelocityX * MathF.Max(until, 0f);
        if (drift > 0f)
        {
            high += drift;
        }
        else
        {
            low += drift;
        }
    }
}
