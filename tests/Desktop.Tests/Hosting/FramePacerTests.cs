/*
 * Checks how FramePacer.Next turns a measured frame time, in seconds, into the one it hands out.
 */
using Hotlane.Desktop.Hosting;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>
    /// At 60 Hz 0.0178 is close to 0.016667 and snaps to it, but 0.0333, about two intervals, stays
    /// as measured. A refresh rate of 0 gives no interval to snap to, and fixed time ignores even a
    /// measured 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, 0.0159f, 1f / 60f)]
    [InlineData(false, 60f, 0.0178f, 1f / 60f)]
    [InlineData(false, 60f, 0.0333f, 0.0333f)]
    [InlineData(false, 144f, 0.0071f, 1f / 144f)]
    [InlineData(false, 0f, 0.0171f, 0.0171f)]
    [InlineData(true, 60f, 0.25f, 1f / 60f)]
    public void FrameTime_SnapsVsyncJitterToTheInterval_AndIsFixedForRecordings(bool fixedTime, float refresh, float measured, float expected)
    {
        var pacer = new FramePacer(fixedTime, refresh);

        Assert.Equal(expected, pacer.Next(measured), 6);
    }
}
