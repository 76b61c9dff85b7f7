using Hotlane.Content.Scenes;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Autopilot;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>
/// The splash's one-time work must not change what the game does: a ride after the game scene
/// was rehearsed (and the game's code compiled ahead) writes the same report, statics included,
/// as the same ride without; and the rehearsal finds the content the scene shares.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class WarmUpTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ARideAfterTheRehearsalAndTheCodeWarmUp_WritesTheSameReportAsWithout()
    {
        var without = Ride("plain");

        var rehearsal = new GameSceneRehearsal();
        rehearsal.Complete();
        new CodeWarmUp([typeof(GameScene).Assembly, typeof(Hotlane.Game.Flow.Splash).Assembly], threads: 2).Complete();
        var with = Ride("warmed");

        Assert.Equal(without, with);
        Assert.NotEmpty(rehearsal.Meshes);
        Assert.NotEmpty(rehearsal.Sprites);
    }

    [Fact]
    public void EveryMeshTheRehearsalLists_IsOneTheRealGameSceneDraws()
    {
        var rehearsal = new GameSceneRehearsal();
        rehearsal.Complete();

        using var ride = GameRide.WithBot(_dir.File("scene"), seed: 3);
        var drawn = new HashSet<Hotlane.Engine.Rendering.Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var go in ride.Session.World.ActiveScene.AllObjects())
        {
            foreach (var renderer in go.GetComponentsInChildren<Hotlane.Engine.Rendering.MeshRenderer>(includeInactive: true))
            {
                if (renderer.Mesh is { } mesh)
                {
                    drawn.Add(mesh);
                }
            }
        }

        Assert.NotEmpty(rehearsal.Meshes);
        Assert.All(rehearsal.Meshes, m => Assert.Contains(m, drawn));
    }

    private string Ride(string name)
    {
        using var ride = GameRide.WithBot(_dir.File(name), seed: 21);
        for (var i = 0; i < 1500; i++)
        {
            ride.Frame();
        }

        return ride.Report().Replace(_dir.File(name), "<data>", StringComparison.Ordinal);
    }
}
