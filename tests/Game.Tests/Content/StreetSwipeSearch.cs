using Hotlane.Content;
using Hotlane.Engine.Input;
using Hotlane.Engine.Physics;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Looks for swipes that carry the rider's box through a set: from rest in a lane at the set's
/// origin to rest past its far end in lane 0, 1 or 2, riding at a fixed speed, moving sideways at the lane
/// controller's lateral speed, touching no solid obstacle and no breakable unless a stunt was the
/// last swipe before it (a lane swipe disarms, a break uses the stunt up). Swipes may come every
/// <see cref="FramesPerSwipe"/> frames, about as fast as a thumb can flick; states already tried
/// are remembered, so the whole tree of choices is searched quickly.
/// </summary>
internal sealed class StreetSwipeSearch
{
    /// <summary>A new swipe needs a touch, a drag and a release: three frames at the least.</summary>
    public const int FramesPerSwipe = 3;

    private const float FrameTime = 1f / 60f;

    private readonly StreetCourse _course;
    private readonly float _speed;
    private readonly float _end;
    private readonly HashSet<(int Frame, int X, int Lane, bool Armed, ulong Broken)> _failed = [];
    private readonly List<(int Frame, SwipeDirection Swipe)> _plan = [];

    private StreetSwipeSearch(StreetCourse course, float speed, float end)
    {
        _course = course;
        _speed = speed;
        _end = end;
    }

    /// <summary>The swipes of a way through (frame counted from the set's origin), or null when there is none.</summary>
    public static IReadOnlyList<(int Frame, SwipeDirection Swipe)>? Find(StreetCourse course, float speed, int entryLane, float setLength = 10f)
    {
        if (course.Breakables.Count > 64)
        {
            throw new ArgumentException("The search keeps broken objects in 64 bits.");
        }

        var search = new StreetSwipeSearch(course, speed, -setLength);
        var x = Tuning.LaneX[entryLane];
        return search.Ride(0, 0f, x, entryLane, armed: false, broken: 0) ? search._plan : null;
    }

    private bool Ride(int frame, float z, float x, int lane, bool armed, ulong broken)
    {
        // Done once past the end at rest in one of the three lanes every set has: the next set may be a narrow one.
        var target = Tuning.LaneX[lane];
        if (z <= _end && x == target && lane < 3)
        {
            return true;
        }

        var key = (frame, (int)MathF.Round(x * 1000f), lane, armed, broken);
        if (_failed.Contains(key))
        {
            return false;
        }

        if (frame % FramesPerSwipe == 0)
        {
            // Riding on is tried first, so the plan found uses as few swipes as it can.
            if (Step(frame, z, x, lane, armed, broken, null)
                || (!armed && Step(frame, z, x, lane, armed: true, broken, SwipeDirection.Up))
                || (lane > 0 && Step(frame, z, x, lane - 1, armed: false, broken, SwipeDirection.Left))
                || (lane + 1 < _course.LaneCount && Step(frame, z, x, lane + 1, armed: false, broken, SwipeDirection.Right)))
            {
                return true;
            }
        }
        else if (Step(frame, z, x, lane, armed, broken, null))
        {
            return true;
        }

        _failed.Add(key);
        return false;
    }

    private bool Step(int frame, float z, float x, int lane, bool armed, ulong broken, SwipeDirection? swipe)
    {
        // The frame step moves the collider toward its lane; the physics step moves the rider on
        // and reports what its box now touches.
        var target = Tuning.LaneX[lane];
        var nx = MoveTowards(x, target, Tuning.LaneChangeSpeed * FrameTime);
        var nz = z - (_speed * FrameTime);
        var box = StreetCourse.RiderBox(nx, nz);
        if (Touches(box, _course.Solid) || Touches(box, _course.Walls))
        {
            return false;
        }

        for (var i = 0; i < _course.Breakables.Count; i++)
        {
            var bit = 1UL << i;
            if ((broken & bit) == 0 && box.Intersects(_course.Breakables[i], PhysicsWorld.ContactTolerance))
            {
                if (!armed)
                {
                    return false;
                }

                armed = false;
                broken |= bit;
            }
        }

        if (swipe is { } s)
        {
            _plan.Add((frame, s));
        }

        if (Ride(frame + 1, nz, nx, lane, armed, broken))
        {
            return true;
        }

        if (swipe is not null)
        {
            _plan.RemoveAt(_plan.Count - 1);
        }

        return false;
    }

    private static bool Touches(Bounds box, IReadOnlyList<Bounds> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            if (box.Intersects(boxes[i], PhysicsWorld.ContactTolerance))
            {
                return true;
            }
        }

        return false;
    }

    private static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + (MathF.Sign(target - current) * step);
}
