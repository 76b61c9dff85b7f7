/*
 * Assembles a scooter and rider from primitive shapes under one root object, so moving the root
 * carries them all. Build places the root through BuildBody, then attaches the drive component to
 * it; BuildBody alone gives a model without the drive. Part positions are local to the root, with
 * -z forward and y = 0 at the road.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Demo;

/// <summary>A scooter with its rider made of primitives, seen mostly from behind: the pizza box on the rack faces the camera.</summary>
internal static class DemoScooter
{
    /// <summary>
    /// startZ sets both the root's position and the drive's StartZ, so the two agree from the
    /// start.
    /// </summary>
    public static ScooterDrive Build(DemoParts parts, float laneX, float startZ) =>
        BuildBody(parts, new Vector3(laneX, 0f, startZ)).AddComponent<ScooterDrive>(d => d.StartZ = startZ);

    /// <summary>The scooter alone, facing -z, as a child of <paramref name="parent"/> when one is given.</summary>
    public static GameObject BuildBody(DemoParts parts, Vector3 position, Transform? parent = null)
    {
        var root = parts.Group("Scooter", position, parent);
        var t = root.Transform;
        var body = Color.FromHex(0xD7263D);
        var dark = Color.FromHex(0x1B1B1E);
        // This and the parts below pass false for isStatic, because they move with the root.
        parts.Shape("Body", t, PrimitiveShape.Box, new(0f, 0.45f, 0f), new(0.5f, 0.32f, 1.25f), body, false);
        parts.Shape("Seat", t, PrimitiveShape.Box, new(0f, 0.68f, 0.2f), new(0.38f, 0.12f, 0.55f), dark, false);
        parts.Shape("Shield", t, PrimitiveShape.Box, new(0f, 0.8f, -0.5f), new(0.5f, 0.62f, 0.1f), body, false);
        parts.Shape("Column", t, PrimitiveShape.Cylinder, new(0f, 1.15f, -0.52f), new(0.07f, 0.4f, 0.07f), Color.Gray, false);
        parts.Shape("Handlebar", t, PrimitiveShape.Capsule, new(0f, 1.35f, -0.52f), new(0.07f, 0.3f, 0.07f), dark, false, new Vector3(0f, 0f, 90f));
        // The quarter turn about z lays the cylinder's upright axis across the scooter as an axle,
        // so 0.14 becomes the width. The centre height 0.22 is half of 0.44, which rests the wheel
        // on y = 0.
        parts.Shape("Front wheel", t, PrimitiveShape.Cylinder, new(0f, 0.22f, -0.5f), new(0.44f, 0.14f, 0.44f), dark, false, new Vector3(0f, 0f, 90f));
        parts.Shape("Back wheel", t, PrimitiveShape.Cylinder, new(0f, 0.22f, 0.45f), new(0.44f, 0.14f, 0.44f), dark, false, new Vector3(0f, 0f, 90f));
        parts.Shape("Tail light", t, PrimitiveShape.Sphere, new(0f, 0.55f, 0.64f), new(0.12f, 0.08f, 0.04f), Color.FromHex(0xFFB000), false);
        parts.Shape("Rider", t, PrimitiveShape.Capsule, new(0f, 1.2f, 0.05f), new(0.36f, 0.36f, 0.28f), Color.FromHex(0x2E86AB), false);
        parts.Shape("Helmet", t, PrimitiveShape.Sphere, new(0f, 1.72f, 0f), new(0.32f, 0.32f, 0.34f), Color.FromHex(0xF6F5AE), false);
        parts.Shape("Rack", t, PrimitiveShape.Box, new(0f, 0.78f, 0.62f), new(0.42f, 0.04f, 0.4f), Color.Gray, false);
        // Its underside, 0.98 - 0.18 = 0.80, meets the rack's top, 0.78 + 0.02.
        parts.Shape("Pizza box", t, PrimitiveShape.Box, new(0f, 0.98f, 0.62f), new(0.46f, 0.36f, 0.46f), Color.FromHex(0xF18F01), false);
        return root;
    }
}
