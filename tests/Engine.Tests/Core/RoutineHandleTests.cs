using System.Collections;
using Hotlane.Engine.Core;
using Hotlane.Engine.Routines;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

/// <summary>
/// The scheduler reuses the slot of a finished routine for the next start. A caller may keep a
/// handle long after its routine ended (a multiplier's handle is stopped at the next pickup):
/// such a handle must stay done and must never reach the routine that took its slot over.
/// </summary>
public class RoutineHandleTests
{
    public enum Ending
    {
        Stopped,
        RanToItsEnd,
        ObjectSwitchedOff,
        AllStopped,
        SceneUnloaded,
    }

    [Theory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.RanToItsEnd)]
    [InlineData(Ending.ObjectSwitchedOff)]
    [InlineData(Ending.AllStopped)]
    [InlineData(Ending.SceneUnloaded)]
    public void AHandleKeptAfterItsRoutineEnded_StaysDone_AndCannotEndTheRoutineThatReusedItsSlot(Ending ending)
    {
        var t = new TestWorld();
        t.Build(_ => { }, "First");
        var first = t.Create("first").AddComponent<Host>();
        var firstRan = false;
        var stale = first.StartRoutine(WaitThen(0.5f, () => firstRan = true));
        End(t, first, stale, ending);

        // The frame after the end, the slot has left the scheduler's list and is free again.
        t.Step();
        Assert.True(stale.IsDone);

        var second = t.Create("second").AddComponent<Host>();
        var secondRan = false;
        var fresh = second.StartRoutine(WaitThen(0.5f, () => secondRan = true));
        Assert.True(fresh.SharesSlotWith(stale), "the new routine did not get the finished one's slot");
        Assert.NotEqual(stale, fresh);

        // Every way the stale handle or its old owner could reach the slot.
        second.StopRoutine(stale);
        first.StopRoutine(stale);
        first.StopAllRoutines();
        if (ending != Ending.SceneUnloaded)
        {
            first.GameObject.SetActive(false);
        }

        Assert.True(stale.IsDone);
        Assert.False(fresh.IsDone);
        t.StepSeconds(1f);

        Assert.True(secondRan);
        Assert.Equal(ending == Ending.RanToItsEnd, firstRan);
        Assert.True(fresh.IsDone);
        Assert.True(stale.IsDone);
    }

    [Fact]
    public void TheDefaultHandle_IsDone_AndStoppingItOrNoHandleDoesNothing()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var ran = false;
        var running = host.StartRoutine(WaitThen(0.2f, () => ran = true));

        host.StopRoutine(default(Routine));
        host.StopRoutine(null);
        t.StepSeconds(0.5f);

        Assert.True(default(Routine).IsDone);
        Assert.True(ran);
        Assert.True(running.IsDone);
    }

    [Fact]
    public void ARoutineWaitingOnAnother_GoesOnWhenThatEnds_EvenWhenItsSlotWasReusedMeanwhile()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var journal = new List<string>();
        var awaited = default(Routine);

        // The waiter runs before the awaited routine in a frame, so it sees the end only in the next.
        host.StartRoutine(WaitFor(() => awaited, journal));
        awaited = host.StartRoutine(WaitThen(0.1f, () => { }));
        Assert.True(t.StepUntil(() => awaited.IsDone));
        Assert.Equal(["waiting"], journal);

        var takeover = host.StartRoutine(WaitThen(60f, () => { }));
        Assert.True(takeover.SharesSlotWith(awaited));
        t.Step();

        Assert.Equal(["waiting", "went on"], journal);
    }

    private static void End(TestWorld t, Host first, Routine routine, Ending ending)
    {
        switch (ending)
        {
            case Ending.Stopped:
                first.StopRoutine(routine);
                break;
            case Ending.RanToItsEnd:
                t.StepSeconds(1f);
                break;
            case Ending.ObjectSwitchedOff:
                first.GameObject.SetActive(false);
                first.GameObject.SetActive(true);
                break;
            case Ending.AllStopped:
                first.StopAllRoutines();
                break;
            case Ending.SceneUnloaded:
                t.Build(_ => { }, "Second");
                break;
        }
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private static IEnumerator WaitFor(Func<Routine> other, List<string> journal)
    {
        journal.Add("waiting");
        yield return null;
        yield return other();
        journal.Add("went on");
    }

    private sealed class Host : Component
    {
    }
}
