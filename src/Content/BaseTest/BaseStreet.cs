using System.Numerics;
using Hotlane.Content.Demo;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.BaseTest;

/// <summary>
/// The pieces the base sets are made of, laid toward +z from a piece's origin: road with lane
/// dashes, solid side walls along the road's edges, sidewalks, houses, and the yellow
/// pad of a set-request zone that the rider paints red as it rides through.
/// </summary>
internal static class BaseStreet
{
    /// <summary>Inner faces of the side walls: the rider's weave reaches past them, so the walls are brushed.</summary>
    public const float WallX = 1.9f;

    public const float WallThickness = 0.2f;

    /// <summary>Yellow on the dark road, so a pad painted red stands out from one not yet touched.</summary>
    public static readonly Color PadColor = Color.FromHex(0xFFD166);

    private const float PadHeight = 0.06f;

    private const float RoadWidth = 3.6f;
    private const float DashEvery = 5f;

    /// <summary>Road, dashes, walls and sidewalks from <paramref name="fromZ"/> for <paramref name="length"/> metres toward +z.</summary>
    public static void Road(DemoParts parts, Transform piece, float fromZ, float length)
    {
        var mid = fromZ + (length / 2f);
        parts.Box("Road", piece, new Vector3(0f, -0.05f, mid), new Vector3(RoadWidth, 0.1f, length), DemoPalette.Road);
        for (var z = fromZ + (DashEvery / 2f); z < fromZ + length; z += DashEvery)
        {
            parts.Box("Dash", piece, new Vector3(-0.5f, 0.005f, z), new Vector3(0.08f, 0.01f, 2f), DemoPalette.Marking);
            parts.Box("Dash", piece, new Vector3(0.5f, 0.005f, z), new Vector3(0.08f, 0.01f, 2f), DemoPalette.Marking);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            // Solid, so that the rider's body reports a collision when it brushes one.
            var wall = parts.Box("SideWall", piece, new Vector3(side * (WallX + (WallThickness / 2f)), 0.3f, mid), new Vector3(WallThickness, 0.6f, length), DemoPalette.Kerb);
            wall.GameObject.Tag = "SideWall";
            wall.GameObject.AddComponent<BoxCollider>();
            parts.Box("Sidewalk", piece, new Vector3(side * 3f, 0.04f, mid), new Vector3(2f, 0.18f, length), DemoPalette.Sidewalk);
        }
    }

    /// <summary>Three houses a side over 30 m, in shades of the set's colour.</summary>
    public static void Houses(DemoParts parts, Transform piece, float fromZ, Color colour, int seed)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var house = 0; house < 3; house++)
            {
                var n = seed + (house * 2) + side;
                var height = 4f + (((n * 7) + 3) % 6);
                var shade = house % 2 == 0 ? colour : colour * new Color(0.8f, 0.8f, 0.8f);
                var z = fromZ + 5f + (house * 10f);
                parts.Box("House", piece, new Vector3(side * 6.2f, height / 2f, z), new Vector3(4f, height, 9.4f), shade);
                parts.Box("Windows", piece, new Vector3(side * 4.17f, height * 0.55f, z), new Vector3(0.06f, 1f, 7f), DemoPalette.Window);
            }
        }
    }

    /// <summary>
    /// A "BaseTrigger" zone across the road at <paramref name="z"/>, drawn as a pad on the road: low
    /// enough not to hide the rider as it rides over, high enough to meet the rider's box. Its
    /// renderer is not static: the rider's zone painter changes its colour.
    /// </summary>
    public static GameObject TriggerPad(DemoParts parts, Transform piece, float z, float depth = 1f)
    {
        var pad = parts.Shape("BaseTrigger", piece, PrimitiveShape.Box, new Vector3(0f, PadHeight / 2f, z), new Vector3(RoadWidth, PadHeight, depth), PadColor, isStatic: false);
        var zone = pad.GameObject;
        zone.Tag = "BaseTrigger";
        zone.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        return zone;
    }

    /// <summary>An unseen zone across the road (the collider's size is in metres, the object unscaled).</summary>
    public static GameObject Zone(World world, string name, string tag, Transform piece, float z)
    {
        var zone = new GameObject(world, name, piece) { Tag = tag };
        zone.Transform.LocalPosition = new Vector3(0f, 1f, z);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(RoadWidth, 2f, 1f);
        });
        return zone;
    }
}
