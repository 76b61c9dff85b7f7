using Hotlane.Content.Screens;
using Hotlane.Desktop.Tests.Program;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Track;
using Xunit;
using Xunit.Abstractions;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// The bot on the real game scene, headless, as the host runs it with --autoplay: it presses Play
/// and rides. Here it is the bot that never lets its attention wander, so a ride shows how well it
/// rides. The game's class-wide state is shared by the process, so these rides run one at a time,
/// each from a fresh program state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AutopilotRideTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    // The distance bands as a run rides them, 2.4 rising to 3.2 m/s over three minutes; the seeds
    // give the pool's four combination orders (0, 1, 2, 3).
    [InlineData(1UL, false, 0f, 180)]
    [InlineData(7UL, false, 0f, 180)]
    [InlineData(2UL, false, 0f, 180)]
    [InlineData(3UL, false, 0f, 180)]
    // Past 600 m from the start: the top band, 3.6 m/s, once round the whole street and on.
    [InlineData(2UL, false, 601f, 180)]
    // Boosted all the way: 5 m/s, the fastest the rider goes.
    [InlineData(1UL, true, 0f, 120)]
    [InlineData(3UL, true, 0f, 120)]
    public void Ride_PressesPlay_AndTouchesNoObstacleWallOrUnstuntedBreakable(ulong seed, bool boost, float startDistance, int seconds)
    {
        using var ride = GameRide.WithBot(_dir.File("data"), seed);
        ride.BeforePoll = () =>
        {
            // Forced from the start of the run: a boost that never ends, or a run already 600 m in.
            Character.booster = boost && GameManager.startGame;
            if (ride.RunStartFrame < 0 && startDistance > 0f)
            {
                DistanceManager.distanceTravelled = startDistance;
            }
        };

        ride.Seconds(seconds + 5);

        var ridden = DistanceManager.distanceTravelled - startDistance;
        var probe = ride.Probe;
        output.WriteLine($"seed {seed}: {ride.Ridden:0} s, {ridden:0} m, {Character.delcounter} deliveries, pickups {string.Join(' ', probe.Pickups)}, {probe.StuntedBreakables} breakables stunted through, {probe.Smashed} smashed, {probe.Hits.Count} contacts");
        ride.Probes.ForEach(p => p.Hits.ForEach(output.WriteLine));
        Assert.True(ride.RunStartFrame > 0, "the bot never started a run");
        Assert.Single(ride.Probes);
        Assert.InRange(ride.Ridden, seconds, seconds + 5);
        Assert.True(ridden > ride.Ridden * 2.3f, $"only {ridden} m in {ride.Ridden} s");
        Assert.Empty(probe.Hits);
        Assert.Equal(0, probe.Crashes);
    }

    [Theory]
    [InlineData("left", 0)]
    [InlineData("right", 2)]
    public void TutorialHint_GetsTheSwipeItWaitsFor(string asked, int lane)
    {
        using var ride = GameRide.WithBot(_dir.File("data"), 1);
        ride.Seconds(4);
        Assert.True(ride.RunStartFrame > 0);

        // What a tutorial point does: the rider is held until the one swipe the hint asks for.
        Character.ftuebool = true;
        Character.left = asked == "left";
        Character.right = asked == "right";
        for (var frame = 0; frame < 10 && Character.ftuebool; frame++)
        {
            ride.Frame();
        }

        Assert.False(Character.ftuebool);
        Assert.Equal(lane, ride.Controller.m_CurrentLane);
    }

    [Fact]
    public void Retry_StartsByItself_TheBotPressesNoPlay_AndNoPlayAnalyticsAreRecorded()
    {
        using var ride = GameRide.WithBot(_dir.File("retry"), 5);
        ride.Seconds(6f);
        Assert.True(GameManager.startGame);
        var analytics = ((Hotlane.Platform.Local.Analytics.LocalAnalytics)Hotlane.Game.Platform.Platforms.Analytics!).SessionLines;
        var before = analytics.Count;

        // The end of a run, then the results' retry: the scene reloads and the run starts by itself.
        Character.gameOver = true;
        GameManager.startGame = false;
        FindLive<GroundPooling>(ride.Session.World).ReplayGame();
        ride.Seconds(4f);

        Assert.Equal(before, analytics.Count);
        Assert.True(GameManager.startGame, "the retry's run started by itself");
        Assert.Null(ride.Session.World.Ui.FindActiveByName(MainMenu.Names.Play));
    }

    [Theory]
    // Riding on and on.
    [InlineData(false, 60)]
    // Riding into the crashes, the revive offer, the results and the retry's run.
    [InlineData(true, 200)]
    public void Poll_AllocatesNothing_OnFramesItSendsNothing(bool mistakes, int seconds)
    {
        using var ride = GameRide.WithBot(_dir.File("data"), 1, mistakes: mistakes);
        ride.Seconds(30);
        Assert.True(ride.RunStartFrame > 0);

        // The physics grid files moved colliders into their cells at the first query of a frame,
        // and takes on a cell when the street reaches new ground: work the frame does whoever asks
        // first. Asked here first, it stays out of what the bot's own look costs.
        var flush = new List<Hotlane.Engine.Physics.Collider>(1024);
        ride.BeforePoll = () => ride.Session.World.Physics.OverlapBox(new Hotlane.Engine.Physics.Bounds(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), flush, includeTriggers: true);
        var quietPolls = 0;
        var allocated = 0L;
        for (var i = 0; i < seconds * GameRide.FramesPerSecond; i++)
        {
            ride.Frame();
            if (!ride.PollSent)
            {
                quietPolls++;
                allocated += ride.PollBytes;
            }
        }

        Assert.True(quietPolls > (seconds - 10) * GameRide.FramesPerSecond, "the bot swiped on most frames");
        Assert.Equal(0, allocated);
        if (mistakes)
        {
            Assert.True(ride.Bot!.Runs >= 2, "the bot did not ride into a second run");
        }
    }

    [Fact]
    public void Recording_OfABotRide_ReplaysToTheSameRide()
    {
        var recording = _dir.File("ride.txt");
        float z, x, distance;
        int lane;
        using (var ride = GameRide.WithBot(_dir.File("bot"), 3, recording))
        {
            ride.Seconds(60);
            ride.Session.Finish();
            (z, x, lane, distance) = (ride.Player.Transform.Position.Z, ride.Player.Transform.Position.X, ride.Controller.m_CurrentLane, DistanceManager.distanceTravelled);
            Assert.True(distance > 50f);
        }

        var swipes = File.ReadAllLines(recording).Count(l => l.Contains(" swipe ", StringComparison.Ordinal));
        Assert.True(swipes > 5, $"only {swipes} swipes recorded");
        Assert.Contains(File.ReadAllLines(recording), l => l.EndsWith(" click Play", StringComparison.Ordinal));

        using var replay = GameRide.Replaying(_dir.File("replay"), 3, recording);
        replay.Seconds(60);

        Assert.Equal(z, replay.Player.Transform.Position.Z);
        Assert.Equal(x, replay.Player.Transform.Position.X);
        Assert.Equal(lane, replay.Controller.m_CurrentLane);
        Assert.Equal(distance, DistanceManager.distanceTravelled);
    }

    private static T FindLive<T>(Hotlane.Engine.Core.World world)
        where T : Hotlane.Engine.Core.Component
    {
        foreach (var go in world.ActiveScene.AllObjects())
        {
            if (go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        throw new Xunit.Sdk.XunitException("no " + typeof(T).Name);
    }
}
