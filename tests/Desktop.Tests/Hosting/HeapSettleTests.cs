using Hotlane.Desktop.Hosting;
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>
/// The collection after the splash's work waits for that work, and never keeps the splash from
/// moving on: stepped, it is done only once every job before it is; completed (the splash's time
/// is up), it finishes those jobs and is done.
/// </summary>
public sealed class HeapSettleTests
{
    [Fact]
    public void Stepped_ItWaitsForEveryJobBeforeIt_ThenIsDone()
    {
        var warmUp = new WarmUp();
        var quick = new CountedJob(steps: 1);
        var slow = new CountedJob(steps: 3);
        var settle = new HeapSettle([quick, slow]);
        warmUp.Add(quick);
        warmUp.Add(slow);
        warmUp.Add(settle, 0.1f);

        warmUp.Step();
        warmUp.Step();
        Assert.True(quick.IsDone);
        Assert.False(settle.IsDone);
        Assert.False(warmUp.IsDone);

        // The step that finishes the last job before it lets it run in the same pass.
        warmUp.Step();
        Assert.True(slow.IsDone);
        Assert.True(settle.IsDone);
        Assert.True(warmUp.IsDone);
        Assert.Equal(1f, warmUp.Progress);
    }

    [Fact]
    public void Completed_ItFinishesTheJobsBeforeIt_AndIsDone()
    {
        var slow = new CountedJob(steps: 5);
        var settle = new HeapSettle([slow]);

        settle.Complete();

        Assert.True(slow.IsDone);
        Assert.True(settle.IsDone);
    }
}
