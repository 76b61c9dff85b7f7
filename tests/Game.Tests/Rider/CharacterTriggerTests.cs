using Hotlane.Engine.Core;
using System.Numerics;
using Hotlane.Engine.Physics;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterTriggerTests : GameTest
{
    [Theory]
    [InlineData("BaseTrigger", 1, false, false)]
    [InlineData("SideWall", 0, true, false)]
    [InlineData("BaseDeactivate", 0, false, true)]
    [InlineData("Untagged", 0, false, false)]
    [InlineData("basetrigger", 0, false, false)]
    public void AZoneTheRiderEnters_ActsByItsTag(string tag, int spawnRequests, bool wall, bool setSwitchedOff)
    {
        var rider = RiderFixture.Build(controllerEnabled: false);
        var requests = 0;
        Character.CanSpawnNewSet += () => requests++;
        var (set, zone) = ZoneOnTheRider(rider, tag);

        rider.T.Step();

        Assert.Equal(spawnRequests, requests);
        Assert.Equal(wall, GameConstants.isResetCharacter);
        Assert.Equal(wall, rider.T.Logged("In collisonFalse"));
        Assert.Equal(!setSwitchedOff, set.ActiveSelf);

        // Zones other than the clean-up marker stay where they are, to act again on a new entry.
        Assert.True(zone.ActiveSelf);
    }

    [Fact]
    public void EveryEntryIntoASpawnZone_AsksForOneSet_InSubscriptionOrder()
    {
        var rider = RiderFixture.Build(controllerEnabled: false);
        var calls = new List<string>();
        Character.CanSpawnNewSet += () => calls.Add("ground");
        Character.CanSpawnNewSet += () => calls.Add("base");
        var (_, zone) = ZoneOnTheRider(rider, "BaseTrigger");
        rider.T.Step();

        zone.SetActive(false);
        rider.T.Step();
        zone.SetActive(true);
        rider.T.Step();

        Assert.Equal(["ground", "base", "ground", "base"], calls);
    }

    [Fact]
    public void ASpawnZone_WithNoPoolListening_DoesNothing()
    {
        var rider = RiderFixture.Build(controllerEnabled: false);
        ZoneOnTheRider(rider, "BaseTrigger");

        rider.T.Step();

        Assert.True(rider.Character.IsActiveAndEnabled);
    }

    /// <summary>A trigger zone under a street-set parent, overlapping the rider's collider.</summary>
    private static (GameObject Set, GameObject Zone) ZoneOnTheRider(RiderFixture rider, string tag)
    {
        var set = rider.T.Create("Set");
        var zone = rider.T.Create("Zone", set.Transform);
        zone.Tag = tag;
        zone.Transform.Position = rider.ColliderObject.Transform.Position;
        zone.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(3f, 2f, 0.2f);
        });
        return (set, zone);
    }
}
