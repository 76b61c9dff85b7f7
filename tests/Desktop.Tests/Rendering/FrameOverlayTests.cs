/*
 * Checks three helpers with no window open: a sliding median of frame times, text formatting into
 * a reusable buffer, and depth sorting in both directions.
 */
using Hotlane.Desktop.Rendering;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class FrameOverlayTests
{
    [Fact]
    public void Median_IsOverTheKeptFramesOnly()
    {
        var frames = new FrameTimes(capacity: 4);
        // An empty window reports 0 rather than failing, so it can be read before any frame is in.
        Assert.Equal(0d, frames.MedianMs());

        foreach (var ms in new[] { 100d, 5d, 7d, 6d, 30d })
        {
            frames.Add(ms);
        }

        // The 100 ms stall dropped out of the window: 5, 6, 7, 30 are kept.
        Assert.Equal(6.5d, frames.MedianMs());
        Assert.Equal(30d, frames.LastMs);
    }

    [Fact]
    public void StatsLine_IsFormattedWithoutAllocatingStrings()
    {
        var line = new CharBuffer(64);

        // 4.126 rounds to 4.13 under "0.00", and the whole number comes out with its thousands
        // grouped.
        line.Clear().Append("frame ").Append(4.126, "0.00").Append(" ms, tris ").Append(24_240);

        Assert.Equal("frame 4.13 ms, tris 24,240", line.Span.ToString());
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 0 })]
    [InlineData(false, new[] { 0, 2, 1 })]
    public void DepthSort_OrdersByDistance(bool nearFirst, int[] expected)
    {
        // The keys 90, 4 and 25 rank index 1 nearest and index 0 farthest, giving 1, 2, 0 one way
        // and 0, 2, 1 the other.
        var entries = new List<DepthEntry> { new(0, 90f), new(1, 4f), new(2, 25f) };

        if (nearFirst)
        {
            DepthSort.NearToFar(entries);
        }
        else
        {
            DepthSort.FarToNear(entries);
        }

        Assert.Equal(expected, entries.Select(e => e.Index).ToArray());
    }
}
