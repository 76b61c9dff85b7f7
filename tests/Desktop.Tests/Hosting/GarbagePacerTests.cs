using Hotlane.Desktop.Hosting;
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>
/// The splash's garbage pacer never holds the splash up: it is done the moment the jobs it
/// watches are (the window holds frames while any job is not), and a completed splash ends it.
/// </summary>
public sealed class GarbagePacerTests
{
    [Fact]
    public void Stepped_ItIsDoneInThePassThatFinishesTheLastWatchedJob()
    {
        var warmUp = new WarmUp();
        var slow = new CountedJob(steps: 2);
        var pacer = new GarbagePacer([slow]);
        warmUp.Add(pacer, 0f);
        warmUp.Add(slow);

        warmUp.Step();
        Assert.False(pacer.IsDone);
        Assert.False(warmUp.IsDone);

        warmUp.Step();
        Assert.True(slow.IsDone);
        Assert.True(pacer.IsDone);
        Assert.True(warmUp.IsDone);
    }

    [Fact]
    public void Completed_ItIsDoneWhateverItWatches()
    {
        var pacer = new GarbagePacer([new CountedJob(steps: 5)]);

        pacer.Complete();

        Assert.True(pacer.IsDone);
        Assert.Equal(1f, pacer.Progress);
    }

    [Fact]
    public void Stepped_AfterTheBudgetIsAllocated_ItCollects()
    {
        var pacer = new GarbagePacer([new CountedJob(steps: 5)]);
        var before = GC.CollectionCount(1);
        var garbage = new byte[GarbagePacer.Budget + 1];
        GC.KeepAlive(garbage);

        pacer.Step();

        Assert.True(GC.CollectionCount(1) > before);
    }
}
