/*
 * Checks that a log line handed over in three parts cannot be told from the same line written
 * whole, either in the log's own list or in its sinks, and that writing it so allocates nothing.
 * TextSink copies the text for comparison; CountingSink just adds up lengths, because a copy would
 * spoil the allocation count.
 */
using Hotlane.Engine.Diagnostics;
using Xunit;

namespace Hotlane.Engine.Tests.Diagnostics;

public class LogTests
{
    // A line written in parts must read, match and reach the sinks exactly as the joined line does.
    [Theory]
    [InlineData("12", "+", "1")]
    [InlineData("", "+", "")]
    [InlineData("Deliver", "", " done")]
    [InlineData("9999", "+", "2")]
    public void LineInParts_IsTheJoinedLine_InMemoryAndInTheSinks(string head, string middle, string tail)
    {
        var joined = head + middle + tail;
        var log = new Log();
        var sink = new TextSink();
        log.AddSink(sink);
        log.Write("before");
        log.Write(head, middle, tail);
        log.Write("after");

        Assert.Equal(["before", joined, "after"], log.Lines);
        Assert.Equal(["before", joined, "after"], sink.Lines);
        Assert.True(log.Contains(joined));
        Assert.Equal(1, log.Count(joined));
        Assert.False(log.Contains(joined + "x"));
        // Same length but a wrong first character: "12+1" becomes "x2+1". Math.Min keeps the slice
        // in range even for an empty line.
        Assert.False(log.Contains("x" + joined[Math.Min(1, joined.Length)..]));

        // Read again after it was joined: the same text.
        Assert.Equal(joined, log.Lines[1]);
        Assert.Equal(1, log.Count(joined));
    }

    [Fact]
    public void LineInParts_LongerThanTheJoinBuffer_ReachesTheSinksWhole()
    {
        var log = new Log();
        var sink = new TextSink();
        log.AddSink(sink);
        var head = new string('a', 300);
        var tail = new string('b', 500);
        log.Write(head, "+", tail);
        // A short line after the one of 801 characters shows that nothing of the long one is
        // carried over.
        log.Write("1", "+", "1");

        Assert.Equal([head + "+" + tail, "1+1"], sink.Lines);
    }

    [Fact]
    public void LinesInParts_AllocateNothing_OnceTheLogHasRoom()
    {
        var log = new Log();
        var sink = new CountingSink();
        log.AddSink(sink);
        // Written before the measurement so that first-use allocations stay out of it.
        log.Write("1", "+", "1");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            log.Write("1234", "+", "1");
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(501, log.Lines.Count);
        // "1+1" gives 3 characters and "1234+1" gives 6, so the sum is 3 + 3000 = 3003.
        Assert.Equal(3 + (500 * 6), sink.Characters);
    }

    private sealed class TextSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(ReadOnlySpan<char> line) => Lines.Add(line.ToString());
    }

    private sealed class CountingSink : ILogSink
    {
        public long Characters { get; private set; }

        public void Write(ReadOnlySpan<char> line) => Characters += line.Length;
    }
}
