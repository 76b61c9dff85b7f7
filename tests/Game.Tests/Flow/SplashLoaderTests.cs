/*
 * Checks that the splash's bar shows the smaller of elapsed time and warm-up progress, and that
 * the game scene comes in with the work done. Open puts a CountedJob into the world's WarmUp,
 * registers both scenes and loads the splash. The tests then step the world, or imitate a host
 * that holds a frame and steps the warm-up instead, and compare frame counts between a slow and a
 * fast job.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Services;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public sealed class SplashLoaderTests : GameTest
{
    [Fact]
    public void WhileTheWorkLags_TheBarShowsTheWork_AndIsFullOnlyOnceItIsDone_InTheFrameTheGameLoads()
    {
        var (t, bar, job) = Open(workSteps: 1000);

        t.StepSeconds(1f);
        Assert.True(bar.FillAmount < 0.1f, $"the bar ran ahead of the work: {bar.FillAmount}");
        // The job has 1000 steps, so its step count over 1000 is the work's share, which is the
        // smaller one here.
        Assert.Equal(job.Steps / 1000f, bar.FillAmount, 3);

        t.StepUntil(() => t.Scene.Name == "TestColl", 200);
        Assert.True(job.IsDone, "the splash left before its work was done");
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void WorkDoneEarly_TheBarFollowsTheTime_AndTheSplashTakesItsUsualFrames()
    {
        var slow = Open(workSteps: 1000);
        var fast = Open(workSteps: 1);

        // The one-step job is soon done, which leaves time as the smaller share: 0.75 s is half
        // the bar.
        fast.T.StepSeconds(0.75f);
        Assert.Equal(0.5f, fast.Bar.FillAmount, 1);

        var slowFrames = FramesToGame(slow.T);
        // The frame counter runs from the world's start, so the frames already stepped for the
        // fast splash are included.
        var fastFrames = FramesToGame(fast.T);
        Assert.Equal(slowFrames, fastFrames);
    }

    [Fact]
    public void AHostThatHoldsItsFrames_FinishesTheWorkOnTheSplash_InTheSameSplashFrames()
    {
        var slow = Open(workSteps: 300);
        var fast = Open(workSteps: 1);
        var fastFrames = FramesToGame(fast.T);

        // The window's loop: a frame that would end the splash before its work is done is held,
        // the work moved on instead of the world.
        var t = slow.T;
        var held = 0;
        // The cap on held frames ends the loop if the work never finishes.
        while (t.Scene.Name != "TestColl" && held < 10_000)
        {
            if (t.World.WarmUp.HoldsFrameOf(t.FrameTime))
            {
                held++;
                t.World.WarmUp.Step();
                continue;
            }

            t.Step();
        }

        Assert.True(held > 0, "no frame was held for the lagging work");
        // The job got there by its own steps; nobody had to force it through Complete.
        Assert.Equal(0, slow.Job.Completions);
        Assert.True(slow.Job.IsDone);
        // A held pass never calls t.Step, so waiting for the work costs no world frames.
        Assert.Equal(fastFrames, t.Frame);
        Assert.Null(t.World.WarmUp.SecondsLeft);
    }

    /// <summary>
    /// With no splash running (null) nothing is held. 0.5 s left outlasts a 0.016 s frame, so that
    /// frame may run. A frame exactly as long as the time left already reaches the end and is held,
    /// unless the work is done.
    /// </summary>
    [Theory]
    [InlineData(null, 0.016, false, false)]
    [InlineData(0.5, 0.016, false, false)]
    [InlineData(0.01, 0.016, false, true)]
    [InlineData(0.016, 0.016, false, true)]
    [InlineData(0.01, 0.016, true, false)]
    public void AFrameIsHeld_OnlyWhenItWouldReachTheSplashsEnd_WithTheWorkNotDone(double? left, double frame, bool done, bool holds)
    {
        var warmUp = new WarmUp { SecondsLeft = left };
        // A job of 0 steps is done from the start, since 0 >= 0. One of 5 steps that was never
        // stepped is not.
        warmUp.Add(new CountedJob(done ? 0 : 5));
        Assert.Equal(holds, warmUp.HoldsFrameOf(frame));
    }

    [Theory]
    [InlineData(0.3f, 0.9f, 0.3f)]
    [InlineData(0.9f, 0.3f, 0.3f)]
    [InlineData(1.4f, 1f, 1f)]
    public void TheBar_IsTheSmallerOfTimeAndWork(float time, float work, float shown) =>
        Assert.Equal(shown, SplashLoader.BarValue(time, work), 3);

    // Frames since the splash loaded until the game scene is in.
    private static long FramesToGame(TestWorld t)
    {
        t.StepUntil(() => t.Scene.Name == "TestColl", 1000);
        return t.Frame;
    }

    private static (TestWorld T, Image Bar, CountedJob Job) Open(int workSteps)
    {
        var t = new TestWorld();
        var job = new CountedJob(workSteps);
        // Added before the splash loads, so the work is already pending when the splash starts.
        // The bar is assigned in the scene callback that LoadNow runs, so it is set by the time it
        // is returned.
        t.World.WarmUp.Add(job);
        Image? bar = null;
        t.World.Scenes.Registry
            .Register("TestColl", 0, _ => { })
            .Register("Splash", 1, _ =>
            {
                bar = t.Create("Bar").AddComponent<Image>();
                var splash = t.Create("Splash").AddComponent<Splash>();
                t.Create("Loader").AddComponent<SplashLoader>(l =>
                {
                    l.Bar = bar;
                    l.Splash = splash;
                });
            });
        t.World.Scenes.LoadNow("Splash");
        return (t, bar!, job);
    }

    private sealed class CountedJob(int steps) : IWarmUpJob
    {
        public int Steps { get; private set; }

        /// <summary>
        /// The cast keeps the division in float; in int, 1 / 1000 would be 0 until the last step.
        /// </summary>
        public float Progress => Steps / (float)steps;

        public bool IsDone => Steps >= steps;

        public void Step() => Steps++;

        public int Completions { get; private set; }

        /// <summary>
        /// Jumps to the full count and records the call, so a test can tell a forced finish from a
        /// stepped one.
        /// </summary>
        public void Complete()
        {
            Completions++;
            Steps = steps;
        }
    }
}
