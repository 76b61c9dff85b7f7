namespace Hotlane.Engine.Routines;

/// <summary>
/// What a routine written as steps waits for after a step: the same waits an iterator yields
/// (the next frame, scaled seconds, the end of the frame), or the end of the routine. A value,
/// so a wait of any length allocates nothing.
/// </summary>
public readonly struct RoutineStep
{
    private readonly RoutineWait _wait;
    private readonly bool _done;

    private RoutineStep(RoutineWait wait, float seconds, bool done)
    {
        _wait = wait;
        Seconds = seconds;
        _done = done;
    }

    /// <summary>Resume in the next frame.</summary>
    public static RoutineStep NextFrame => new(RoutineWait.NextFrame, 0f, done: false);

    /// <summary>Resume at the end of the current frame, after rendering.</summary>
    public static RoutineStep EndOfFrame => new(RoutineWait.EndOfFrame, 0f, done: false);

    /// <summary>The routine has finished.</summary>
    public static RoutineStep Done => new(RoutineWait.NextFrame, 0f, done: true);

    public bool IsDone => _done;

    internal RoutineWait Wait => _wait;

    internal float Seconds { get; }

    /// <summary>Resume once this many seconds of scaled time have passed, as <see cref="Routines.Wait.Seconds"/> does.</summary>
    public static RoutineStep WaitSeconds(float seconds) => new(RoutineWait.Seconds, seconds, done: false);
}
