using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>
/// A routine body written as numbered steps instead of an iterator. An iterator is a new object
/// at every start; a steps object keeps nothing of a run (the run's place is its
/// <see cref="RoutineCursor"/>, kept by the scheduler), so one instance serves every start and a
/// routine started often (a pickup's) allocates nothing. The scheduler treats both kinds alike:
/// the first stretch runs inside the start, each wait resumes when an iterator's would, and
/// stopping, deactivation and scene unload end it the same way.
/// </summary>
public abstract class RoutineSteps
{
    protected RoutineSteps(string name) => Name = name;

    /// <summary>The name the log uses for the routine.</summary>
    public string Name { get; }

    /// <summary>
    /// Runs the routine of <paramref name="owner"/> from <paramref name="cursor"/>'s step up to its
    /// next wait, moving the cursor on, and returns the wait (or <see cref="RoutineStep.Done"/>).
    /// </summary>
    protected internal abstract RoutineStep Run(Component owner, ref RoutineCursor cursor);
}
