using Hotlane.Desktop.Tests.Program;
using Hotlane.Game.Rider;
using Xunit;
using Xunit.Abstractions;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// The real game scene ridden headless by the bot that makes no mistakes: once the street has
/// come round and every kind of power-up has been picked up a few times, the game's frames
/// allocate nothing, pickups and all. The bot's own poll is the player's stand-in and is measured
/// apart (by the bot's tests).
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RideAllocationTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ALongRide_WithPowerUps_AllocatesNothing_AfterTheWarmUp()
    {
        using var ride = GameRide.WithBot(_dir.File("data"), 7);
        ride.Seconds(300);
        var warmUp = ride.Probe.Pickups.ToArray();
        Assert.True(warmUp.Distinct().Count() == 4, "the warm-up did not pick up every kind of power-up: " + string.Join(", ", warmUp));

        var allocated = 0L;
        for (var i = 0; i < 600 * GameRide.FramesPerSecond; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            ride.Frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before - ride.PollBytes;
        }

        var measured = ride.Probe.Pickups.Count - warmUp.Length;
        output.WriteLine($"{measured} power-ups in the measured ten minutes, {allocated} B");
        Assert.True(RunGoesOn(), "the run ended during the ride");
        Assert.True(measured >= 8, $"only {measured} power-ups in the measured ride");
        Assert.Equal(0, allocated);
    }

    private static bool RunGoesOn() => Hotlane.Game.Flow.GameManager.startGame && !Character.gameOver;
}
