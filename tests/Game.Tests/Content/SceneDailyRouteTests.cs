using System.Text;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The daily route in "TestColl": one day's street (its order, each placed set's pickup and
/// bubbles) is the same on every launch whatever the seed and whatever else draws random numbers
/// along the way, another day's is another street; retry rides it again and home leaves it.
/// </summary>
public class SceneDailyRouteTests : GameTest
{
    private const int Christmas = 20261224;
    private const int Placements = 40;

    [Fact]
    public void OneDaysRoute_IsTheSameOnTwoLaunches_WithOtherSeeds_AndOtherDrawsOnTheWay()
    {
        var first = Route(worldSeed: 1, Christmas, drawsBetweenSets: 0);
        GameStatics.Reset();
        var second = Route(worldSeed: 987654321, Christmas, drawsBetweenSets: 3);

        Assert.Equal(first, second);
    }

    [Fact]
    public void AnotherDaysRoute_IsAnotherStreet()
    {
        var christmas = Route(worldSeed: 1, Christmas, drawsBetweenSets: 0);
        GameStatics.Reset();
        var boxingDay = Route(worldSeed: 1, Christmas + 1, drawsBetweenSets: 0);

        Assert.NotEqual(christmas, boxingDay);
    }

    [Fact]
    public void AnOrdinaryRun_RidesItsOwnStreet_FromASeedOfItsOwn()
    {
        var daily = Route(worldSeed: 1, Christmas, drawsBetweenSets: 0);
        GameStatics.Reset();
        var ordinary = Route(worldSeed: 1, day: 0, drawsBetweenSets: 0);

        Assert.NotEqual(daily, ordinary);
        Assert.Equal(RouteSeeds.Ordinary(1, 1), DailyRoute.runSeed);
    }

    [Fact]
    public void TheDailyControl_RidesTodaysRoute_RetryRidesItAgain_AndHomeLeavesIt()
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var today = RouteSeeds.DayOf(t.World.Clock.LocalNow);

        Click(t, MainMenu.Names.Daily);
        t.Step();
        Assert.Equal(today, DailyRoute.day);
        Assert.Equal(RouteSeeds.Daily(today), DailyRoute.runSeed);
        Assert.True(t.StepUntil(() => GameManager.startGame, 300), "the daily route's run did not start by itself");

        Single<GroundPooling>(t).ReplayGame();
        t.StepSeconds(1f);
        Assert.Equal(today, DailyRoute.day);
        Assert.Equal(RouteSeeds.Daily(today), DailyRoute.runSeed);

        Single<GroundPooling>(t).RestartGame();
        t.Step();
        Assert.Equal(0, DailyRoute.day);
        Assert.NotNull(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
    }

    // The street as a player sees it: the pool's order, then for each placed set its pickup and
    // the bubbles its customers show.
    private static string Route(ulong worldSeed, int day, int drawsBetweenSets)
    {
        var t = new TestWorld(worldSeed) { FrameTime = 1f / 60f };
        t.Prefs.SetInt("FTUE", 1);
        ContentScenes.Register(t.World.Scenes.Registry);
        if (day != 0)
        {
            DailyRoute.Ride(day);
        }

        Assert.True(t.World.Scenes.LoadNow(GameScene.Name));
        t.Step();
        var pool = Single<GroundPooling>(t);
        var street = new StringBuilder();
        foreach (var set in pool.pooledObjects)
        {
            street.Append(set.Name).Append('|');
        }

        for (var i = 0; i < Placements; i++)
        {
            for (var d = 0; d < drawsBetweenSets; d++)
            {
                // What the ride itself draws between placements: a crash's animation, say.
                t.World.Rng.Range(0, 1000);
            }

            Character.RaiseCanSpawnNewSet();
            var placed = pool.pooledObjects[pool.counter];
            street.Append('\n').Append(placed.Name);
            foreach (var offer in placed.GetComponentsInChildren<RandomPowerUp>())
            {
                street.Append(" pickup ").Append(Array.FindIndex(offer.powerUps, p => p.ActiveSelf));
            }

            foreach (var bubble in placed.GetComponentsInChildren<NpcBubble>())
            {
                street.Append(" bubble ").Append(bubble.i);
            }
        }

        return street.ToString();
    }
}
