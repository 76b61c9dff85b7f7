using System.Collections;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>
/// A running routine: a C# iterator that the world resumes once per frame. The handle lets its
/// starter stop it; a stopped routine never runs its remaining steps.
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = [];

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
        Name = body.GetType().Name;
    }

    /// <summary>The component that started it; the routine ends when that component's object is switched off.</summary>
    public Component Owner { get; }

    /// <summary>The iterator's type name, which carries the name of the method that made it.</summary>
    public string Name { get; }

    public bool IsDone { get; private set; }

    internal RoutineWait WaitKind { get; set; }

    internal double ResumeAt { get; set; }

    internal long ReadyFrame { get; set; }

    internal Routine? WaitingOn { get; set; }

    internal IEnumerator? Top => _stack.Count == 0 ? null : _stack[^1];

    internal void Push(IEnumerator nested) => _stack.Add(nested);

    internal void Pop() => _stack.RemoveAt(_stack.Count - 1);

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        WaitingOn = null;
    }
}
