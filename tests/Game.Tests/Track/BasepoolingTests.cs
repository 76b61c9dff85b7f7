/*
 * Tests how Basepooling clones its templates, places the clones along the track and reacts to the
 * rider. The static Character.RaiseCanSpawnNewSet asks for the next set, either called directly or
 * caused by a physics contact. Each request moves baseSize on by 30, and counter holds the index
 * of the last set placed. Pools come from BaseFixture and need one step after building before they
 * are used.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class BasepoolingTests : GameTest
{
    [Fact]
    public void Start_ClonesTheEightTemplatesOncePerPass_InactiveUnderThePool_AndAsksFor300Fps()
    {
        var (t, pool) = Open(amountToPool: 2, baseSize: 12);

        // Two passes over eight templates give 16 clones, so index 8 is "Base0" again.
        var expected = Enumerable.Range(0, 16).Select(i => BaseFixture.TemplateName(i % 8));
        Assert.Equal(expected, pool.pooledObjects.Select(o => o.Name));
        Assert.All(pool.pooledObjects, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.Same(pool.Transform, o.Transform.Parent);
        });
        Assert.Equal(12, pool.baseSize);
        // The value -1 means nothing has been placed yet, so the first placement lands on index 0.
        Assert.Equal(-1, pool.counter);
        Assert.Equal(300, t.World.Time.TargetFrameRate);
    }

    [Fact]
    public void CanSpawnNewSet_BaseSizeZeroTwoPasses_PlacesEveryThirtyMetresInTemplateOrder_PassZeroThenPassOne()
    {
        var (t, pool) = Open(amountToPool: 2);
        var placed = new List<GameObject>();

        // Forty requests over 16 clones go round the pool more than twice; request 17 takes index
        // 0 again and puts it at z = 510.
        for (var k = 1; k <= 40; k++)
        {
            Character.RaiseCanSpawnNewSet();
            var set = pool.pooledObjects[pool.counter];
            placed.Add(set);

            Assert.Same(pool.pooledObjects[(k - 1) % 16], set);
            Assert.Equal(BaseFixture.TemplateName((k - 1) % 8), set.Name);
            Assert.True(set.ActiveInHierarchy);
            // The offset grows before it is used, so the first set stands at 30 and not at 0.
            Assert.Equal(new Vector3(0f, 0f, 30f * k), set.Transform.Position);
            Assert.Equal(30 * k, pool.baseSize);

            // The rider switches a set off a few sets after it has passed it.
            if (placed.Count > 3)
            {
                // Three sets stay active after each round, so a clone is long free when its turn
                // comes again.
                placed[^4].SetActive(false);
            }
        }

        Assert.Equal(40, t.World.Log.Count("Spawned"));
    }

    /// <summary>
    /// Either the pool has no clones at all, or its eight clones are all placed and still active.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 8)]
    public void SpawnSet_NothingFree_PlacesNothing_ButTheOffsetGrowsAndSpawnedIsLogged(int amountToPool, int placedFirst)
    {
        var (t, pool) = Open(amountToPool, baseSize: 0);
        for (var i = 0; i < placedFirst; i++)
        {
            pool.SpawnSet();
        }

        var before = pool.pooledObjects.Select(o => o.Transform.Position).ToList();
        pool.SpawnSet();
        pool.SpawnSet();

        // With eight sets placed and two failed requests the offset is 300, while counter stays at
        // 7.
        Assert.Equal(30 * (placedFirst + 2), pool.baseSize);
        Assert.Equal(placedFirst - 1, pool.counter);
        Assert.Equal(before, pool.pooledObjects.Select(o => o.Transform.Position));
        Assert.Equal(placedFirst + 2, t.World.Log.Count("Spawned"));
    }

    [Theory]
    [InlineData(5, -1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(8, 3, new[] { 0, 1, 2, 4, 5, 6, 7 })]
    [InlineData(0, -1, new int[0])]
    public void Start_TemplatesMissing_ClonesTheOthers_AndSaysSoOnce(int templates, int missing, int[] cloned)
    {
        var t = new TestWorld();
        Basepooling? pool = null;
        t.Build(scene => pool = BaseFixture.Build(scene, amountToPool: 2, templates: templates, missing: missing));
        t.Step();

        Assert.Equal(cloned.Concat(cloned).Select(BaseFixture.TemplateName), pool!.pooledObjects.Select(o => o.Name));
        // The gap is met in both passes but may be reported only once.
        Assert.Single(t.LogLines, l => l.StartsWith("Basepooling: BasePool has no set template", StringComparison.Ordinal));

        Character.RaiseCanSpawnNewSet();
        // Holds for the case with no templates too, where there is nothing to place and the offset
        // still moves.
        Assert.Equal(30, pool.baseSize);
    }

    [Fact]
    public void OneBaseTriggerContact_PlacesOneSetFromEachPool()
    {
        var t = new TestWorld(StreetFixture.SeedFor(0));
        GroundPooling? ground = null;
        Basepooling? bases = null;
        GameObject? body = null;
        t.Build(scene =>
        {
            ground = StreetFixture.Build(scene, amountToPool: 1);
            bases = BaseFixture.Build(scene, amountToPool: 1);
            body = BaseFixture.Body(scene.World, rider: true);
            // The zone is 100 metres from where the body starts, so there is no contact until the
            // test moves the body.
            BaseFixture.Zone(scene.World, "Zone", "BaseTrigger", new Vector3(0f, 0f, -600f));
        });
        t.Step();

        // Moved only after the first step, when both pools are ready to answer the request.
        body!.Transform.LocalPosition = new Vector3(0f, 0f, -600f);
        t.Step(3);

        Assert.Equal(-10, ground!.baseSize);
        Assert.Equal(0, ground.counter);
        Assert.Equal(30, bases!.baseSize);
        Assert.Equal(0, bases.counter);
        Assert.True(bases.pooledObjects[0].ActiveInHierarchy);
        // Both pools placed a set, yet one line is expected, so a second one would mean the
        // contact was counted twice.
        Assert.Equal(1, t.World.Log.Count("Spawned"));
    }

    /// <summary>
    /// The ways to leave the scene: loading it again directly, or through the ground pool's
    /// RestartGame.
    /// </summary>
    public enum WayOut
    {
        PlainLoad,
        Restart,
    }

    [Theory]
    [InlineData(WayOut.PlainLoad)]
    [InlineData(WayOut.Restart)]
    public void CanSpawnNewSet_AfterAReload_ReachesOnlyTheNewScenesPools(WayOut way)
    {
        var t = new TestWorld(StreetFixture.SeedFor(0));
        t.World.Scenes.Registry.Register("Both", 0, scene =>
        {
            StreetFixture.Build(scene, amountToPool: 1);
            BaseFixture.Build(scene, amountToPool: 1);
        });
        t.World.Scenes.LoadNow("Both");
        t.Step();
        // The old pools are kept so that their numbers can be checked once their scene is gone.
        var (oldGround, oldBase) = FindPools(t);

        if (way == WayOut.Restart)
        {
            oldGround.RestartGame();
        }
        else
        {
            t.World.Scenes.LoadScene(0);
        }

        t.Step(2);
        var (ground, bases) = FindPools(t);
        // The request is raised on the class, not on a scene, so an old pool that was still
        // subscribed would move its offset and fail the checks below.
        Character.RaiseCanSpawnNewSet();

        Assert.NotSame(oldBase, bases);
        Assert.Equal((0, -1), (oldBase.baseSize, oldBase.counter));
        Assert.Equal((0, -1), (oldGround.baseSize, oldGround.counter));
        Assert.Equal((30, 0), (bases.baseSize, bases.counter));
        Assert.Equal((-10, 0), (ground.baseSize, ground.counter));
        Assert.Equal(1, t.World.Log.Count("Spawned"));
    }

    private static (TestWorld World, Basepooling Pool) Open(int amountToPool, int baseSize = 0)
    {
        var t = new TestWorld();
        Basepooling? pool = null;
        t.Build(scene => pool = BaseFixture.Build(scene, amountToPool, baseSize));
        t.Step();
        return (t, pool!);
    }

    /// <summary>
    /// Throws with a clear message if a pool is absent, so a scene that failed to load is not
    /// mistaken for a wrong offset.
    /// </summary>
    private static (GroundPooling Ground, Basepooling Base) FindPools(TestWorld t) =>
        (t.Scene.Find("Pool")?.GetComponent<GroundPooling>() ?? throw new InvalidOperationException("no ground pool"),
         t.Scene.Find("BasePool")?.GetComponent<Basepooling>() ?? throw new InvalidOperationException("no base pool"));
}
