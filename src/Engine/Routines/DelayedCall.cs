/*
 * Holds one scheduled action for RoutineScheduler, which sets Cancelled on cancellation and also
 * just before running the action.
 */
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>A call scheduled by <see cref="Component.Invoke"/>.</summary>
internal sealed class DelayedCall(Component owner, Action action, double dueAt)
{
    public Component Owner { get; } = owner;

    public Action Action { get; } = action;

    public double DueAt { get; } = dueAt;

    public bool Cancelled { get; set; }
}
