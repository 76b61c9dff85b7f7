/*
 * Captures the drawable state of a world so that it can be drawn again without the engine's own
 * renderer. Take walks the live renderers, keeps those with something to show, then hands the
 * list, the main camera and the render settings to the private constructor, which reads out the
 * values. Its properties have no setters, so a later world step does not change which items are
 * listed or the camera values.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;

namespace Hotlane.Bench.Window;

/// <summary>
/// What a world shows at one moment, as plain data a program without the engine can draw: every
/// live renderer's mesh, world matrix and colour, the camera, the light and the fog.
/// </summary>
internal sealed class MeshSnapshot
{
    private MeshSnapshot(List<Item> items, Camera camera, RenderSettings rendering)
    {
        Items = items;
        CameraPosition = camera.Transform.Position;
        CameraForward = camera.Transform.Forward;
        CameraUp = camera.Transform.Up;
        FieldOfView = camera.FieldOfView;
        Near = camera.NearClip;
        Far = camera.FarClip;
        FogColor = rendering.FogColor;
        FogStart = rendering.FogStart;
        FogEnd = rendering.FogEnd;
        AmbientColor = rendering.AmbientColor;
        // With no main light this block is skipped: the direction keeps its initial straight down
        // and the colour stays zero, so only the ambient colour is left.
        if (rendering.MainLight is { } light)
        {
            LightDirection = Vector3.Normalize(light.Direction);
            // Intensity is folded into the colour, so a drawer must not multiply by it again. A
            // negative intensity counts as 0, and there is no upper limit: colour (1, 0.5, 0) at
            // intensity 2 gives (2, 1, 0).
            LightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * MathF.Max(0f, light.Intensity);
        }
    }

    public IReadOnlyList<Item> Items { get; }

    public Vector3 CameraPosition { get; }

    public Vector3 CameraForward { get; }

    public Vector3 CameraUp { get; }

    public float FieldOfView { get; }

    public float Near { get; }

    public float Far { get; }

    public Hotlane.Engine.Mathematics.Color FogColor { get; }

    public float FogStart { get; }

    public float FogEnd { get; }

    public Hotlane.Engine.Mathematics.Color AmbientColor { get; }

    public Vector3 LightDirection { get; } = -Vector3.UnitY;

    public Vector3 LightColor { get; }

    /// <summary>
    /// Summed anew at each read; a mesh used by three items counts three times.
    /// </summary>
    public int Triangles
    {
        get
        {
            var sum = 0;
            foreach (var item in Items)
            {
                sum += item.Mesh.TriangleCount;
            }

            return sum;
        }
    }

    public static MeshSnapshot Take(World world)
    {
        var items = new List<Item>();
        var renderers = world.Rendering.Renderers;
        var n = renderers.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                // Renderers with no mesh, an empty mesh or zero alpha are left out. Nothing is
                // tested against the camera's view, so items off screen are included.
                if (renderers.At(i) is { Mesh: { TriangleCount: > 0 } mesh } renderer && renderer.Color.A > 0f)
                {
                    items.Add(new Item(mesh, renderer.Transform.LocalToWorld, renderer.Color, renderer.IsTransparent));
                }
            }
        }
        finally
        {
            // In a finally block so that the walk is closed even if reading a renderer throws.
            renderers.EndWalk();
        }

        var camera = world.Rendering.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        return new MeshSnapshot(items, camera, world.Rendering);
    }

    public readonly record struct Item(Mesh Mesh, Matrix4x4 World, Hotlane.Engine.Mathematics.Color Color, bool Transparent);
}
