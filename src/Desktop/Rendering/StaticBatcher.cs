using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Sorts the live renderers into merged static batches and renderers drawn one by one. A static,
/// opaque renderer joins the batch of its nearest <see cref="StaticBatchRoot"/> (itself included),
/// or the world batch when it has none. The sorting is redone only when the renderer set changed
/// or a renderer's version did; in a steady frame the check is a pass over integers.
/// Batches whose root's scene was unloaded are handed back through <see cref="Evicted"/> so their
/// GPU copies can be freed.
/// </summary>
internal sealed class StaticBatcher
{
    private readonly Dictionary<GameObject, StaticBatch> _byRoot = [];
    private readonly StaticBatch _world = new(null);
    private readonly List<Tracked> _tracked = new(RenderSettings.RendererRoom);
    private readonly List<GameObject> _evictScratch = [];
    private readonly MeshBuilder _builder = new();
    private int _setVersion = -1;

    /// <summary>Batches with at least one member now.</summary>
    public List<StaticBatch> ActiveBatches { get; } = new(RenderSettings.RendererRoom);

    /// <summary>Renderers drawn on their own: moving, see-through, or static ones that fit no batch.</summary>
    public List<MeshRenderer> Dynamic { get; } = new(RenderSettings.RendererRoom);

    /// <summary>Batches dropped since the caller last cleared this list.</summary>
    public List<StaticBatch> Evicted { get; } = [];

    /// <summary>How often the renderers were sorted again.</summary>
    public int ClassifyCount { get; private set; }

    /// <summary>Every batch in the cache, active or waiting for its members to come back.</summary>
    public int CachedBatchCount => _byRoot.Count + (_world.BuildCount > 0 ? 1 : 0);

    /// <summary>Whether the renderer belongs in a merged batch.</summary>
    public static bool IsBatchable(MeshRenderer renderer) =>
        renderer.IsStatic && !renderer.IsTransparent && renderer.Mesh is { VertexCount: > 0 };

    /// <summary>The object that carries the nearest <see cref="StaticBatchRoot"/> at or above the renderer.</summary>
    public static GameObject? FindRoot(MeshRenderer renderer)
    {
        for (Transform? t = renderer.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<StaticBatchRoot>() is not null)
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>Every cached batch, switched off ones included (for freeing them all).</summary>
    public void CopyAllBatches(List<StaticBatch> into)
    {
        into.Add(_world);
        into.AddRange(_byRoot.Values);
    }

    /// <summary>Brings the batches up to date with the live renderers; call once per frame before drawing.</summary>
    public void Update(RenderSettings rendering)
    {
        if (rendering.ClonedBatchRoots.Count > 0)
        {
            PrepareCloned(rendering.ClonedBatchRoots);
        }

        if (rendering.RendererSetVersion != _setVersion || AnyTrackedChanged())
        {
            Classify(rendering);
        }
    }

    // A pool's copies get their (empty) batches when they are made, with room for their
    // renderers: placing a copy for the first time later then allocates nothing here.
    private void PrepareCloned(List<StaticBatchRoot> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i].GameObject;
            if (root.Scene.IsLoaded && !_byRoot.ContainsKey(root))
            {
                _byRoot.Add(root, new StaticBatch(root, CountRenderers(root.Transform)));
            }
        }

        roots.Clear();
    }

    private static int CountRenderers(Transform transform)
    {
        var n = transform.GameObject.GetComponent<MeshRenderer>() is null ? 0 : 1;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            n += CountRenderers(transform.GetChild(i));
        }

        return n;
    }

    private bool AnyTrackedChanged()
    {
        for (var i = 0; i < _tracked.Count; i++)
        {
            var tracked = _tracked[i];
            if (tracked.Batched
                ? StaticBatch.Stamp(tracked.Renderer) != tracked.Stamp
                : IsBatchable(tracked.Renderer))
            {
                return true;
            }
        }

        return false;
    }

    private void Classify(RenderSettings rendering)
    {
        ClassifyCount++;
        _setVersion = rendering.RendererSetVersion;
        _tracked.Clear();
        Dynamic.Clear();
        ActiveBatches.Clear();
        _world.BeginCollect();
        foreach (var batch in _byRoot.Values)
        {
            batch.BeginCollect();
        }

        var renderers = rendering.Renderers;
        var n = renderers.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (renderers.At(i) is not { } renderer)
                {
                    continue;
                }

                var batchable = IsBatchable(renderer);
                _tracked.Add(new Tracked(renderer, StaticBatch.Stamp(renderer), batchable));
                if (!batchable)
                {
                    Dynamic.Add(renderer);
                    continue;
                }

                var root = FindRoot(renderer);
                if (root is null)
                {
                    _world.Collect(renderer);
                }
                else
                {
                    if (!_byRoot.TryGetValue(root, out var batch))
                    {
                        batch = new StaticBatch(root);
                        _byRoot.Add(root, batch);
                    }

                    batch.Collect(renderer);
                }
            }
        }
        finally
        {
            renderers.EndWalk();
        }

        Finish(_world);
        foreach (var batch in _byRoot.Values)
        {
            Finish(batch);
        }

        EvictUnloaded();
    }

    private void Finish(StaticBatch batch)
    {
        if (batch.MemberCount == 0)
        {
            return;
        }

        if (batch.NeedsBuild())
        {
            batch.Build(_builder);
        }

        ActiveBatches.Add(batch);
    }

    // A root whose scene is gone never comes back; anything else may just be pooled for a while.
    private void EvictUnloaded()
    {
        _evictScratch.Clear();
        foreach (var (root, batch) in _byRoot)
        {
            if (batch.MemberCount == 0 && !root.Scene.IsLoaded)
            {
                _evictScratch.Add(root);
            }
        }

        for (var i = 0; i < _evictScratch.Count; i++)
        {
            if (_byRoot.Remove(_evictScratch[i], out var batch))
            {
                Evicted.Add(batch);
            }
        }
    }

    private readonly record struct Tracked(MeshRenderer Renderer, long Stamp, bool Batched);
}
