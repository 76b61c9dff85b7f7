/*
 * Checks how GroundPooling fills its pool of street sets and places them one after another down
 * the track. Open seeds the world so that a chosen template order is drawn, builds the street and
 * steps once so that the pool is filled. Placements are then asked for through the static
 * Character.RaiseCanSpawnNewSet or directly through SpawnSet. The tests follow two values:
 * counter, the entry last handed out, and baseSize, the z position reached, which drops by 10 for
 * each request. The reload test builds its own world, since it needs a registered scene.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class GroundPoolingTests : GameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Start_EachOrder_ClonesTheTriplesInThatOrderAllInactiveUnderThePool(int order)
    {
        var (t, pool) = Open(order, amountToPool: 1);

        var expected = StreetFixture.TemplateSequence(order).Select(StreetFixture.TemplateName);
        Assert.Equal(expected, pool.pooledObjects.Select(o => o.Name));
        Assert.All(pool.pooledObjects, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.Same(pool.Transform, o.Transform.Parent);
            Assert.Equal("BaseTrigger", o.Tag);
        });
        // No set has been handed out yet: counter rests at -1 so that the first placement lands on
        // entry 0, and the first step of baseSize takes it to -10.
        Assert.Equal(0, pool.baseSize);
        Assert.Equal(-1, pool.counter);
        Assert.Equal(1, t.Frame);
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2, 9, 10, 11, 6, 7, 8, 3, 4, 5 })]
    [InlineData(2, new[] { 0, 1, 2, 9, 10, 11, 3, 4, 5, 6, 7, 8, 12 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void CanSpawnNewSet_FirstPlacements_FollowTheOrderTenMetresApart(int order, int[] templates)
    {
        var (_, pool) = Open(order, amountToPool: 1);

        // k counts from 1 because the first set already stands ten metres out: k = 3 expects z =
        // -30 and the third template of the row.
        for (var k = 1; k <= templates.Length; k++)
        {
            Character.RaiseCanSpawnNewSet();
            var placed = pool.pooledObjects[pool.counter];
            Assert.Equal(StreetFixture.TemplateName(templates[k - 1]), placed.Name);
            Assert.True(placed.ActiveInHierarchy);
            Assert.Equal(new System.Numerics.Vector3(0f, 0f, -10f * k), placed.Transform.Position);
            Assert.Equal(-10 * k, pool.baseSize);
        }
    }

    /// <summary>
    /// One pass over the templates gives 48 clones. With one pass, placement 49 wraps to entry 0;
    /// with two passes there are 96 clones, so placement 49 takes entry 48, the second clone of the
    /// first template, and placement 97 wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 49, 0)]
    [InlineData(2, 49, 48)]
    [InlineData(2, 97, 0)]
    public void SpawnSet_PassedSetsReturned_RotatesThroughThePassesClones(int amountToPool, int placement, int expectedEntry)
    {
        var (_, pool) = Open(order: 1, amountToPool);
        var placed = new List<GameObject>();

        for (var k = 1; k <= placement; k++)
        {
            pool.SpawnSet();
            placed.Add(pool.pooledObjects[pool.counter]);

            // The rider switches a set off a few sets after it has passed it.
            if (placed.Count > 3)
            {
                // Keeps the latest three sets out and frees the one before them. Without this, the
                // wrap back to entry 0 would find that set still in use and place nothing.
                placed[^4].SetActive(false);
            }
        }

        var last = placed[^1];
        Assert.Same(pool.pooledObjects[expectedEntry], last);
        Assert.Equal(StreetFixture.TemplateName(StreetFixture.TemplateSequence(1)[0]), last.Name);
        Assert.Equal(-10f * placement, last.Transform.Position.Z);
    }

    /// <summary>
    /// With an empty pool the counter stays at -1, yet three requests still move baseSize to -30,
    /// so the distance advances whether or not a set was found.
    /// </summary>
    [Fact]
    public void SpawnSet_NoPool_PlacesNothingButStillMovesOn()
    {
        var (_, pool) = Open(order: 0, amountToPool: 0);

        for (var i = 0; i < 3; i++)
        {
            Character.RaiseCanSpawnNewSet();
        }

        Assert.Empty(pool.pooledObjects);
        Assert.Equal(-30, pool.baseSize);
        Assert.Equal(-1, pool.counter);
    }

    [Fact]
    public void SpawnSet_AllSetsOut_LeavesAGapThenHandsOutTheNextInOrderNotTheFreeOne()
    {
        var (_, pool) = Open(order: 0, amountToPool: 1);
        for (var i = 0; i < StreetFixture.Templates; i++)
        {
            pool.SpawnSet();
        }

        // Placement 49 finds all 48 sets out: baseSize goes on to -490, but counter stays at 47
        // and that set keeps its place at -480.
        pool.SpawnSet();

        Assert.Equal(47, pool.counter);
        Assert.Equal(-490, pool.baseSize);
        Assert.Equal(-480f, pool.pooledObjects[47].Transform.Position.Z);

        // One set comes back; the next placement still takes the next in order, although it is out.
        pool.pooledObjects[5].SetActive(false);
        pool.SpawnSet();

        Assert.Equal(0, pool.counter);
        Assert.Equal(-500f, pool.pooledObjects[0].Transform.Position.Z);
        Assert.True(pool.pooledObjects[0].ActiveSelf);
        Assert.False(pool.pooledObjects[5].ActiveSelf);
    }

    public enum WayOut
    {
        Replay,
        Restart,
        PlainLoad,
    }

    /// <summary>
    /// The spawn event is static and so outlives a scene. If the old pool were still subscribed
    /// after the reload, raising the event would move its baseSize and counter as well as the new
    /// pool's.
    /// </summary>
    [Theory]
    [InlineData(WayOut.Replay, true)]
    [InlineData(WayOut.Restart, false)]
    [InlineData(WayOut.PlainLoad, false)]
    public void CanSpawnNewSet_AfterAReload_ReachesOnlyTheNewScenesPool(WayOut way, bool retry)
    {
        var t = new TestWorld(StreetFixture.SeedFor(0));
        t.World.Scenes.Registry.Register("Street", 0, scene => StreetFixture.Build(scene, amountToPool: 1));
        t.World.Scenes.LoadNow("Street");
        t.Step();
        var old = FindPool(t);

        switch (way)
        {
            case WayOut.Replay:
                old.ReplayGame();
                break;
            case WayOut.Restart:
                old.RestartGame();
                break;
            default:
                t.World.Scenes.LoadScene(0);
                break;
        }

        // The old pool has to be replaced and the new one filled before the event is raised, so
        // frames are run first and the pool is looked up again afterwards.
        t.Step();
        t.Step();
        var fresh = FindPool(t);
        Character.RaiseCanSpawnNewSet();

        Assert.NotSame(old, fresh);
        Assert.Equal(0, old.baseSize);
        Assert.Equal(-1, old.counter);
        Assert.Equal(-10, fresh.baseSize);
        Assert.True(fresh.pooledObjects[0].ActiveInHierarchy);
        // Replay is the one way out of the three that leaves the static restart flag set.
        Assert.Equal(retry, GameManager.restart);
    }

    private static (TestWorld World, GroundPooling Pool) Open(int order, int amountToPool)
    {
        var t = new TestWorld(StreetFixture.SeedFor(order));
        GroundPooling? pool = null;
        t.Build(scene => pool = StreetFixture.Build(scene, amountToPool));
        t.Step();
        return (t, pool!);
    }

    /// <summary>
    /// Looks in the current scene, so the same call gives a different pool after a reload. It
    /// throws when there is none, which stops the test at the cause.
    /// </summary>
    private static GroundPooling FindPool(TestWorld t) =>
        t.Scene.Find("Pool")?.GetComponent<GroundPooling>() ?? throw new InvalidOperationException("no pool in " + t.Scene.Name);
}
