using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>Makes the objects a set is built from: groups, drawn meshes, zones and solid boxes.</summary>
internal sealed class StreetParts(World world)
{
    public World World => world;

    public GameObject Group(string name, Transform? parent, Vector3 position, string tag = "Untagged")
    {
        var go = new GameObject(world, name, parent) { Tag = tag };
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>Draws <paramref name="mesh"/> on <paramref name="go"/>; static geometry joins its set's merged batch.</summary>
    public static MeshRenderer Draw(GameObject go, Mesh mesh, bool isStatic, Color? color = null) =>
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Color = color ?? Color.White;
            r.IsStatic = isStatic;
        });

    /// <summary>A trigger zone: the rider passes through it and its tag says what it means.</summary>
    public GameObject Zone(string name, Transform parent, string tag, Vector3 center, Vector3 size)
    {
        var go = Group(name, parent, center, tag);
        go.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        return go;
    }

    /// <summary>A solid box collider on <paramref name="go"/>, in its own units.</summary>
    public static BoxCollider Solid(GameObject go, Vector3 center, Vector3 size) =>
        go.AddComponent<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = size;
        });

    /// <summary>A trigger box collider on <paramref name="go"/>, in its own units.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 center, Vector3 size) =>
        go.AddComponent<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = size;
            c.IsTrigger = true;
        });
}
