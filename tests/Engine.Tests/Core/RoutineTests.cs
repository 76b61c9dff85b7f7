/*
 * Checks when a routine's code runs relative to the call that starts it, the frame and the scaled
 * clock, and what ends it early. The tests start small iterators on a Host, move a TestWorld
 * forward by frames or seconds, and then read a list or a flag the iterator wrote. Where the order
 * within a frame matters, Host adds its own Update and LateUpdate to the list and can start a
 * queued iterator from inside Update.
 */
using System.Collections;
using Hotlane.Engine.Core;
using Hotlane.Engine.Routines;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void StartRoutine_RunsTheBodyUpToItsFirstYield_InsideTheCall()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var steps = new List<string>();

        host.StartRoutine(Steps(steps));

        Assert.Equal(["before"], steps);
        t.Step();
        Assert.Equal(["before", "after"], steps);
    }

    [Fact]
    public void TimedWait_StandsStillAtTimeScaleZero_AndGoesOnAtOne()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var done = false;
        host.StartRoutine(WaitThen(1f, () => done = true));

        t.StepSeconds(0.5f);
        t.World.Time.TimeScale = 0f;
        t.StepSeconds(5f);
        Assert.False(done);

        // Scaled time stands at about 0.5 s here, as the 5 s at scale zero added nothing. Another
        // 0.45 makes 0.95, short of the 1 s wait, and 0.1 more makes 1.05.
        t.World.Time.TimeScale = 1f;
        t.StepSeconds(0.45f);
        Assert.False(done);
        t.StepSeconds(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void StoppedRoutine_NeverRunsItsRemainingSteps()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var done = false;
        var routine = host.StartRoutine(WaitThen(0.5f, () => done = true));

        t.StepSeconds(0.25f);
        host.StopRoutine(routine);
        t.StepSeconds(2f);

        Assert.False(done);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void DeactivatingTheObject_EndsItsRoutines_DisablingTheComponentDoesNot()
    {
        var t = new TestWorld();
        var go = t.Create("host");
        var host = go.AddComponent<Host>();
        var viaObject = false;
        var viaComponent = false;
        host.StartRoutine(WaitThen(0.5f, () => viaObject = true));
        var other = t.Create("other").AddComponent<Host>();
        other.StartRoutine(WaitThen(0.5f, () => viaComponent = true));

        go.SetActive(false);
        other.Enabled = false;
        // Back on before any time runs, so a missing result shows that the switch-off ended the
        // routine rather than merely held it.
        go.SetActive(true);
        t.StepSeconds(1f);

        Assert.False(viaObject);
        Assert.True(viaComponent);
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterLateUpdateOfTheSameFrame()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var host = t.Create("host").AddComponent<Host>(h => h.Journal = journal);
        t.Step();
        // The first frame's lines are dropped because the list is compared whole.
        journal.Clear();
        host.Queued = EndOfFrame(journal);

        // Update starts the queued iterator, so "start" lands between Update's own line and
        // LateUpdate's; the rest must follow in this same step.
        t.Step();

        Assert.Equal(["Update", "start", "LateUpdate", "end-of-frame"], journal);
    }

    [Fact]
    public void YieldingARoutine_WaitsForItToFinish_AndNestedIteratorsRunInline()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var steps = new List<string>();

        host.StartRoutine(Outer(host, steps));
        // 1.2 s leaves room for the 0.5 s wait in Inner, which has to be over before "outer-end"
        // is written.
        t.StepSeconds(1.2f);

        Assert.Equal(["outer", "nested", "inner-start", "inner-end", "outer-end"], steps);
    }

    [Fact]
    public void RoutineOnAnInactiveObject_DoesNotRun()
    {
        var t = new TestWorld();
        var go = t.Create("host");
        var host = go.AddComponent<Host>();
        go.SetActive(false);
        var steps = new List<string>();

        var routine = host.StartRoutine(Steps(steps));

        Assert.Empty(steps);
        // The caller still gets a handle, and it is done from the start.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void RoutineWhoseLastStepSwitchesOffItsOwnObject_EndsQuietly()
    {
        var t = new TestWorld();
        var go = t.Create("button");
        var host = go.AddComponent<Host>();
        // The switch-off comes from within the routine it ends, which is still in the middle of a
        // step when its object goes off.
        var routine = host.StartRoutine(HideAfter(go, 0.5f));

        t.StepSeconds(1f);

        Assert.False(go.ActiveSelf);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Invoke_CallsAfterScaledSeconds()
    {
        var t = new TestWorld();
        var host = t.Create("host").AddComponent<Host>();
        var calls = 0;
        host.Invoke(() => calls++, 1f);

        // Running totals are 0.9, 1.1 and 3.1 s against a delay of 1 s: no call, one call, and
        // still one, so it does not repeat.
        t.StepSeconds(0.9f);
        Assert.Equal(0, calls);
        t.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        t.StepSeconds(2f);
        Assert.Equal(1, calls);
    }

    private static IEnumerator HideAfter(GameObject go, float seconds)
    {
        yield return Wait.Seconds(seconds);
        go.SetActive(false);
    }

    private static IEnumerator Steps(List<string> steps)
    {
        steps.Add("before");
        yield return null;
        steps.Add("after");
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private static IEnumerator EndOfFrame(List<string> journal)
    {
        journal.Add("start");
        yield return Wait.EndOfFrame;
        journal.Add("end-of-frame");
    }

    private static IEnumerator Outer(Host host, List<string> steps)
    {
        steps.Add("outer");
        // Yielding a bare iterator runs it as part of this routine, while yielding the handle from
        // StartRoutine waits for a separate one.
        yield return Nested(steps);
        yield return host.StartRoutine(Inner(steps));
        steps.Add("outer-end");
    }

    private static IEnumerator Nested(List<string> steps)
    {
        steps.Add("nested");
        yield break;
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner-start");
        yield return Wait.Seconds(0.5f);
        steps.Add("inner-end");
    }

    private sealed class Host : Component
    {
        public List<string> Journal { get; set; } = [];

        public IEnumerator? Queued { get; set; }

        protected override void Update()
        {
            Journal.Add("Update");
            if (Queued is not null)
            {
                StartRoutine(Queued);
                // Cleared so that later frames do not start the same, already used iterator again.
                Queued = null;
            }
        }

        protected override void LateUpdate() => Journal.Add("LateUpdate");
    }
}
