/*
 * Checks how WarmUp steps its weighted jobs and joins their progress into one figure. SteppedJob
 * is a job of known length that counts its steps and can claim a progress it has not earned.
 */
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Engine.Tests.Services;

public sealed class WarmUpTests
{
    [Fact]
    public void Progress_IsWeighted_AndReachesOneOnlyWhenEveryJobIsDone()
    {
        var warmUp = new WarmUp();
        var heavy = new SteppedJob(steps: 4);
        var light = new SteppedJob(steps: 1);
        warmUp.Add(heavy, 3f);
        warmUp.Add(light, 1f);

        Assert.Equal(0f, warmUp.Progress);
        // One step brings heavy to 1/4 and light to 1/1: (3 * 0.25 + 1) / 4 = 0.4375.
        warmUp.Step();
        Assert.True(light.IsDone);
        Assert.Equal((3f * 0.25f) + 1f, warmUp.Progress * 4f, 3);

        // A job that says it is all but done still holds the whole below one.
        heavy.Claim(1f);
        Assert.True(warmUp.Progress < 1f);
        Assert.False(warmUp.IsDone);

        warmUp.Complete();
        Assert.True(warmUp.IsDone);
        Assert.Equal(1f, warmUp.Progress);
    }

    [Fact]
    public void Step_MovesEveryUnfinishedJobOn_AndLeavesFinishedOnesAlone()
    {
        var warmUp = new WarmUp();
        var first = new SteppedJob(steps: 1);
        var second = new SteppedJob(steps: 2);
        warmUp.Add(first);
        warmUp.Add(second);

        // The first round finishes the first job, so the second must skip it, or its count would
        // read 2.
        warmUp.Step();
        warmUp.Step();

        Assert.Equal((1, 2), (first.Steps, second.Steps));
        Assert.True(warmUp.IsDone);
    }

    [Fact]
    public void NoJobs_IsDoneFromTheStart() => Assert.True(new WarmUp().IsDone);

    private sealed class SteppedJob(int steps) : IWarmUpJob
    {
        /// <summary>
        /// Null means progress follows the steps. A claim changes Progress but not IsDone, so the
        /// two can disagree.
        /// </summary>
        private float? _claimed;

        public int Steps { get; private set; }

        public float Progress => _claimed ?? (Steps / (float)steps);

        public bool IsDone => Steps >= steps;

        public void Claim(float progress) => _claimed = progress;

        public void Step() => Steps++;

        public void Complete()
        {
            _claimed = null;
            Steps = steps;
        }
    }
}
