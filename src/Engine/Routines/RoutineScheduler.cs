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
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _delayed = [];
    private bool _routinesFinished;
    private bool _delayedFinished;
    private bool _inEndOfFramePhase;
    private int _resuming;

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
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed)
        {
            _world.Log.WriteOnce(
                "routine-inactive:" + owner.GameObject.Name,
                "Routine " + routine.Name + " not started: " + owner.GameObject.Name + " is not active");
            routine.Finish();
            return routine;
        }

        (owner.OwnRoutines ??= []).Add(routine);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone)
        {
            return;
        }

        routine.Finish();
        routine.Owner.OwnRoutines?.Remove(routine);
        _routinesFinished = true;
    }

    internal void StopAll(Component owner)
    {
        var own = owner.OwnRoutines;
        if (own is null || own.Count == 0)
        {
            return;
        }

        for (var i = 0; i < own.Count; i++)
        {
            own[i].Finish();
        }

        own.Clear();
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
                RoutineWait.OtherRoutine => routine.WaitingOn is null || routine.WaitingOn.IsDone,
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

    private void Advance(Routine routine)
    {
        while (!routine.IsDone)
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
                if (routine.IsDone)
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

            if (routine.IsDone)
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
    private bool Suspend(Routine routine, object? yielded)
    {
        var frame = _world.Time.FrameCount;
        switch (yielded)
        {
            case null:
                routine.WaitKind = RoutineWait.NextFrame;
                routine.ReadyFrame = frame + 1;
                return true;
            case WaitSeconds wait:
                routine.WaitKind = RoutineWait.Seconds;
                routine.ResumeAt = _world.Time.TimeSinceStartPrecise + wait.Seconds;
                routine.ReadyFrame = frame + 1;
                return true;
            case WaitEndOfFrame:
                routine.WaitKind = RoutineWait.EndOfFrame;
                routine.ReadyFrame = _inEndOfFramePhase ? frame + 1 : frame;
                return true;
            case Routine other:
                routine.WaitKind = RoutineWait.OtherRoutine;
                routine.WaitingOn = other;
                routine.ReadyFrame = frame + 1;
                return true;
            case IEnumerator nested:
                routine.Push(nested);
                return false;
            default:
                _world.Log.WriteOnce(
                    "routine-yield:" + yielded.GetType().FullName,
                    "Routine " + routine.Name + " yielded " + yielded.GetType().Name + "; treated as a wait for the next frame");
                routine.WaitKind = RoutineWait.NextFrame;
                routine.ReadyFrame = frame + 1;
                return true;
        }
    }

    private void Complete(Routine routine)
    {
        routine.Finish();
        routine.Owner.OwnRoutines?.Remove(routine);
        _routinesFinished = true;
    }

    private void CompactIfNeeded()
    {
        // Lists being walked by a resume are compacted once the walk is over.
        if (_resuming > 0)
        {
            return;
        }

        if (_routinesFinished)
        {
            _routines.RemoveAll(static r => r.IsDone);
            _routinesFinished = false;
        }

        if (_delayedFinished)
        {
            _delayed.RemoveAll(static c => c.Cancelled);
            _delayedFinished = false;
        }
    }
}
