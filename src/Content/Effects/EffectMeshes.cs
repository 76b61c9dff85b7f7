using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// The shapes of the rider's effects and of the street's debris, made once per program and shared
/// by every scene load (meshes are read-only data). They are white, so each renderer's colour,
/// and its alpha, paints them.
/// </summary>
internal sealed class EffectMeshes
{
    private static readonly Lazy<EffectMeshes> SharedMeshes = new(() => new EffectMeshes());

    private static readonly Color BadgeGold = Color.FromHex(0xFFD23F);
    private static readonly Color BadgeRim = Color.FromHex(0xF2A900);
    private static readonly Color BadgeInk = Color.FromHex(0x3B2200);

    private EffectMeshes()
    {
        Bubble = Mesh.CreatePrimitive(PrimitiveShape.Sphere);
        Band = Ring("Shield band", 0.5f, 24, new Vector3(0.14f, 0.025f, 0.02f), 0f);
        SparkleRing = Sparkles();
        TimesTwo = Badge();
        Streak = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.07f, 0.07f, 1f), Color.White).Build("Boost streak");
        Disc = new MeshBuilder().AddPrimitive(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(1f, 0.01f, 1f), Color.White).Build("Aura glow");
        AuraRing = AuraShape();
        Chunk = Mesh.CreatePrimitive(PrimitiveShape.Box);
        Shard = Mesh.CreatePrimitive(PrimitiveShape.Wedge);
    }

    public static EffectMeshes Shared => SharedMeshes.Value;

    /// <summary>A unit sphere: the shield bubble and the hurt flash.</summary>
    public Mesh Bubble { get; }

    /// <summary>A thin ring of diameter 1 round the bubble's middle.</summary>
    public Mesh Band { get; }

    /// <summary>Twelve diamonds on a circle round the rider, every other one smaller and higher.</summary>
    public Mesh SparkleRing { get; }

    /// <summary>
    /// A gold coin of a badge, 0.3 m across, with a dark "x2" on it, facing the camera behind and
    /// above the rider. It carries its own colours: draw it white.
    /// </summary>
    public Mesh TimesTwo { get; }

    /// <summary>A streak of air 1 m long along z, scaled to length by the trail.</summary>
    public Mesh Streak { get; }

    /// <summary>A flat disc of diameter 1 on the road.</summary>
    public Mesh Disc { get; }

    /// <summary>The super delivery's ground ring: a broken circle with four stars on it.</summary>
    public Mesh AuraRing { get; }

    /// <summary>A unit box: a piece of debris.</summary>
    public Mesh Chunk { get; }

    /// <summary>A unit wedge: a splinter of debris.</summary>
    public Mesh Shard { get; }

    // A circle of segments in x/z; each segment is a box tangent to the circle.
    private static Mesh Ring(string name, float radius, int segments, Vector3 segment, float gapShare)
    {
        var builder = new MeshBuilder();
        AddRing(builder, radius, segments, segment, gapShare, 0f);
        return builder.Build(name);
    }

    private static void AddRing(MeshBuilder builder, float radius, int segments, Vector3 segment, float gapShare, float y)
    {
        var length = 2f * MathF.PI * radius / segments * (1f - gapShare) * 1.02f;
        for (var i = 0; i < segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var at = new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

            // The box's long side (x) along the tangent.
            var turn = Matrix4x4.CreateRotationY(-angle + (MathF.PI / 2f));
            builder.AddPrimitive(PrimitiveShape.Box, Matrix4x4.CreateScale(length, segment.Y, segment.Z) * turn * Matrix4x4.CreateTranslation(at), Color.White);
        }
    }

    private static Mesh Sparkles()
    {
        var builder = new MeshBuilder();
        const int count = 12;
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            var big = i % 2 == 0;
            var radius = big ? 0.78f : 0.72f;
            var at = new Vector3(MathF.Cos(angle) * radius, big ? 0f : 0.35f, MathF.Sin(angle) * radius);
            var size = big ? 0.11f : 0.07f;

            // A box stood on its corner reads as a twinkle from any side.
            var diamond = Matrix4x4.CreateScale(size, size * 1.6f, size) * Matrix4x4.CreateFromQuaternion(MathX.Euler(45f, angle * 57.3f, 45f)) * Matrix4x4.CreateTranslation(at);
            builder.AddPrimitive(PrimitiveShape.Box, diamond, Color.White);
        }

        return builder.Build("Multiplier sparkles");
    }

    // A coin standing in x/y with the letters on its face, the whole tipped back so it faces the
    // camera above and behind the rider. Small on purpose: it says the multiplier runs, the HUD's
    // bar says for how long, and a big sign over the rider would hide the rider.
    private static Mesh Badge()
    {
        const float diameter = 0.3f;
        const float thickness = 0.03f;
        var tip = Matrix4x4.CreateRotationX(MathX.ToRadians(-40f));
        var builder = new MeshBuilder();
        var standUp = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        builder.AddPrimitive(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(diameter, thickness, diameter) * standUp * tip, BadgeGold);
        builder.AddPrimitive(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(diameter * 0.84f, thickness * 1.4f, diameter * 0.84f) * standUp * tip, BadgeRim);

        // The x: two crossed bars, a little smaller than the figure; then the 2: top, upper
        // right, middle, lower left, bottom. All just in front of the face.
        const float stroke = 0.024f;
        const float height = 0.13f;
        const float width = 0.075f;
        var face = new Vector3(0f, 0f, thickness * 0.75f);
        var cross = face + new Vector3(-0.05f, -0.012f, 0f);
        for (var side = -1; side <= 1; side += 2)
        {
            var bar = Matrix4x4.CreateScale(stroke, height * 0.72f, stroke) * Matrix4x4.CreateRotationZ(MathX.ToRadians(38f * side)) * Matrix4x4.CreateTranslation(cross);
            builder.AddPrimitive(PrimitiveShape.Box, bar * tip, BadgeInk);
        }

        var two = face + new Vector3(0.045f, 0f, 0f);
        var half = height / 2f;
        Bar(builder, tip, two + new Vector3(0f, half, 0f), new Vector3(width, stroke, stroke));
        Bar(builder, tip, two + new Vector3(width / 2f, half / 2f, 0f), new Vector3(stroke, half, stroke));
        Bar(builder, tip, two, new Vector3(width, stroke, stroke));
        Bar(builder, tip, two + new Vector3(-width / 2f, -half / 2f, 0f), new Vector3(stroke, half, stroke));
        Bar(builder, tip, two + new Vector3(0f, -half, 0f), new Vector3(width, stroke, stroke));
        return builder.Build("Multiplier badge");
    }

    private static void Bar(MeshBuilder builder, Matrix4x4 tip, Vector3 center, Vector3 size) =>
        builder.AddPrimitive(PrimitiveShape.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * tip, BadgeInk);

    private static Mesh AuraShape()
    {
        var builder = new MeshBuilder();
        AddRing(builder, 0.95f, 32, new Vector3(0f, 0.02f, 0.07f), 0.35f, 0f);
        AddRing(builder, 0.75f, 20, new Vector3(0f, 0.015f, 0.03f), 0.5f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var angle = (2f * MathF.PI * i / 4f) + (MathF.PI / 4f);
            var at = new Vector3(MathF.Cos(angle) * 0.95f, 0.02f, MathF.Sin(angle) * 0.95f);
            var star = Matrix4x4.CreateScale(0.16f, 0.03f, 0.16f) * Matrix4x4.CreateRotationY(MathF.PI / 4f + angle) * Matrix4x4.CreateTranslation(at);
            builder.AddPrimitive(PrimitiveShape.Box, star, Color.White);
        }

        return builder.Build("Super delivery ring");
    }
}
