using System.Numerics;

namespace Hotlane.Engine.Animation;

/// <summary>
/// Keys of one property of one transform: blended linearly between keys (a step for the active
/// flag), holding the first value before the first key and the last value after the last.
/// </summary>
public sealed class ClipCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly bool[] _flags;

    internal ClipCurve(string path, ClipProperty property, float[] times, Vector3[] values, bool[] flags)
    {
        Path = path;
        Property = property;
        _times = times;
        _values = values;
        _flags = flags;
    }

    /// <summary>Names from the animator's object down to the transform ("" is the object itself).</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    public int KeyCount => _times.Length;

    /// <summary>The time of the last key.</summary>
    public float EndTime => _times[^1];

    /// <summary>The blended value at <paramref name="time"/> (Euler degrees for a rotation curve).</summary>
    public Vector3 Evaluate(float time)
    {
        var times = _times;
        var last = times.Length - 1;
        if (_values.Length == 0)
        {
            return Vector3.Zero;
        }

        if (time <= times[0])
        {
            return _values[0];
        }

        if (time >= times[last])
        {
            return _values[last];
        }

        var next = FirstKeyAfter(time);
        var previous = next - 1;
        var t = (time - times[previous]) / (times[next] - times[previous]);
        return Vector3.Lerp(_values[previous], _values[next], t);
    }

    /// <summary>The active flag at <paramref name="time"/>: the value of the last key at or before it.</summary>
    public bool EvaluateActive(float time)
    {
        if (_flags.Length == 0)
        {
            return false;
        }

        if (time < _times[0])
        {
            return _flags[0];
        }

        return _flags[FirstKeyAfter(time) - 1];
    }

    // The index of the first key later than time (the key count when there is none); keys may share
    // a time, which makes an instant jump, so equal times count as "not later".
    private int FirstKeyAfter(float time)
    {
        var times = _times;
        var lo = 0;
        var hi = times.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (times[mid] <= time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
