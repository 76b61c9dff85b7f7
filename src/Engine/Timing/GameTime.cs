namespace Hotlane.Engine.Timing;

/// <summary>
/// The world's time. Frame time is scaled by <see cref="TimeScale"/> and capped at a third of a
/// second, so a stall (a minimised window, a debugger) cannot throw the rider down the street.
/// Inside a fixed step, <see cref="DeltaTime"/> and <see cref="TimeSinceStart"/> read the fixed
/// step's values, so code that runs in both phases moves by the right amount.
/// </summary>
public sealed class GameTime
{
    public const float MaximumDeltaTime = 1f / 3f;

    private double _time;
    private double _fixedTime;
    private double _unscaledTime;
    private double _accumulator;
    private float _deltaTime;
    private float _timeScale = 1f;
    private bool _inFixedStep;

    /// <summary>Seconds since the last frame, scaled (0 while paused); the fixed step inside FixedUpdate.</summary>
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : _deltaTime;

    public const float MinimumFixedDeltaTime = 1e-4f;

    private float _fixedDeltaTime = 1f / 60f;

    /// <summary>Length of a physics step. 1/60 s, so a 60 Hz display sees one physics step per frame.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) ? Math.Max(MinimumFixedDeltaTime, value) : 1f / 60f;
    }

    /// <summary>Scaled seconds since the world started (the fixed clock inside FixedUpdate).</summary>
    public float TimeSinceStart => (float)(_inFixedStep ? _fixedTime : _time);

    /// <summary>The same as <see cref="TimeSinceStart"/> in double precision, for timers.</summary>
    public double TimeSinceStartPrecise => _inFixedStep ? _fixedTime : _time;

    /// <summary>Real seconds the last frame took (capped, not scaled).</summary>
    public float UnscaledDeltaTime { get; private set; }

    public double UnscaledTimeSinceStart => _unscaledTime;

    /// <summary>1 runs normally, 0 pauses: no frame time, no fixed steps, timed waits stand still.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The frame rate the host should aim for; -1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal bool InFixedStep => _inFixedStep;

    internal void BeginFrame(double unscaledSeconds)
    {
        if (!double.IsFinite(unscaledSeconds) || unscaledSeconds < 0)
        {
            unscaledSeconds = 0;
        }

        var capped = Math.Min(unscaledSeconds, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = (float)capped;
        _unscaledTime += capped;
        var scaled = capped * _timeScale;
        _deltaTime = (float)scaled;
        _time += scaled;
        _accumulator += scaled;
    }

    /// <summary>Takes one fixed step from the accumulated time if there is enough for it.</summary>
    internal bool TryBeginFixedStep()
    {
        // A frame as long as a step must give exactly one step, however the frame time was
        // rounded (1/60 as a double is a hair shorter than 1/60 as a float). So a step is taken
        // when the time is within a small share of a step, and what is left after it is dropped
        // when it is only rounding; otherwise the shortfall would pile up until a frame misses
        // its step.
        var tolerance = FixedDeltaTime * 1e-3;
        if (_accumulator + tolerance < FixedDeltaTime)
        {
            return false;
        }

        _accumulator -= FixedDeltaTime;
        if (Math.Abs(_accumulator) < tolerance)
        {
            _accumulator = 0;
        }

        _fixedTime += FixedDeltaTime;
        _inFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => _inFixedStep = false;
}
