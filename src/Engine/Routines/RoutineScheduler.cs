using System.Collections;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>
/// Runs the world's routines and delayed calls. Frame routines resume in step 4 of the frame,
/// end-of-frame routines in step 8. A routine resumes at the earliest in the frame after the one
/// in which it yielded (except an end-of-frame wait, which comes later in the same frame).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<RoutineRun> _routines = [];

    // Slots whose routines have finished and left the list, ready for the next start.
    private readonly Stack<RoutineRun> _free = new();
    private readonly List<DelayedCall> _delayed = [];
    private bool _routinesFinished;
    private bool _delayedFinished;
    private bool _inEndOfFramePhase;
    private int _resuming;
    private int _advancing;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Routines waiting to resume (for tests and diagnostics).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                if (!r.IsDone)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var run = TakeSlot();
        run.Begin(owner, body);
        return Launch(run);
    }

    internal Routine Start(Component owner, RoutineSteps steps)
    {
        var run = TakeSlot();
        run.Begin(owner, steps);
        return Launch(run);
    }

    internal void Stop(Routine routine)
    {
        if (routine.Live is not { } run)
        {
            return;
        }

        run.Finish();
        _routinesFinished = true;
    }

    internal void StopAll(Component owner)
    {
        if (owner.RunningRoutines == 0)
        {
            return;
        }

        foreach (var routine in _routines)
        {
            if (!routine.IsDone && ReferenceEquals(routine.Owner, owner))
            {
                routine.Finish();
            }
        }

        _routinesFinished = true;
    }

    internal void Invoke(Component owner, Action action, float seconds)
    {
        var due = _world.Time.TimeSinceStartPrecise + Math.Max(0f, seconds);
        _delayed.Add(new DelayedCall(owner, action, due));
    }

    internal void CancelInvokes(Component owner)
    {
        foreach (var call in _delayed)
        {
            if (ReferenceEquals(call.Owner, owner))
            {
                call.Cancelled = true;
                _delayedFinished = true;
            }
        }
    }

    /// <summary>Step 4: resumes frame routines that are due, then runs due delayed calls.</summary>
    internal void ResumeFrameRoutines()
    {
        var frame = _world.Time.FrameCount;
        var now = _world.Time.TimeSinceStartPrecise;
        var count = _routines.Count;
        _resuming++;
        try
        {
            ResumeDue(frame, now, count);
            RunDelayedCalls(now);
        }
        finally
        {
            _resuming--;
        }

        CompactIfNeeded();
    }

    private void ResumeDue(long frame, double now, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone || routine.ReadyFrame > frame)
            {
                continue;
            }

            var due = routine.WaitKind switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.Seconds => now >= routine.ResumeAt,
                RoutineWait.OtherRoutine => routine.WaitingOn.IsDone,
                _ => false,
            };
            if (due)
            {
                Advance(routine);
            }
        }
    }

    /// <summary>Step 8: resumes the routines that wait for the end of this frame.</summary>
    internal void ResumeEndOfFrameRoutines()
    {
        _inEndOfFramePhase = true;
        _resuming++;
        try
        {
            var frame = _world.Time.FrameCount;
            var count = _routines.Count;
            for (var i = 0; i < count; i++)
            {
                var routine = _routines[i];
                if (!routine.IsDone && routine.WaitKind == RoutineWait.EndOfFrame && routine.ReadyFrame <= frame)
                {
                    Advance(routine);
                }
            }
        }
        finally
        {
            _inEndOfFramePhase = false;
            _resuming--;
        }

        CompactIfNeeded();
    }

    /// <summary>Forgets everything owned by components of an unloaded scene.</summary>
    internal void DropOwnedBy(Scenes.Scene scene)
    {
        foreach (var routine in _routines)
        {
            if (!routine.IsDone && ReferenceEquals(routine.Owner.GameObject.Scene, scene))
            {
                routine.Finish();
                _routinesFinished = true;
            }
        }

        foreach (var call in _delayed)
        {
            if (ReferenceEquals(call.Owner.GameObject.Scene, scene))
            {
                call.Cancelled = true;
                _delayedFinished = true;
            }
        }

        CompactIfNeeded();
    }

    private void RunDelayedCalls(double now)
    {
        var count = _delayed.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _delayed[i];
            if (call.Cancelled || call.DueAt > now)
            {
                continue;
            }

            call.Cancelled = true;
            _delayedFinished = true;
            if (!call.Owner.Destroyed)
            {
                call.Action();
            }
        }
    }

    private Routine Launch(RoutineRun run)
    {
        var owner = run.Owner;
        var handle = new Routine(run);
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed)
        {
            _world.Log.WriteOnce(
                "routine-inactive:" + owner.GameObject.Name,
                "Routine " + run.Name + " not started: " + owner.GameObject.Name + " is not active");
            run.Finish();
            Free(run);
            return handle;
        }

        _routines.Add(run);
        Advance(run);
        return handle;
    }

    private RoutineRun TakeSlot() => _free.TryPop(out var run) ? run : new RoutineRun();

    private void Free(RoutineRun run)
    {
        run.Release();
        _free.Push(run);
    }

    private void Advance(RoutineRun routine)
    {
        // No slot is freed while a body runs: a body that ends its own routine and starts
        // another must not get its own slot back under the walk that is running it.
        _advancing++;
        try
        {
            if (routine.Steps is null)
            {
                AdvanceIterator(routine);
            }
            else
            {
                AdvanceSteps(routine);
            }
        }
        finally
        {
            _advancing--;
        }
    }

    private void AdvanceSteps(RoutineRun routine)
    {
        var generation = routine.Generation;
        var step = routine.Steps!.Run(routine.Owner, ref routine.Cursor);

        // The step may have ended the routine itself (switching its own object off).
        if (routine.Generation != generation)
        {
            return;
        }

        if (step.IsDone)
        {
            Complete(routine);
            return;
        }

        SuspendFor(routine, step.Wait, step.Seconds);
    }

    private void AdvanceIterator(RoutineRun routine)
    {
        var generation = routine.Generation;
        while (routine.Generation == generation)
        {
            var top = routine.Top;
            if (top is null)
            {
                Complete(routine);
                return;
            }

            if (!top.MoveNext())
            {
                // The last step may have ended the routine itself (switching its own object off).
                if (routine.Generation != generation)
                {
                    return;
                }

                routine.Pop();
                if (routine.Top is null)
                {
                    Complete(routine);
                    return;
                }

                continue;
            }

            if (routine.Generation != generation)
            {
                // The step stopped its own routine.
                return;
            }

            if (Suspend(routine, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine now waits for; false when it should go on at once (a nested iterator).</summary>
    private bool Suspend(RoutineRun routine, object? yielded)
    {
        switch (yielded)
        {
            case null:
                SuspendFor(routine, RoutineWait.NextFrame, 0f);
                return true;
            case WaitSeconds wait:
                SuspendFor(routine, RoutineWait.Seconds, wait.Seconds);
                return true;
            case WaitEndOfFrame:
                SuspendFor(routine, RoutineWait.EndOfFrame, 0f);
                return true;
            case Routine other:
                routine.WaitingOn = other;
                SuspendFor(routine, RoutineWait.OtherRoutine, 0f);
                return true;
            case IEnumerator nested:
                routine.Push(nested);
                return false;
            default:
                _world.Log.WriteOnce(
                    "routine-yield:" + yielded.GetType().FullName,
                    "Routine " + routine.Name + " yielded " + yielded.GetType().Name + "; treated as a wait for the next frame");
                SuspendFor(routine, RoutineWait.NextFrame, 0f);
                return true;
        }
    }

    private void SuspendFor(RoutineRun routine, RoutineWait wait, float seconds)
    {
        var frame = _world.Time.FrameCount;
        routine.WaitKind = wait;
        switch (wait)
        {
            case RoutineWait.Seconds:
                routine.ResumeAt = _world.Time.TimeSinceStartPrecise + seconds;
                routine.ReadyFrame = frame + 1;
                break;
            case RoutineWait.EndOfFrame:
                routine.ReadyFrame = _inEndOfFramePhase ? frame + 1 : frame;
                break;
            default:
                routine.ReadyFrame = frame + 1;
                break;
        }
    }

    private void Complete(RoutineRun routine)
    {
        routine.Finish();
        _routinesFinished = true;
    }

    private void CompactIfNeeded()
    {
        // Lists being walked by a resume are compacted once the walk is over.
        if (_resuming > 0 || _advancing > 0)
        {
            return;
        }

        if (_routinesFinished)
        {
            RecycleFinished();
            _routinesFinished = false;
        }

        if (_delayedFinished)
        {
            _delayed.RemoveAll(static c => c.Cancelled);
            _delayedFinished = false;
        }
    }

    // Keeps the order of the routines that go on (they resume in the order they were started)
    // and hands the finished slots back for reuse.
    private void RecycleFinished()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone)
            {
                Free(routine);
            }
            else
            {
                _routines[kept++] = routine;
            }
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
