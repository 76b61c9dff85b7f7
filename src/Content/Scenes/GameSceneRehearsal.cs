using System.Runtime;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Services;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Scenes;

/// <summary>
/// Builds the game scene once, ahead, in a world of its own that nothing ever runs: on a worker
/// thread, while the splash shows. The build compiles the scene's building code and fills the
/// content the game scene shares from load to load (street props, scooters, skins, sounds,
/// sprites), so the real load after the splash costs what a retry does. Nothing of the
/// rehearsal's world reaches the game's: its objects are never switched on, so no component
/// wakes, and it has its own random numbers, store and log. It builds twice: what both builds
/// show (the meshes and sprites shared from load to load) is listed for the host to hand to the
/// GPU ahead too; what each load makes anew would be of no use uploaded now. Of the sprites, only
/// those of the screens the scene opens with are listed: the rest (the shop's portraits, the
/// panels, the hints, four fifths of the bytes) go up when first shown, a few small uploads each,
/// instead of staying resident from the splash until the host lets go of unused textures.
/// </summary>
public sealed class GameSceneRehearsal : IWarmUpJob
{
    private Task<(List<Mesh> Meshes, List<Sprite> Sprites)>? _build;

    /// <summary>The meshes the game scene draws (empty until done).</summary>
    public IReadOnlyList<Mesh> Meshes { get; private set; } = [];

    /// <summary>The sprites its screens show (empty until done).</summary>
    public IReadOnlyList<Sprite> Sprites { get; private set; } = [];

    public float Progress => IsDone ? 1f : 0f;

    public bool IsDone { get; private set; }

    public void Step()
    {
        _build ??= Task.Run(Rehearse);
        if (_build.IsCompleted)
        {
            Complete();
        }
    }

    public void Complete()
    {
        _build ??= Task.Run(Rehearse);
        (var meshes, var sprites) = _build.GetAwaiter().GetResult();
        Meshes = meshes;
        Sprites = sprites;
        IsDone = true;
    }

    private static (List<Mesh> Meshes, List<Sprite> Sprites) Rehearse()
    {
        var (meshes, sprites) = Build();
        LetGo();
        var (again, spritesAgain) = Build();
        LetGo();
        meshes.IntersectWith(again);
        sprites.IntersectWith(spritesAgain);

        // Drawn here, on the worker, so the splash's frames that hand them to the GPU only upload.
        foreach (var sprite in sprites)
        {
            sprite.Prepare();
        }

        return ([.. meshes], [.. sprites]);
    }

    // Each build leaves a whole game scene behind, grown old while it was being built, that no
    // collection would come for soon: it goes before the next build (and the uploads) pile on it.
    private static void LetGo()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static (HashSet<Mesh> Meshes, HashSet<Sprite> Sprites) Build()
    {
        var world = new World();
        ContentScenes.Register(world.Scenes.Registry);
        var scene = world.Scenes.BuildDetached(GameScene.Name) ?? throw new InvalidOperationException("no game scene to rehearse");
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var sprites = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var go in scene.AllObjects())
        {
            foreach (var component in go.Components)
            {
                switch (component)
                {
                    case MeshRenderer { Mesh: { } mesh }:
                        meshes.Add(mesh);
                        break;
                    case Image { Sprite: { } sprite } when SwitchedOn(go):
                        sprites.Add(sprite);
                        break;
                }
            }
        }

        return (meshes, sprites);
    }

    // Whether the object and every parent are switched on as built: the screens the scene opens
    // with, not the panels, shop pages and hints it shows later.
    private static bool SwitchedOn(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
