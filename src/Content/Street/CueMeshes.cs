using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// The shape cues of the street, for a player who cannot tell the pickups or the obstacles apart
/// by colour: a white plate on the road under each power-up in the shape its HUD badge has (a
/// circle for the multiplier, a shield, a triangle for the boost, a square for the super
/// delivery), and a white star sign over each breakable, which no solid obstacle carries. Each
/// has a dark rim so it reads on the asphalt and on the pavement. Made once per program.
/// </summary>
internal sealed class CueMeshes
{
    private const float PlateThickness = 0.02f;
    private const float RimGrowth = 1.22f;

    private static readonly Lazy<CueMeshes> SharedMeshes = new(() => new CueMeshes());
    private static readonly Color Face = Color.FromHex(0xF8F8F2);
    private static readonly Color Rim = Color.FromHex(0x14161F);

    private readonly Mesh[] _pickupMarks;

    private CueMeshes()
    {
        _pickupMarks = new Mesh[StreetTags.PowerUps.Length];
        for (var i = 0; i < _pickupMarks.Length; i++)
        {
            _pickupMarks[i] = PickupMark(StreetTags.PowerUps[i]);
        }

        BreakableSign = Plate("Cue breakable", Star(8, 0.3f, 0.14f), Matrix4x4.CreateRotationX(50f * MathF.PI / 180f));
    }

    public static CueMeshes Shared => SharedMeshes.Value;

    /// <summary>The star sign over a breakable, facing the camera behind and above the rider.</summary>
    public Mesh BreakableSign { get; }

    /// <summary>The outline (x across, z along the street, -z ahead: up the screen) of a power-up's cue.</summary>
    public static Vector2[] Outline(string tag) => tag switch
    {
        StreetTags.TwoX => Circle(24, 0.32f),
        StreetTags.Shield => [new(-0.27f, -0.24f), new(0.27f, -0.24f), new(0.27f, 0.02f), new(0f, 0.3f), new(-0.27f, 0.02f)],
        StreetTags.Boost => [new(0f, -0.32f), new(0.3f, 0.24f), new(-0.3f, 0.24f)],
        _ => [new(-0.26f, -0.26f), new(0.26f, -0.26f), new(0.26f, 0.26f), new(-0.26f, 0.26f)],
    };

    /// <summary>The road plate under power-up <paramref name="entry"/> (in <see cref="StreetTags.PowerUps"/>), in the pickup's own turned frame.</summary>
    public Mesh PickupMark(int entry) => _pickupMarks[entry];

    private static Mesh PickupMark(string tag)
    {
        // Drawn flat on the road, then turned into the pickup's frame: the pickup lies turned a
        // quarter about z and floats over the road, and the plate is its child.
        var frame = Matrix4x4.CreateTranslation(0f, 0.015f - PropSizes.PickupHeight, 0f)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(MathX.Euler(PickupMeshes.Lie)));
        return Plate("Cue " + tag, Outline(tag), frame);
    }

    private static Vector2[] Circle(int sides, float radius)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            points[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }

        return points;
    }

    private static Vector2[] Star(int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = (i * MathF.PI / points) - (MathF.PI / 2f);
            var r = (i & 1) == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return outline;
    }

    // A white plate on a slightly larger dark one, both fanned from the middle (every outline here
    // is seen whole from its middle), laid in x/z facing up, then moved by <paramref name="frame"/>.
    private static Mesh Plate(string name, Vector2[] outline, Matrix4x4 frame)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        Prism(outline, RimGrowth, 0f, Rim, vertices, normals, colors, indices);
        Prism(outline, 1f, PlateThickness, Face, vertices, normals, colors, indices);
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i], frame);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], frame));
        }

        var mesh = new Mesh(name);
        mesh.SetGeometry(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());
        return mesh;
    }

    private static void Prism(Vector2[] outline, float growth, float bottom, Color color, List<Vector3> vertices, List<Vector3> normals, List<Color> colors, List<int> indices)
    {
        var top = bottom + PlateThickness;
        var n = outline.Length;

        // The top: a fan round the middle, wound to face up.
        var centre = vertices.Count;
        Add(new Vector3(0f, top, 0f), Vector3.UnitY);
        for (var i = 0; i < n; i++)
        {
            Add(new Vector3(outline[i].X * growth, top, outline[i].Y * growth), Vector3.UnitY);
        }

        for (var i = 0; i < n; i++)
        {
            Wind(centre, centre + 1 + i, centre + 1 + ((i + 1) % n), Vector3.UnitY);
        }

        // The edge, so the plate has a rim when seen from low down.
        for (var i = 0; i < n; i++)
        {
            var a = outline[i] * growth;
            var b = outline[(i + 1) % n] * growth;
            var outward = Vector3.Normalize(new Vector3(b.Y - a.Y, 0f, a.X - b.X));
            var first = vertices.Count;
            Add(new Vector3(a.X, bottom, a.Y), outward);
            Add(new Vector3(b.X, bottom, b.Y), outward);
            Add(new Vector3(b.X, top, b.Y), outward);
            Add(new Vector3(a.X, top, a.Y), outward);
            Wind(first, first + 1, first + 2, outward);
            Wind(first, first + 2, first + 3, outward);
        }

        void Add(Vector3 position, Vector3 normal)
        {
            vertices.Add(position);
            normals.Add(normal);
            colors.Add(color);
        }

        // A triangle facing the way of its normal, whichever way its corners were listed.
        void Wind(int a, int b, int c, Vector3 normal)
        {
            var facing = Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), normal);
            indices.Add(a);
            indices.Add(facing >= 0f ? b : c);
            indices.Add(facing >= 0f ? c : b);
        }
    }
}
