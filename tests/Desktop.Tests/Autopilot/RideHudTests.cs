/*
 * Rides the real street with a seeded bot and checks, after every frame in which a boost is the
 * only power running, that the power-up bar is up and carries the boost's icon.
 */
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Desktop.Tests.Program;
using Hotlane.Game.Rider;
using Xunit;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>What the HUD shows while the bot rides the real street.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RideHudTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ABoostPickedUpOnTheStreet_ShowsTheBoostBarForAsLongAsItRuns_ThroughEverythingItSmashes()
    {
        // Seed 3 puts a boost pickup in the bot's way about a minute in, with crates after it.
        using var ride = GameRide.WithBot(_dir.File("data"), 3UL);
        var boostedFrames = 0;
        var barlessFrames = 0;
        ride.AfterFrame = () =>
        {
            // The bar is checked for the boost's icon alone, so frames in which a shield or a
            // super delivery runs as well are left out of both counts.
            if (!Character.booster || Character.shield || Character.superDelivery)
            {
                return;
            }

            boostedFrames++;
            var bar = ride.Session.World.Ui.FindActiveByName(Hud.Names.PowerUpBar);
            var rider = ride.Player.GetComponent<Character>()!;
            var icon = rider.powerUpsFiller!.GetComponent<PowerUpImage>()!;
            // The sprite must be the very object at index 1 of the icon list; an equal copy would
            // count as a miss.
            if (bar is null || !ReferenceEquals(rider.powerUpsFiller.Sprite, icon.powerUpType[1]))
            {
                barlessFrames++;
            }
        };

        ride.Seconds(75f);

        // Without this floor the zero below would also hold for a ride that never met a boost.
        Assert.True(boostedFrames > 400, "the ride met no boost (" + boostedFrames + " boosted frames)");
        Assert.Equal(0, barlessFrames);
    }
}
