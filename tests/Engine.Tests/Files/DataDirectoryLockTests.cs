/*
 * Checks that a data directory can be held by one owner at a time, and that a refused or failed
 * TryAcquire returns false with no handle and a message for the user.
 */
using System.Globalization;
using Hotlane.Engine.Files;
using Xunit;

namespace Hotlane.Engine.Tests.Files;

public sealed class DataDirectoryLockTests
{
    [Fact]
    public void SecondAcquire_IsRefusedWithTheDirectoryAndHolder_UntilTheFirstIsDisposed()
    {
        using var temp = new TempDirectory();

        Assert.True(DataDirectoryLock.TryAcquire(temp.Path, out var first, out var firstMessage));
        Assert.Null(firstMessage);

        // The same process asks again and is still refused, so the message names this test's own
        // process id.
        Assert.False(DataDirectoryLock.TryAcquire(temp.Path, out var second, out var message));
        Assert.Null(second);
        Assert.Equal(
            "Another Hotlane is already running with the data directory " + temp.Path +
            " (process " + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) +
            "). Close it first, or start this one with --data-dir <other folder>.",
            message);

        first.Dispose();

        Assert.True(DataDirectoryLock.TryAcquire(temp.Path, out var third, out _));
        third.Dispose();
    }

    [Fact]
    public void Acquire_InAMissingDirectory_FailsWithAMessage()
    {
        using var temp = new TempDirectory();
        // Not created, so the failure comes from the missing folder and not from another holder.
        var missing = Path.Combine(temp.Path, "nope");

        Assert.False(DataDirectoryLock.TryAcquire(missing, out var handle, out var message));
        Assert.Null(handle);
        Assert.Contains(missing, message, StringComparison.Ordinal);
        Assert.StartsWith("Could not lock the data directory", message, StringComparison.Ordinal);
    }
}
