using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// What makes a customer stand out from the passers-by: a bright mat under their feet and a
/// little pizza flag beside them, in the same colours in every neighbourhood.
/// </summary>
internal static class CustomerMark
{
    public static void Add(Sketch s, Vector3 feet)
    {
        s.Shape(PrimitiveShape.Cylinder, feet + new Vector3(0f, 0.01f, 0f), new(0.75f, 0.02f, 0.75f), Color.FromHex(0xFFB703));
        s.Box(feet + new Vector3(-0.3f, 0.6f, -0.1f), new(0.04f, 1.2f, 0.04f), Color.FromHex(0x495057));
        s.Box(feet + new Vector3(-0.3f, 1.1f, 0.05f), new(0.04f, 0.2f, 0.3f), Color.FromHex(0xFB8500));
    }
}
