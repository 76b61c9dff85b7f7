using Hotlane.Content.Ui;
using Hotlane.Game.Platform;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>What a chart of the last runs shows for no runs, one, and more than it has room for.</summary>
public class RunChartDataTests
{
    [Fact]
    public void NoRuns_NoBars_NothingMarked()
    {
        var chart = RunChartData.From([], 20);

        Assert.Equal(0, chart.Count);
        Assert.Equal(-1, chart.Best);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(0, -1)]
    public void OneRun_IsOneFullBar_MarkedBestOnlyWhenItDelivered(int deliveries, int best)
    {
        var chart = RunChartData.From([Run(deliveries)], 20);

        Assert.Equal([deliveries], chart.Values);
        Assert.Equal(best, chart.Best);
        Assert.Equal(deliveries > 0 ? 1f : 0f, chart.Height(0));
    }

    [Fact]
    public void MoreRunsThanRoom_ShowTheLatestOnly_OldestAtTheLeft_TheFirstToReachTheMostMarked()
    {
        // 25 runs delivering 1, 2, ..., except runs 9 and 22, which reach the best (40); runs 6 to 25 show.
        var runs = Enumerable.Range(1, 25).Select(n => Run(n is 9 or 22 ? 40 : n)).ToList();

        var chart = RunChartData.From(runs, 20);

        Assert.Equal(20, chart.Count);
        Assert.Equal(runs.Skip(5).Select(r => r.Deliveries), chart.Values);
        Assert.Equal(9 - 6, chart.Best);
        Assert.Equal(40, chart.Peak);
        Assert.Equal(0.5f, chart.Height(14), 3);
    }

    private static RunRecord Run(int deliveries) => new(new DateTime(2026, 12, 24), deliveries * 10, deliveries, deliveries * 15, 1, RunEnding.Crash, 0);
}
