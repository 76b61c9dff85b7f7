using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;
using Hotlane.Game.Control;
using Hotlane.Game.Shared.Keys;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// What the benchmark's pool comparison stands on: with the same seed, a pool of one pass and a
/// pool of eight passes over the templates lay the same street, set for set, and the bot rides it
/// the same, so both can be measured on one stretch of it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PoolStretchTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void OnePassAndEightPasses_LayTheSameSetsInTheSameOrder_AndTheBotRidesThemTheSame()
    {
        var one = Ride(1);
        var eight = Ride(8);

        Assert.True(one.Sets.Count > 48, $"the ride placed only {one.Sets.Count} sets: it never came round to a template's second turn");
        Assert.Equal(one.Sets, eight.Sets);
        Assert.Equal(one.Metres, eight.Metres, 3);
    }

    private (List<string> Sets, float Metres) Ride(int passes)
    {
        Hotlane.Game.Shared.ClassWideState.Reset();
        var options = new HostOptions { DataDirectory = _dir.File("pool" + passes), Headless = true, Autoplay = true };
        using var session = GameSession.Open(
            options,
            seed: 7,
            registry => registry.Register(GameScene.Name, ContentScenes.GameIndex, scene => GameScene.Build(scene, passes)),
            out _,
            out var problem) ?? throw new InvalidOperationException(problem);
        try
        {
            session.World.Prefs.SetInt(SavedKeys.FTUE, 1);
            session.World.Scenes.LoadNow(GameScene.Name);
            session.Bot = new Hotlane.Desktop.Autopilot.Autopilot(session, makesMistakes: false);
            GroundPooling? pool = null;
            var sets = new List<string>();
            var counter = -1;
            for (var frame = 0; frame < 60 * 60 * 3; frame++)
            {
                session.BeforeFrame();
                session.World.RunFrame(HeadlessLoop.FrameSeconds);
                session.AfterFrame();
                pool ??= session.World.ActiveScene.FindAnywhere("GroundPool")?.GetComponent<GroundPooling>();
                if (pool is not null && pool.counter != counter)
                {
                    counter = pool.counter;
                    sets.Add(pool.pooledObjects[counter].Name);
                }
            }

            return (sets, DistanceManager.distanceTravelled);
        }
        finally
        {
            Hotlane.Game.Shared.ClassWideState.Reset();
        }
    }
}
