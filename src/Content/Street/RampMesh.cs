using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>A jump ramp: a yellow wedge with dark side rails, rising toward -z so the rider drives up it.</summary>
internal static class RampMesh
{
    public static Mesh Build(LookStyle look)
    {
        var size = PropSizes.Ramp;
        var s = new Sketch();
        s.Shape(PrimitiveShape.Wedge, new(0f, size.Y / 2f, 0f), size, Color.FromHex(0xFFC300));
        for (var side = -1; side <= 1; side += 2)
        {
            s.Shape(PrimitiveShape.Wedge, new(side * ((size.X / 2f) + 0.03f), (size.Y / 2f) + 0.02f, 0f), new(0.06f, size.Y + 0.04f, size.Z), Color.FromHex(0x212529));
        }

        // Chevrons on the slope, pointing the way.
        for (var i = 0; i < 3; i++)
        {
            var z = 0.3f - (i * 0.3f);
            var y = size.Y * (0.5f - (z / size.Z)) + 0.005f;
            s.Box(new(0f, y, z), new(0.5f, 0.01f, 0.08f), look.Accent(0) with { A = 1f } * new Color(0.3f, 0.3f, 0.3f));
        }

        return s.Build("Ramp " + look.Look);
    }
}
