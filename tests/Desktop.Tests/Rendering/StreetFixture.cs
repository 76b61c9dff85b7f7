/*
 * Builds the scenery for the batching tests: Set makes a batch root and fills it through Box,
 * which also serves alone for single renderers.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;

namespace Hotlane.Desktop.Tests.Rendering;

/// <summary>Street sets made of boxes, as content builds them, for the batching tests.</summary>
internal static class StreetFixture
{
    public static GameObject Set(TestWorld t, string name, Vector3 position, int boxes = 3, Transform? parent = null)
    {
        var set = t.Create(name, parent);
        set.Transform.LocalPosition = position;
        set.AddComponent<StaticBatchRoot>();
        for (var i = 0; i < boxes; i++)
        {
            // Boxes stand one unit apart from the root's origin, so a set of one has its sole
            // member exactly there, as the mesh-sharing tests need.
            Box(t, set.Transform, name + " box " + i, new Vector3(i, 0f, 0f));
        }

        return set;
    }

    /// <summary>
    /// With a null parent the box has no batch root above it. The defaults, static and white, make
    /// it fit for batching without a tint.
    /// </summary>
    public static MeshRenderer Box(TestWorld t, Transform? parent, string name, Vector3 position, bool isStatic = true, Color? color = null)
    {
        var go = t.Create(name, parent);
        go.Transform.LocalPosition = position;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(PrimitiveShape.Box);
            r.IsStatic = isStatic;
            r.Color = color ?? Color.White;
        });
    }
}
