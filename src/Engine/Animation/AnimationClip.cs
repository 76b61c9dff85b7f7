using System.Numerics;

namespace Hotlane.Engine.Animation;

/// <summary>
/// Keyframed curves on transforms below an animator's object, and timed calls into its
/// components. Built fluently in content:
/// <code>
/// var lean = new AnimationClip(0.4f)
///     .Rotation("Body", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 25)), (0.4f, Vector3.Zero))
///     .Active("Body/Pizza", (0f, true), (0.2f, false))
///     .Event(0.2f, "ThrowPizza");
/// </code>
/// A clip becomes read-only once an animator runs a controller that uses it, so the curves an
/// animator bound to cannot change under it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<ClipEvent> _events = [];
    private readonly float _fixedLength;
    private float _latestKey;
    private bool _frozen;

    /// <summary>A clip as long as its latest key or event.</summary>
    public AnimationClip() => _fixedLength = -1f;

    /// <summary>A clip of a set length in seconds; keys after it are never reached.</summary>
    public AnimationClip(float length)
    {
        if (!float.IsFinite(length) || length < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds, 0 or more.");
        }

        _fixedLength = length;
    }

    /// <summary>Seconds from start to end (the latest key or event when no length was given).</summary>
    public float Length => _fixedLength >= 0f ? _fixedLength : _latestKey;

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Keys of the local position of the transform at <paramref name="path"/>.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVectorCurve(path, ClipProperty.LocalPosition, keys);

    /// <summary>Keys of the local rotation at <paramref name="path"/>, as Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 EulerDegrees)[] keys) =>
        AddVectorCurve(path, ClipProperty.LocalRotation, keys);

    /// <summary>Keys of the local scale at <paramref name="path"/>.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVectorCurve(path, ClipProperty.LocalScale, keys);

    /// <summary>Keys of the active flag of the object at <paramref name="path"/>; each holds until the next.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys)
    {
        var times = CheckKeys(path, ClipProperty.Active, keys.Length, i => keys[i].Time);
        var flags = new bool[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            flags[i] = keys[i].Active;
        }

        return AddCurve(new ClipCurve(path, ClipProperty.Active, times, [], flags));
    }

    /// <summary>
    /// Calls the public parameterless method <paramref name="method"/> (exact name) on every
    /// component of the animator's object that has one, when the clip passes <paramref name="time"/>.
    /// </summary>
    public AnimationClip Event(float time, string method)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!float.IsFinite(time) || time < 0f || (_fixedLength >= 0f && time > _fixedLength))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event lies within the clip, between 0 and its length.");
        }

        // Keep the list in time order, after any event already at this time.
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new ClipEvent(time, method));
        _latestKey = MathF.Max(_latestKey, time);
        return this;
    }

    internal void Freeze() => _frozen = true;

    private AnimationClip AddVectorCurve(string path, ClipProperty property, (float Time, Vector3 Value)[] keys)
    {
        var times = CheckKeys(path, property, keys.Length, i => keys[i].Time);
        var values = new Vector3[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            values[i] = keys[i].Value;
            if (!float.IsFinite(values[i].X) || !float.IsFinite(values[i].Y) || !float.IsFinite(values[i].Z))
            {
                throw new ArgumentException("Key " + i + " of the " + property + " curve at \"" + path + "\" is not a finite value.", nameof(keys));
            }
        }

        return AddCurve(new ClipCurve(path, property, times, values, []));
    }

    private float[] CheckKeys(string path, ClipProperty property, int count, Func<int, float> timeOf)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(path);
        if (count == 0)
        {
            throw new ArgumentException("The " + property + " curve at \"" + path + "\" needs at least one key.", nameof(path));
        }

        for (var i = 0; i < _curves.Count; i++)
        {
            if (_curves[i].Property == property && string.Equals(_curves[i].Path, path, StringComparison.Ordinal))
            {
                throw new ArgumentException("The clip already has a " + property + " curve at \"" + path + "\".", nameof(path));
            }
        }

        var times = new float[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = timeOf(i);
            if (!float.IsFinite(times[i]) || times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
            {
                throw new ArgumentException("The keys of the " + property + " curve at \"" + path + "\" need finite times from 0 up, in order.", nameof(path));
            }
        }

        return times;
    }

    private AnimationClip AddCurve(ClipCurve curve)
    {
        _curves.Add(curve);
        _latestKey = MathF.Max(_latestKey, curve.EndTime);
        return this;
    }

    private void ThrowIfFrozen()
    {
        if (_frozen)
        {
            throw new InvalidOperationException("This clip is already played by an animator; build clips completely before they are used.");
        }
    }
}
