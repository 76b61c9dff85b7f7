/*
 * Pins the contract of Rng: what its integer and float ranges may return, and that the seed alone
 * fixes the sequence. Each test seeds its own generator, so a run repeats exactly.
 */
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Engine.Tests.Services;

public class RngTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 2)]
    [InlineData(5, 6)]
    public void IntegerRange_NeverReturnsTheUpperEnd_AndReachesEveryOtherValue(int a, int b)
    {
        var rng = new Rng(7);
        var seen = new HashSet<int>();
        // Enough draws to meet each value: -3 to 2 allows -3, -2, -1, 0 and 1, so the set must end
        // with 2 - (-3) = 5 entries.
        for (var i = 0; i < 10_000; i++)
        {
            var v = rng.Range(a, b);
            Assert.InRange(v, a, b - 1);
            seen.Add(v);
        }

        Assert.Equal(b - a, seen.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 1)]
    public void IntegerRange_WithNoRoom_ReturnsTheLowerEnd(int a, int b) => Assert.Equal(a, new Rng(1).Range(a, b));

    [Fact]
    public void FloatRange_StaysWithinBothEnds_Inclusive()
    {
        var rng = new Rng(3);
        for (var i = 0; i < 10_000; i++)
        {
            Assert.InRange(rng.Range(0.5f, 2f), 0.5f, 2f);
        }

        Assert.Equal(1.5f, rng.Range(1.5f, 1.5f));
    }

    [Fact]
    public void SameSeed_GivesTheSameSequence_AnotherSeedAnother()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        var c = new Rng(43);
        // ToList draws once and stores the numbers; enumerating the query again would pull further
        // ones from the generator.
        var sa = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToList();
        var sb = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToList();
        var sc = Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToList();

        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
    }

    [Fact]
    public void Sequence_IsPinned_SoOldRecordingsStillReplay()
    {
        // Changing the generator would make every saved recording replay differently.
        var rng = new Rng(1);
        Assert.Equal([264704485u, 1194741267u, 1678852802u], new[] { rng.NextUInt(), rng.NextUInt(), rng.NextUInt() });

        // Pinned apart from the raw numbers, because a new mapping from raw number to range would
        // change replays too.
        var orders = new Rng(2026);
        Assert.Equal([0, 1, 3, 1, 2, 0, 1, 3], Enumerable.Range(0, 8).Select(_ => orders.Range(0, 4)));
    }
}
