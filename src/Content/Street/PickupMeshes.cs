using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// The four power-up pickups, each its own shape and colour so a player learns them at a glance:
/// a pair of gold coins ("2X"), a blue shield, a lightning bolt ("Boost"), a pizza ("SuperDel").
/// A pickup spins about its own x axis; it lies turned a quarter about z (<see cref="Lie"/>) so
/// that axis points up and the spin is a turntable. The shapes are drawn upright and turned back
/// into the pickup's frame here.
/// </summary>
internal static class PickupMeshes
{
    /// <summary>The pickup object's own turn: its x axis points up the world.</summary>
    public static readonly Vector3 Lie = new(0f, 0f, 90f);

    private static readonly Color Gold = Color.FromHex(0xFFC300);
    private static readonly Color GoldDark = Color.FromHex(0xD49A00);

    public static Mesh Build(string tag)
    {
        var s = new Sketch { Frame = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(MathX.Euler(Lie))) };
        switch (tag)
        {
            case StreetTags.TwoX: Coins(s); break;
            case StreetTags.Shield: Shield(s); break;
            case StreetTags.Boost: Bolt(s); break;
            default: Pizza(s); break;
        }

        return s.Build("Pickup " + tag);
    }

    private static void Coins(Sketch s)
    {
        for (var i = -1; i <= 1; i += 2)
        {
            var c = new Vector3(i * 0.12f, i * 0.05f, i * -0.02f);
            s.Shape(PrimitiveShape.Cylinder, c, new(0.4f, 0.08f, 0.4f), Gold, new(90f, 0f, 0f));
            s.Shape(PrimitiveShape.Cylinder, c + new Vector3(0f, 0f, 0.045f), new(0.28f, 0.01f, 0.28f), GoldDark, new(90f, 0f, 0f));
        }
    }

    private static void Shield(Sketch s)
    {
        var blue = Color.FromHex(0x1E88E5);
        s.Box(new(0f, 0.08f, 0f), new(0.44f, 0.3f, 0.08f), blue);
        s.Shape(PrimitiveShape.Box, new(0f, -0.12f, 0f), new(0.31f, 0.31f, 0.08f), blue, new(0f, 0f, 45f));
        s.Box(new(0f, 0.02f, 0.045f), new(0.08f, 0.34f, 0.02f), Color.FromHex(0xE3F2FD));
        s.Box(new(0f, 0.1f, 0.045f), new(0.3f, 0.08f, 0.02f), Color.FromHex(0xE3F2FD));
        s.Box(new(0f, 0.25f, 0f), new(0.5f, 0.05f, 0.1f), Color.FromHex(0x0D47A1));
    }

    private static void Bolt(Sketch s)
    {
        var orange = Color.FromHex(0xFF6D00);
        s.Shape(PrimitiveShape.Box, new(0.06f, 0.15f, 0f), new(0.12f, 0.32f, 0.1f), orange, new(0f, 0f, -25f));
        s.Shape(PrimitiveShape.Box, new(0f, 0f, 0f), new(0.3f, 0.1f, 0.1f), Color.FromHex(0xFFAB00), new(0f, 0f, -10f));
        s.Shape(PrimitiveShape.Box, new(-0.06f, -0.15f, 0f), new(0.12f, 0.32f, 0.1f), orange, new(0f, 0f, -25f));
        s.Shape(PrimitiveShape.Sphere, new(-0.12f, -0.3f, 0f), new(0.1f, 0.1f, 0.1f), Color.FromHex(0xFFF59D));
    }

    private static void Pizza(Sketch s)
    {
        s.Shape(PrimitiveShape.Cylinder, Vector3.Zero, new(0.5f, 0.06f, 0.5f), Color.FromHex(0xE9A84C), new(90f, 0f, 0f));
        s.Shape(PrimitiveShape.Cylinder, new(0f, 0f, 0.025f), new(0.42f, 0.02f, 0.42f), Color.FromHex(0xD62828), new(90f, 0f, 0f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            s.Shape(PrimitiveShape.Cylinder, new(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.12f, 0.04f), new(0.08f, 0.02f, 0.08f), Color.FromHex(0x7B2D26), new(90f, 0f, 0f));
        }

        s.Shape(PrimitiveShape.Sphere, new(0f, 0f, 0.04f), new(0.1f, 0.1f, 0.02f), Color.FromHex(0x43AA8B));
    }
}
