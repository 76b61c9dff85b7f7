namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// Where the rider's collider is across the street (x) over the next seconds for one plan, as the
/// contact checks see it: straight runs at the lateral speed between up to five points, then
/// resting at the last. Kept as plain fields so planning a frame allocates nothing.
/// <para>
/// The lane controller moves the collider in the frame step, after the frame's contact checks, so
/// each check sees where the frame before left it: a move under way shows one frame late.
/// </para>
/// </summary>
internal readonly struct LanePath
{
    private readonly float _t0, _x0, _t1, _x1, _t2, _x2, _t3, _x3, _t4, _x4;
    private readonly int _count;

    private LanePath(int count, float t0, float x0, float t1, float x1, float t2, float x2, float t3, float x3, float t4, float x4)
    {
        _count = count;
        (_t0, _x0, _t1, _x1, _t2, _x2, _t3, _x3, _t4, _x4) = (t0, x0, t1, x1, t2, x2, t3, x3, t4, x4);
    }

    /// <summary>When the collider comes to rest at the end of the plan.</summary>
    public float Settled => Point(_count - 1).T;

    /// <summary>
    /// No new swipe: the collider carries on to the lane it is heading for and stays there, seen
    /// <paramref name="lag"/> late.
    /// </summary>
    public static LanePath Carry(float x, float targetX, float lateralSpeed, float lag)
    {
        var distance = MathF.Abs(targetX - x);
        return distance > 0f
            ? new LanePath(3, 0f, x, lag, x, lag + (distance / lateralSpeed), targetX, 0f, 0f, 0f, 0f)
            : new LanePath(1, 0f, x, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// A swipe now: the collider carries on toward its present target (seen <paramref name="lag"/>
    /// late) until the swipe shows after <paramref name="delay"/>, then heads straight for
    /// <paramref name="newTargetX"/>.
    /// </summary>
    public static LanePath Turn(float x, float targetX, float newTargetX, float lateralSpeed, float lag, float delay)
    {
        var toTarget = MathF.Abs(targetX - x);
        var reach = lateralSpeed * MathF.Max(0f, delay - lag);
        if (toTarget <= reach)
        {
            // There before the swipe shows: it rests a moment, then sets off from the lane centre.
            var arrive = lag + (toTarget / lateralSpeed);
            var end = delay + (MathF.Abs(newTargetX - targetX) / lateralSpeed);
            return new LanePath(5, 0f, x, lag, x, arrive, targetX, delay, targetX, end, newTargetX);
        }

        var turnX = x + (MathF.Sign(targetX - x) * reach);
        var done = delay + (MathF.Abs(newTargetX - turnX) / lateralSpeed);
        return new LanePath(4, 0f, x, lag, x, delay, turnX, done, newTargetX, 0f, 0f);
    }

    /// <summary>
    /// The first moment in [<paramref name="from"/>, <paramref name="to"/>] at which the collider's
    /// centre is strictly between <paramref name="low"/> and <paramref name="high"/>; infinity if never.
    /// </summary>
    public float FirstInside(float from, float to, float low, float high)
    {
        for (var k = 0; k < _count; k++)
        {
            var (startT, startX) = Point(k);
            var last = k == _count - 1;
            var (endT, endX) = last ? (float.PositiveInfinity, startX) : Point(k + 1);
            var a = MathF.Max(from, startT);
            var b = MathF.Min(to, endT);
            if (a > b)
            {
                continue;
            }

            var xa = last ? startX : Lerp(startT, startX, endT, endX, a);
            if (xa > low && xa < high)
            {
                return a;
            }

            if (last || startX == endX)
            {
                continue;
            }

            var xb = Lerp(startT, startX, endT, endX, b);

            // Moving into the gap from one side: the moment it passes the near edge, if it gets that far.
            var edge = xa <= low && xb > low ? low : xa >= high && xb < high ? high : float.NaN;
            if (!float.IsNaN(edge))
            {
                return a + ((edge - xa) / (xb - xa) * (b - a));
            }
        }

        return float.PositiveInfinity;
    }

    private static float Lerp(float t0, float x0, float t1, float x1, float t) =>
        t1 > t0 ? x0 + ((x1 - x0) * (t - t0) / (t1 - t0)) : x1;

    private (float T, float X) Point(int k) => k switch
    {
        0 => (_t0, _x0),
        1 => (_t1, _x1),
        2 => (_t2, _x2),
        3 => (_t3, _x3),
        _ => (_t4, _x4),
    };
}
