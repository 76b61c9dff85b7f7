/*
 * Runs one script twice in the same world, as an iterator and as a step object, and compares what
 * both note. Script and ScriptSteps must stay the same script, so a change to one needs the same
 * change in the other. Both write through Host.Note, which puts the frame number and the object's
 * name on the line. Host also notes its LateUpdate, so a line's place shows its phase within the
 * frame. A second test reuses the step object to measure allocation.
 */
using System.Collections;
using Hotlane.Engine.Core;
using Hotlane.Engine.Routines;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

/// <summary>
/// A routine written as steps must run exactly as the same routine written as an iterator: the
/// first stretch inside the start, each wait resuming in the same frame, and the same endings.
/// </summary>
public class RoutineStepsTests
{
    public enum Ending
    {
        None,
        Stopped,
        ObjectSwitchedOff,
        AllStopped,
        SceneUnloaded,
        PausedThenResumed,
    }

    /// <summary>
    /// The number says before which frame's step End is called. The loop starts at frame 1, so the
    /// 0 given with None means that End is not called.
    /// </summary>
    [Theory]
    [InlineData(Ending.None, 0)]
    [InlineData(Ending.Stopped, 10)]
    [InlineData(Ending.Stopped, 31)]
    [InlineData(Ending.ObjectSwitchedOff, 20)]
    [InlineData(Ending.AllStopped, 32)]
    [InlineData(Ending.SceneUnloaded, 5)]
    [InlineData(Ending.PausedThenResumed, 12)]
    public void Steps_RunInTheSameFramesAndPhasesAsTheIterator(Ending ending, int atFrame)
    {
        var t = new TestWorld();
        t.Build(_ => { }, "First");
        var journal = new List<string>();
        var iterator = t.Create("iterator").AddComponent<Host>(h => h.Journal = journal);
        var steps = t.Create("steps").AddComponent<Host>(h => h.Journal = journal);
        var byIterator = iterator.StartRoutine(Script(iterator));
        var bySteps = steps.StartRoutine(ScriptSteps.Instance);
        // No step has run yet, so both notes carry frame 0 and can only come from inside
        // StartRoutine.
        Assert.Equal(["0 iterator a", "0 steps a"], journal);

        for (var frame = 1; frame < 80; frame++)
        {
            if (frame == atFrame)
            {
                End(t, ending, (iterator, byIterator), (steps, bySteps));
            }

            // Time stands still for 20 steps: with atFrame 12 those are frames 12 to 31, and frame
            // 32 runs at full scale again.
            if (ending == Ending.PausedThenResumed && frame == atFrame + 20)
            {
                t.World.Time.TimeScale = 1f;
            }

            t.Step();
        }

        // Swapping the name for "?" turns "0 iterator a" and "0 steps a" into the same "0 ? a",
        // which leaves frame, text and order to be compared.
        var fromIterator = journal.Where(l => l.Contains(" iterator ", StringComparison.Ordinal)).Select(l => l.Replace("iterator", "?", StringComparison.Ordinal));
        var fromSteps = journal.Where(l => l.Contains(" steps ", StringComparison.Ordinal)).Select(l => l.Replace("steps", "?", StringComparison.Ordinal));
        Assert.Equal(fromIterator, fromSteps);
        // Guards against two lists that match because both scripts broke off early: the uncut runs
        // must reach "end", and the cut ones must not.
        Assert.Equal(ending is Ending.None or Ending.PausedThenResumed, fromIterator.Any(l => l.EndsWith(" end", StringComparison.Ordinal)));
        Assert.True(byIterator.IsDone);
        Assert.True(bySteps.IsDone);
    }

    [Fact]
    public void StartingStepsRoutines_AllocatesNothing_OnceASlotIsFree()
    {
        var t = new TestWorld();
        // Counting makes Note skip the string it would otherwise build, which would show up as
        // allocation.
        var host = t.Create("host").AddComponent<Host>(h => h.Counting = true);
        var kept = default(Routine);
        void Round()
        {
            // A stale handle stopped, a fresh start, and a second routine beside it.
            host.StopRoutine(kept);
            kept = host.StartRoutine(ScriptSteps.Instance);
            t.Step(10);
            host.StartRoutine(ScriptSteps.Instance);
            t.Step(60);
        }

        // The first round makes the two slots (and the owner's list) the rounds need.
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Round();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(host.Count > 100, "the steps did not run");
    }

    private static void End(TestWorld t, Ending ending, (Host Host, Routine Routine) a, (Host Host, Routine Routine) b)
    {
        foreach (var (host, routine) in new[] { a, b })
        {
            switch (ending)
            {
                case Ending.Stopped:
                    host.StopRoutine(routine);
                    break;
                case Ending.ObjectSwitchedOff:
                    // Off and on again before the next step: the switch-off ends the routine,
                    // while LateUpdate goes on being noted in the frames after.
                    host.GameObject.SetActive(false);
                    host.GameObject.SetActive(true);
                    break;
                case Ending.AllStopped:
                    host.StopAllRoutines();
                    break;
            }
        }

        if (ending == Ending.SceneUnloaded)
        {
            t.Build(_ => { }, "Second");
        }
        else if (ending == Ending.PausedThenResumed)
        {
            t.World.Time.TimeScale = 0f;
        }
    }

    // a; half a second; b; next frame; c; end of frame; d; a tenth of a second, twice; end.
    private static IEnumerator Script(Host host)
    {
        host.Note("a");
        yield return Wait.Seconds(0.5f);
        host.Note("b");
        yield return null;
        host.Note("c");
        yield return Wait.EndOfFrame;
        host.Note("d");
        for (var i = 0; i < 2; i++)
        {
            yield return Wait.Seconds(0.1f);
            host.Note("tick");
        }

        host.Note("end");
    }

    private sealed class ScriptSteps() : RoutineSteps<Host>("Script")
    {
        /// <summary>
        /// One instance can serve several routines at once because Run keeps its progress in the
        /// cursor, not in fields.
        /// </summary>
        public static readonly ScriptSteps Instance = new();

        protected override RoutineStep Run(Host host, ref RoutineCursor cursor)
        {
            // Run is called once per stretch. The old number picks the case and the raised one is
            // kept for the next call: 0 to 3 give a to d, and 4 and 5 both land in default.
            switch (cursor.Step++)
            {
                case 0:
                    host.Note("a");
                    return RoutineStep.WaitSeconds(0.5f);
                case 1:
                    host.Note("b");
                    return RoutineStep.NextFrame;
                case 2:
                    host.Note("c");
                    return RoutineStep.EndOfFrame;
                case 3:
                    host.Note("d");
                    return RoutineStep.WaitSeconds(0.1f);
                default:
                    host.Note("tick");

                    // The cursor's number counts the ticks.
                    cursor.Value++;
                    // On the first tick Value is 1, so it waits again. On the second it is 2, so
                    // "end" follows in the same call, as it does after the iterator's loop.
                    if (cursor.Value < 2)
                    {
                        return RoutineStep.WaitSeconds(0.1f);
                    }

                    host.Note("end");
                    return RoutineStep.Done;
            }
        }
    }

    private sealed class Host : Component
    {
        public List<string> Journal { get; set; } = [];

        public bool Counting { get; set; }

        public int Count { get; private set; }

        protected override void LateUpdate() => Note("late");

        public void Note(string what)
        {
            Count++;
            if (!Counting)
            {
                Journal.Add(World.Time.FrameCount + " " + Name + " " + what);
            }
        }
    }
}
