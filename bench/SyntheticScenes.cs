using Hotlane.Engine.Core;

namespace Hotlane.Bench;

/// <summary>Scenes made only to measure the runtime's per-frame cost.</summary>
internal static class SyntheticScenes
{
    /// <summary>
    /// Like <see cref="ActiveAndPooled"/>, and every frame the pool places one set and retires
    /// another, as the street does while the rider rides; each set holds trigger zones.
    /// </summary>
    public static World ActiveAndChurningPool(int active, int pooled)
    {
        var world = ActiveAndPooled(active, pooled);
        var pool = world.ActiveScene.Find("pool")!;
        foreach (var set in pool.Transform.Children)
        {
            for (var z = 0; z < 5; z++)
            {
                new GameObject(world, "zone" + z, set).AddComponent<Hotlane.Engine.Physics.BoxCollider>(b => b.IsTrigger = true);
            }
        }

        new GameObject(world, "pooler").AddComponent<Pooler>(p => p.Pool = pool.Transform);
        return world;
    }

    /// <summary><paramref name="active"/> objects with a behaviour each, and <paramref name="pooled"/> switched-off ones like a street pool.</summary>
    public static World ActiveAndPooled(int active, int pooled)
    {
        var world = new World();
        world.Scenes.LoadNow("bench", scene =>
        {
            var live = new GameObject(scene.World, "live");
            for (var i = 0; i < active; i++)
            {
                new GameObject(scene.World, "a" + i, live.Transform).AddComponent<Spinner>();
            }

            // Pooled objects sit under inactive set roots of 50 objects each, as street sets do.
            var pool = new GameObject(scene.World, "pool");
            GameObject? set = null;
            for (var i = 0; i < pooled; i++)
            {
                if (i % 50 == 0)
                {
                    set = new GameObject(scene.World, "set" + (i / 50), pool.Transform);
                    set.SetActive(false);
                }

                new GameObject(scene.World, "p" + i, set!.Transform).AddComponent<Spinner>();
            }
        });
        return world;
    }
}
