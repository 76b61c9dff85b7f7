using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class ForwardMotionTests : GameTest
{
    private const float FirstBand = 2.2f;

    [Theory]
    [InlineData(0f, FirstBand)]
    [InlineData(100f, FirstBand)]
    [InlineData(100.001f, 2.6f)]
    [InlineData(200f, 2.6f)]
    [InlineData(200.001f, 2.8f)]
    [InlineData(300f, 2.8f)]
    [InlineData(300.5f, 3.0f)]
    [InlineData(400.5f, 3.2f)]
    [InlineData(500f, 3.2f)]
    [InlineData(500.5f, 3.4f)]
    [InlineData(600f, 3.4f)]
    [InlineData(600.001f, 3.6f)]
    [InlineData(5000f, 3.6f)]
    public void TheDistanceTravelled_PicksTheSpeedBand(float distance, float speed)
    {
        DistanceManager.distanceTravelled = distance;

        Assert.Equal(speed, MetresPerSecond(), 3);
    }

    [Theory]
    [InlineData(false, false, true, true, 5f)]   // a boost rides through a tutorial hold
    [InlineData(true, false, true, false, 0f)]   // game over with the boost still set
    [InlineData(false, true, true, false, 0f)]   // revive offer open
    [InlineData(false, false, false, true, 0f)]  // held at a tutorial point
    [InlineData(false, false, true, false, 5f)]
    public void TheRunState_OverridesTheBands_InItsOrder(bool gameOver, bool revive, bool booster, bool tutorial, float speed)
    {
        // Set once the rider has started: its start step resets the run's flags.
        Assert.Equal(speed, MetresPerSecond(() =>
        {
            DistanceManager.distanceTravelled = 700f;
            Character.gameOver = gameOver;
            Character.revivePlayer = revive;
            Character.booster = booster;
            Character.ftuebool = tutorial;
        }), 3);
    }

    [Fact]
    public void ADisabledController_DoesNotMoveTheRider()
    {
        var rider = RiderFixture.Build(configure: c => c.forward_Speed = FirstBand, controllerEnabled: false);

        rider.T.Step(30);

        Assert.Equal(0f, rider.Root.Transform.Position.Z);
    }

    /// <summary>Rides one second of fixed steps and returns how far the root went toward -z.</summary>
    private static float MetresPerSecond(Action? afterStart = null)
    {
        var rider = RiderFixture.Build(configure: c => c.forward_Speed = FirstBand);
        rider.T.Step();
        afterStart?.Invoke();
        var z = rider.Root.Transform.Position.Z;

        rider.T.Step(60);

        Assert.Equal(0f, rider.Root.Transform.Position.X);
        return z - rider.Root.Transform.Position.Z;
    }
}
