using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;

namespace Hotlane.Content.Demo;

/// <summary>
/// Stands in for the splash scene until the real scenes come: a street seen from behind and above
/// the rider, a scooter riding down the right lane, a prop of every built-in shape, and a canvas
/// with a title, bars, a slider and a button. It shows that the host draws all of it.
/// </summary>
public static class DemoScene
{
    /// <summary>Ahead of the camera, into the fog.</summary>
    public const int StreetPieces = 10;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var parts = new DemoParts(world, new DemoMeshes());
        SetUpView(world);
        DemoStreet.Build(parts, StreetPieces, startZ: 10f);
        BuildProps(parts);
        var scooter = DemoScooter.Build(parts, laneX: 1f, startZ: 2f);
        DemoUi.Build(world, scooter);
    }

    /// <summary>The camera behind and above the rider looking down the street (toward -z), the sun, ambient light and fog.</summary>
    internal static void SetUpView(World world)
    {
        var camera = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0f, 4.2f, 7.5f);

        // The camera looks along its own +z: half a turn about y points it down the street, the pitch tips it toward the road.
        camera.Transform.LocalEulerAngles = new Vector3(20f, 180f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 100f;
        });

        var sun = new GameObject(world, "Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 160f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Color = Color.FromHex(0xFFF4E0);
            l.Intensity = 0.85f;
        });

        var rendering = world.Rendering;
        rendering.AmbientColor = new Color(0.48f, 0.5f, 0.56f);
        rendering.FogColor = DemoPalette.Sky;
        rendering.FogStart = 30f;
        rendering.FogEnd = 85f;
    }

    private static void BuildProps(DemoParts parts)
    {
        // Fixed scenery: one static group of its own.
        var props = parts.Group("Props", Vector3.Zero, staticRoot: true).Transform;
        for (var i = 0; i < 4; i++)
        {
            var z = -6f - (i * 12f);
            parts.Shape("Bin", props, PrimitiveShape.Cylinder, new(2.4f, 0.55f, z), new(0.5f, 0.8f, 0.5f), Color.FromHex(0x2B9348), true);
            parts.Shape("Bush", props, PrimitiveShape.Sphere, new(-2.6f, 0.6f, z - 3f), new(1f, 0.9f, 1f), Color.FromHex(0x55A630), true);
            parts.Shape("Bollard", props, PrimitiveShape.Capsule, new(-2.05f, 0.5f, z - 6f), new(0.22f, 0.3f, 0.22f), Color.FromHex(0xFFD166), true);
            parts.Shape("Crate", props, PrimitiveShape.Box, new(3.3f, 0.45f, z - 4f), new(0.6f, 0.6f, 0.6f), Color.FromHex(0xA47148), true);
        }

        parts.Shape("Ramp", props, PrimitiveShape.Wedge, new(-1f, 0.3f, -14f), new(0.9f, 0.6f, 2f), Color.FromHex(0xF4A261), true);
        for (var stripe = 0; stripe < 6; stripe++)
        {
            parts.Shape("Crossing", props, PrimitiveShape.Plane, new(-1.5f + (stripe * 0.6f), 0.012f, -24f), new(0.35f, 1f, 2.2f), DemoPalette.Marking, true);
        }

        // A see-through shelter pane, drawn after everything solid.
        parts.Shape("Shelter glass", props, PrimitiveShape.Box, new(-2.9f, 1.2f, -9f), new(0.05f, 1.8f, 2.6f), new Color(0.7f, 0.9f, 1f, 0.35f), true);
        parts.Shape("Shelter roof", props, PrimitiveShape.Box, new(-3.2f, 2.2f, -9f), new(0.8f, 0.08f, 2.8f), Color.FromHex(0x495057), true);

        // A spinning sign: a moving object drawn on its own.
        var sign = parts.Group("Sign", new Vector3(2.6f, 2.4f, -18f));
        parts.Shape("Sign post", sign.Transform, PrimitiveShape.Cylinder, new(0f, -1.2f, 0f), new(0.1f, 2.4f, 0.1f), Color.Gray, false);
        parts.Shape("Sign face", sign.Transform, PrimitiveShape.Cylinder, new(0f, 0.3f, 0f), new(0.9f, 0.06f, 0.9f), Color.FromHex(0xE63946), false, new Vector3(90f, 0f, 0f));
        sign.AddComponent<DemoSpin>();
    }
}
