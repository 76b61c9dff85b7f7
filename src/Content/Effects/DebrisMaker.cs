using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// Makes obstacles break visibly: the component on each obstacle that throws pieces when it is
/// broken, with the obstacle's colours and size, and the street's one debris pool those pieces
/// come from. The pool is made beside the sets, not inside them, so the 48 sets and their pooled
/// clones carry one small component per obstacle rather than a dozen objects each.
/// </summary>
public sealed class DebrisMaker(World world)
{
    public const string PoolName = "Street debris";

    /// <summary>
    /// Bursts that can show at once. A boost smashes an obstacle about every 0.6 s at most and a
    /// burst lasts a second, so four never run short; if they do, the oldest is taken.
    /// </summary>
    public const int Bursts = 4;

    /// <summary>Pieces per burst: enough to read as a break, few enough to cost nothing.</summary>
    public const int PiecesPerBurst = 9;

    private static readonly Color Dust = Color.FromHex(0xF4F0E8, 0.45f);

    // The palette of each drawing, worked out once: many obstacles share a drawing.
    private readonly Dictionary<Mesh, Color[]> _palettes = [];
    private DebrisPool? _pool;

    /// <summary>The street's debris pool, made with the first obstacle.</summary>
    public DebrisPool Pool => _pool ??= BuildPool();

    /// <summary>
    /// Lets <paramref name="target"/> (drawn with <paramref name="drawing"/>, filling
    /// <paramref name="size"/> from the road up) burst into pieces when the rider breaks it;
    /// <paramref name="variant"/> varies the flights between obstacles.
    /// </summary>
    public void Attach(GameObject target, Mesh drawing, Vector3 size, int variant)
    {
        var pool = Pool;
        var palette = PaletteOf(drawing);
        target.AddComponent<BreakApart>(a =>
        {
            a.Pool = pool;
            a.Size = size;
            a.Palette = palette;
            a.Variant = variant;
        });
    }

    private DebrisPool BuildPool()
    {
        var meshes = EffectMeshes.Shared;
        var root = new GameObject(world, PoolName);
        var bursts = new DebrisBurst[Bursts];
        for (var b = 0; b < bursts.Length; b++)
        {
            var debris = new GameObject(world, "Debris " + b, root.Transform);
            debris.SetActive(false);
            var pieces = new Transform[PiecesPerBurst];
            var renderers = new MeshRenderer[PiecesPerBurst];
            for (var i = 0; i < pieces.Length; i++)
            {
                var piece = new GameObject(world, "Piece " + i, debris.Transform);
                renderers[i] = Draw(piece, i % 3 == 2 ? meshes.Shard : meshes.Chunk, Color.Gray);
                pieces[i] = piece.Transform;
            }

            var puff = new GameObject(world, "Dust", debris.Transform);
            var puffRenderer = Draw(puff, meshes.Bubble, Dust);
            bursts[b] = debris.AddComponent<DebrisBurst>(d =>
            {
                d.Pieces = pieces;
                d.Renderers = renderers;
                d.Puff = puff.Transform;
                d.PuffRenderer = puffRenderer;
                d.PuffColor = Dust;
            });
            bursts[b].Prepare();
        }

        return root.AddComponent<DebrisPool>(p => p.Bursts = bursts);
    }

    private static MeshRenderer Draw(GameObject go, Mesh mesh, Color color) =>
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Color = color;
            r.IsStatic = false;
            r.CastShadows = false;
        });

    // The three colours that cover the most of the drawing, most first: the pieces look like what broke.
    private Color[] PaletteOf(Mesh drawing)
    {
        if (_palettes.TryGetValue(drawing, out var known))
        {
            return known;
        }

        var counts = new Dictionary<Rgba8, int>();
        foreach (var color in drawing.Colors)
        {
            counts[color] = counts.GetValueOrDefault(color) + 1;
        }

        var ranked = new List<KeyValuePair<Rgba8, int>>(counts);
        ranked.Sort(static (a, b) => b.Value.CompareTo(a.Value));
        var palette = new Color[Math.Max(1, Math.Min(3, ranked.Count))];
        for (var i = 0; i < palette.Length; i++)
        {
            palette[i] = i < ranked.Count ? ranked[i].Key.ToColor().WithAlpha(1f) : Color.Gray;
        }

        _palettes[drawing] = palette;
        return palette;
    }
}
