using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Demo;

/// <summary>Makes the objects the demo scenes are built from: a shape of a size and colour at a place.</summary>
internal sealed class DemoParts(World world, DemoMeshes meshes)
{
    public World World => world;

    /// <summary>An empty object, optionally the root of a merged static group.</summary>
    public GameObject Group(string name, Vector3 position, Transform? parent = null, bool staticRoot = false)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = position;
        if (staticRoot)
        {
            go.AddComponent<StaticBatchRoot>();
        }

        return go;
    }

    public MeshRenderer Shape(string name, Transform parent, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, bool isStatic, Vector3? euler = null)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler is { } angles)
        {
            go.Transform.LocalEulerAngles = angles;
        }

        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = meshes[shape];
            r.Color = color;
            r.IsStatic = isStatic;
        });
    }

    /// <summary>A static box: the street is made of these.</summary>
    public MeshRenderer Box(string name, Transform parent, Vector3 center, Vector3 size, Color color) =>
        Shape(name, parent, PrimitiveShape.Box, center, size, color, isStatic: true);
}
