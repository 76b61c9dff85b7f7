using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// Building blocks of the fronts, placed by side (-1 left, +1 right) and by distance <c>d</c> out
/// from the front line, so one description serves both sides of the street.
/// </summary>
internal static class FrontParts
{
    public static readonly Color Window = Color.FromHex(0x2F4A66);
    public static readonly Color Trunk = Color.FromHex(0x7F5539);
    public static readonly Color Leaves = Color.FromHex(0x55A630);
    public static readonly Color Post = Color.FromHex(0x495057);
    public static readonly Color LampGlow = Color.FromHex(0xFFF3B0);

    /// <summary>x at distance <paramref name="d"/> out from side <paramref name="side"/>'s front line.</summary>
    public static float X(int side, float d) => SceneryContext.FrontX(side) + (side * d);

    /// <summary>The ground beyond the front line, out to <paramref name="reach"/> metres.</summary>
    public static void Ground(SceneryContext c, int side, Color color, float reach = 14f, float y = 0.02f) =>
        StreetBlend.Surface(c, new(X(side, 0f), y - 0.1f, c.Start), new(X(side, reach), y, c.End), color, StreetBlend.Ground);

    /// <summary>
    /// A building: <paramref name="width"/> along the street, <paramref name="depth"/> away from it,
    /// its street face <paramref name="setback"/> metres back from the front line, centred at <paramref name="z"/>.
    /// </summary>
    public static void Block(SceneryContext c, int side, float setback, float z, float width, float depth, float height, Color color)
    {
        var x = X(side, setback + (depth / 2f));
        c.Sketch.Box(new(x, height / 2f, z), new(depth, height, width), color);
    }

    /// <summary>A row of windows on a building's street face, floor by floor.</summary>
    public static void Windows(SceneryContext c, int side, float setback, float z, float width, float height, Color glass, float floorHeight = 2.6f, float firstFloor = 1f, float paneWidth = 0.9f)
    {
        var faceX = X(side, setback - 0.03f);
        var panes = Math.Max(1, (int)((width - 0.6f) / (paneWidth + 0.5f)));
        var step = width / panes;
        for (var y = firstFloor + 0.6f; y + 0.6f < height - 0.3f; y += floorHeight)
        {
            for (var i = 0; i < panes; i++)
            {
                var pz = z + (width / 2f) - (step * (i + 0.5f));
                c.Sketch.Box(new(faceX, y, pz), new(0.06f, 1.1f, paneWidth), glass);
            }
        }
    }

    /// <summary>A door in a building's street face.</summary>
    public static void Door(SceneryContext c, int side, float setback, float z, Color color) =>
        c.Sketch.Box(new(X(side, setback - 0.03f), 1f, z), new(0.06f, 2f, 0.9f), color);

    /// <summary>A pitched roof whose ridge runs along the street, over a building of that footprint.</summary>
    public static void Gable(SceneryContext c, int side, float setback, float z, float width, float depth, float eaves, float rise, Color color)
    {
        var centre = X(side, setback + (depth / 2f));
        var half = (depth / 2f) + 0.2f;
        var size = new Vector3(width + 0.3f, rise, half);

        // A wedge is full height at its -z end; turned a quarter about y that end points across the street.
        c.Sketch.Shape(PrimitiveShape.Wedge, new(centre + (half / 2f), eaves + (rise / 2f), z), size, color, new(0f, 90f, 0f));
        c.Sketch.Shape(PrimitiveShape.Wedge, new(centre - (half / 2f), eaves + (rise / 2f), z), size, color, new(0f, -90f, 0f));
    }

