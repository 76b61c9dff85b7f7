using System.Collections;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>
/// One slot of the scheduler: the state of the routine running in it. A slot is reused once its
/// routine has finished and left the scheduler's list, so starting a routine in steady state
/// allocates nothing; each finish moves the generation on, which retires every handle to it.
/// </summary>
internal sealed class RoutineRun
{
    // An iterator body and the nested iterators it yielded, innermost last.
    private readonly List<IEnumerator> _stack = [];

    private Component? _owner;

    /// <summary>The component that started it; the routine ends when that component's object is switched off.</summary>
    public Component Owner => _owner ?? throw new InvalidOperationException("The routine slot is free.");

    /// <summary>The iterator's type name (which carries the name of the method that made it), or the steps' name.</summary>
    public string Name { get; private set; } = string.Empty;

    public int Generation { get; private set; }

    public bool IsDone { get; private set; } = true;

    /// <summary>A body written as steps, with the state it keeps between them; null for an iterator body.</summary>
    public RoutineSteps? Steps { get; private set; }

    public RoutineCursor Cursor;

    public RoutineWait WaitKind { get; set; }

    public double ResumeAt { get; set; }

    public long ReadyFrame { get; set; }

    public Routine WaitingOn { get; set; }

    public IEnumerator? Top => _stack.Count == 0 ? null : _stack[^1];

    public void Begin(Component owner, IEnumerator body)
    {
        BeginCommon(owner, body.GetType().Name);
        _stack.Add(body);
    }

    public void Begin(Component owner, RoutineSteps steps)
    {
        BeginCommon(owner, steps.Name);
        Steps = steps;
    }

    public void Push(IEnumerator nested) => _stack.Add(nested);

    public void Pop() => _stack.RemoveAt(_stack.Count - 1);

    /// <summary>Ends the routine: its handles are done from here on, and nothing of its body runs again.</summary>
    public void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Generation++;
        _owner!.RunningRoutines--;
        _stack.Clear();
        Steps = null;
        WaitingOn = default;
    }

    /// <summary>Lets go of the owner once the slot has left the scheduler's list, so a free slot keeps no scene alive.</summary>
    public void Release() => _owner = null;

    private void BeginCommon(Component owner, string name)
    {
        _owner = owner;
        owner.RunningRoutines++;
        Name = name;
        IsDone = false;
        Cursor = default;
        WaitKind = RoutineWait.NextFrame;
        ResumeAt = 0d;
        ReadyFrame = 0;
    }
}
