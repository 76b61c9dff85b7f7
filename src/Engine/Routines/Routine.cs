namespace Hotlane.Engine.Routines;

/// <summary>
/// The handle of a started routine, which lets its starter stop it; a stopped routine never runs
/// its remaining steps. The scheduler reuses a finished routine's slot for a later start, so a
/// handle is the slot plus the slot's generation when it was started: a handle kept after its
/// routine finished stays done and can never stop the routine that took the slot over.
/// The default handle stands for no routine and is done.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _generation = run.Generation;
    }

    public bool IsDone => _run is null || _run.Generation != _generation;

    /// <summary>The slot while this handle's routine runs in it, else null.</summary>
    internal RoutineRun? Live => IsDone ? null : _run;

    /// <summary>Both handles name the same slot, whatever its generation (tests of the reuse).</summary>
    internal bool SharesSlotWith(Routine other) => _run is not null && ReferenceEquals(_run, other._run);

    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);

    public bool Equals(Routine other) => ReferenceEquals(_run, other._run) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_run, _generation);
}
