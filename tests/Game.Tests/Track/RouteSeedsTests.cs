using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

/// <summary>The seeds a run starts from, and the days of the daily route.</summary>
public class RouteSeedsTests
{
    // Every player's route for these days depends on these numbers: a change to how the seeds
    // are made gives everybody a different street for every day, so it must be a deliberate one.
    [Theory]
    [InlineData(20261224, 4004493937423671191UL)]
    [InlineData(20270101, 14748173379164162141UL)]
    public void ADaysSeed_IsFixed(int day, ulong seed) => Assert.Equal(seed, RouteSeeds.Daily(day));

    [Fact]
    public void Seeds_DifferByDay_ByPlacement_AndFromOrdinaryRuns()
    {
        ulong[] seeds =
        [
            RouteSeeds.Daily(20261224), RouteSeeds.Daily(20261225),
            RouteSeeds.DailySet(20261224, 1), RouteSeeds.DailySet(20261224, 2), RouteSeeds.DailySet(20261225, 1),
            RouteSeeds.Ordinary(20261224, 1), RouteSeeds.Ordinary(20261224, 2), RouteSeeds.Ordinary(7, 1),
        ];

        Assert.Equal(seeds.Length, seeds.Distinct().Count());
    }

    [Theory]
    [InlineData("2026-12-24", 20261224)]
    [InlineData("2028-02-29", 20280229)]
    [InlineData("0001-01-01", 10101)]
    public void ADayWrittenYearMonthDay_IsRead(string text, int day)
    {
        Assert.True(RouteSeeds.TryParseDay(text, out var read));
        Assert.Equal(day, read);
        Assert.Equal(text, RouteSeeds.DayText(day));
    }

    [Theory]
    [InlineData("2027-02-29")]
    [InlineData("2026-13-01")]
    [InlineData("2026-1-5")]
    [InlineData("24.12.2026")]
    [InlineData("2026-12-24T10:00")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingButARealDayWrittenSo_IsRefused(string? text) => Assert.False(RouteSeeds.TryParseDay(text, out _));
}