    public static void Tree(SceneryContext c, Vector3 at, float size, Color leaves)
    {
        c.Sketch.Shape(PrimitiveShape.Cylinder, at + new Vector3(0f, size * 0.5f, 0f), new(size * 0.14f, size, size * 0.14f), Trunk);
        c.Sketch.Shape(PrimitiveShape.Sphere, at + new Vector3(0f, size * 1.25f, 0f), new(size * 1.1f, size * 1f, size * 1.1f), leaves);
        c.Sketch.Shape(PrimitiveShape.Sphere, at + new Vector3(size * 0.2f, size * 1.65f, size * 0.1f), new(size * 0.7f, size * 0.6f, size * 0.7f), leaves * new Color(1.1f, 1.1f, 1.05f));
    }

    public static void Cypress(SceneryContext c, Vector3 at, float height, Color leaves)
    {
        c.Sketch.Shape(PrimitiveShape.Cylinder, at + new Vector3(0f, 0.3f, 0f), new(0.15f, 0.6f, 0.15f), Trunk);
        c.Sketch.Shape(PrimitiveShape.Capsule, at + new Vector3(0f, 0.4f + (height / 2f), 0f), new(0.8f, height / 2f, 0.8f), leaves);
    }

    public static void Palm(SceneryContext c, Vector3 at, float height, int lean)
    {
        var tilt = lean * 8f;
        var top = at + new Vector3(-MathF.Sin(MathX.ToRadians(tilt)) * height, height, 0f);
        c.Sketch.Shape(PrimitiveShape.Cylinder, (at + top) / 2f, new(0.22f, height, 0.22f), Color.FromHex(0xA47148), new(0f, 0f, tilt));
        for (var i = 0; i < 6; i++)
        {
            var yaw = i * 60f;
            c.Sketch.Shape(PrimitiveShape.Box, top, new(0.35f, 0.06f, 2.2f), Color.FromHex(0x2D6A4F), new(20f, yaw, 0f));
        }
    }

    /// <summary>A street lamp at the kerb, its head leaning over the road.</summary>
    public static void Lamp(SceneryContext c, float x, float z, int towardRoad)
    {
        c.Sketch.Box(new(x, 2f, z), new(0.1f, 4f, 0.1f), Post);
        c.Sketch.Box(new(x + (towardRoad * 0.4f), 4f, z), new(0.8f, 0.08f, 0.1f), Post);
        c.Sketch.Box(new(x + (towardRoad * 0.75f), 3.9f, z), new(0.35f, 0.12f, 0.22f), LampGlow);
    }

    /// <summary>A low fence along the front line from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public static void Fence(SceneryContext c, int side, float d, float z0, float z1, float height, Color color, float postEvery = 0.8f)
    {
        var x = X(side, d);
        c.Sketch.Span(new(x - 0.03f, height * 0.8f, z0), new(x + 0.03f, height * 0.8f + 0.06f, z1), color);
        c.Sketch.Span(new(x - 0.03f, height * 0.35f, z0), new(x + 0.03f, height * 0.35f + 0.06f, z1), color);
        for (var z = z0 - 0.1f; z > z1; z -= postEvery)
        {
            c.Sketch.Box(new(x, height / 2f, z), new(0.07f, height, 0.07f), color);
        }
    }

    /// <summary>An awning over a shop door, sloping down toward the street.</summary>
    public static void Awning(SceneryContext c, int side, float setback, float z, float width, Color color, Color stripe)
    {
        var x = X(side, setback - 0.6f);
        var stripes = Math.Max(2, (int)(width / 0.5f));
        var step = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var pz = z + (width / 2f) - (step * (i + 0.5f));
            c.Sketch.Shape(PrimitiveShape.Wedge, new(x, 2.75f, pz), new(step, 0.5f, 1.2f), i % 2 == 0 ? color : stripe, new(0f, -side * 90f, 0f));
        }
    }

    /// <summary>Lots of <paramref name="lot"/> metres along the stretch, each handed its centre and number.</summary>
    public static void Lots(SceneryContext c, float lot, Action<float, int> build)
    {
        var count = Math.Max(1, (int)MathF.Round(c.Length / lot));
        var step = c.Length / count;
        for (var i = 0; i < count; i++)
        {
            build(c.Start - (step * (i + 0.5f)), i);
        }
    }
}
