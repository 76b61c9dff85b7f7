/*
 * Builds three meshes from boxes and cylinders: the fixed studio, the fixed turntable base and the
 * top that turns on it. The first read of Shared runs the constructor, and later reads get the
 * same instance. ShowroomBuilder hangs the studio and base on the stage but the top on the
 * turntable, so only the top rotates with the scooters. Coordinates are local, with the floor's
 * surface at y 0 and the door wall on the negative z side.
 */
using System.Numerics;
using Hotlane.Content.Rider;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The showroom's meshes: the studio (a garage bay with a roller door, lit strips on the back
/// wall, a tyre stack, a tool chest and a shelf of paint), the turntable's fixed base and its
/// turning top. Made once per program and shared by every scene load.
/// </summary>
internal sealed class ShowroomKit
{
    /// <summary>
    /// Static fields initialise in textual order, so the colours below are not set yet here. The
    /// lambda waits until Shared is read, by which time they are.
    /// </summary>
    private static readonly Lazy<ShowroomKit> SharedKit = new(() => new ShowroomKit());

    private static readonly Color Floor = Color.FromHex(0x2E3038);
    private static readonly Color Wall = Color.FromHex(0x3A3F52);
    private static readonly Color Seam = Color.FromHex(0x30344A);
    private static readonly Color Door = Color.FromHex(0x4A5068);
    private static readonly Color Slat = Color.FromHex(0x3C4157);
    private static readonly Color Strip = Color.FromHex(0xFFF1D0);
    private static readonly Color Orange = Color.FromHex(0xF77F00);
    private static readonly Color Stage = Color.FromHex(0x3B3F4C);
    private static readonly Color Base = Color.FromHex(0x1C1E26);
    private static readonly Color Top = Color.FromHex(0x2A2D38);
    private static readonly Color Spoke = Color.FromHex(0x444A5C);

    private ShowroomKit()
    {
        Studio = BuildStudio();
        TurntableBase = new ShapeSet()
            .Cylinder(new(0f, 0.1f, 0f), new(2.4f, 0.2f, 2.4f), Base)
            .Cylinder(new(0f, 0.185f, 0f), new(2.46f, 0.03f, 2.46f), Orange)
            .Build("Turntable base");
        // The layers overlap slightly in height so that no two faces coincide: the disc ends at
        // 0.22, the bars at 0.223 and the hub at 0.225, which is DeckHeight. Changing one of these
        // heights means changing DeckHeight too.
        var top = new ShapeSet().Cylinder(new(0f, 0.21f, 0f), new(2.3f, 0.02f, 2.3f), Top);
        // Each bar spans the full diameter, so four at 0, 45, 90 and 135 degrees make eight
        // spokes.
        for (var i = 0; i < 4; i++)
        {
            top.Box(new(0f, 0.221f, 0f), new(2.2f, 0.004f, 0.05f), Spoke, new(0f, i * 45f, 0f));
        }

        TurntableTop = top.Cylinder(new(0f, 0.222f, 0f), new(0.5f, 0.006f, 0.5f), Orange).Build("Turntable top");
    }

    public static ShowroomKit Shared => SharedKit.Value;

    /// <summary>Height of the turntable's top, where the scooters stand.</summary>
    public static float DeckHeight => 0.225f;

    public Mesh Studio { get; }

    public Mesh TurntableBase { get; }

    public Mesh TurntableTop { get; }

    private static Mesh BuildStudio()
    {
        // The orange disc is 0.2 wider than the grey one over it, which leaves a ring 0.1 wide
        // showing.
        var s = new ShapeSet()
            .Box(new(0f, -0.05f, 1f), new(12f, 0.1f, 18f), Floor)
            .Cylinder(new(0f, 0.004f, 0f), new(3.8f, 0.008f, 3.8f), Orange)
            .Cylinder(new(0f, 0.009f, 0f), new(3.6f, 0.01f, 3.6f), Stage)
            .Box(new(0f, 3f, -5f), new(12f, 6f, 0.2f), Wall)
            .Box(new(-6f, 3f, 1f), new(0.2f, 6f, 18f), Wall)
            .Box(new(6f, 3f, 1f), new(0.2f, 6f, 18f), Wall)
            .Box(new(0f, 6f, 1f), new(12f, 0.2f, 18f), Seam);

        // The roller door behind the stand, its slats, and the light strips above it.
        s.Box(new(0f, 1.6f, -4.88f), new(4.4f, 3.2f, 0.04f), Door);
        // Slats sit at y 0.25 to 3.0, under the door's top edge at 3.2, and stand slightly proud
        // of its face.
        for (var i = 1; i < 13; i++)
        {
            s.Box(new(0f, i * 0.25f, -4.85f), new(4.4f, 0.03f, 0.03f), Slat);
        }

        s.Box(new(0f, 3.3f, -4.86f), new(4.8f, 0.16f, 0.06f), Orange);
        // Strips rise from y 3.7 to 4.5 and shorten from 7 to 5 units.
        for (var i = 0; i < 3; i++)
        {
            s.Box(new(0f, 3.7f + (i * 0.4f), -4.86f), new(7f - i, 0.07f, 0.04f), Strip);
        }

        // x runs over -5, -3, -1, 1, 3, 5; the test drops -1 and 1, which would fall across the
        // door.
        for (var x = -5; x <= 5; x += 2)
        {
            if (Math.Abs(x) > 2)
            {
                s.Box(new(x, 3f, -4.88f), new(0.05f, 6f, 0.03f), Seam);
            }
        }

        Tyres(s, new Vector3(-1.75f, 0f, -2.7f));
        ToolChest(s, new Vector3(1.85f, 0f, -3.2f));
        PaintShelf(s, new Vector3(-1.2f, 2.1f, -4.8f));
        return s.Build("Showroom studio");
    }

    private static void Tyres(ShapeSet s, Vector3 at)
    {
        // Tyres 0.24 high at a 0.25 pitch leave a thin gap, and odd ones shift 0.04 sideways so
        // the stack looks uneven. The hub is 0.01 taller than its tyre, so its ends show.
        for (var i = 0; i < 4; i++)
        {
            var y = 0.13f + (i * 0.25f);
            s.Cylinder(at + new Vector3(i % 2 * 0.04f, y, 0f), new(0.7f, 0.24f, 0.7f), TrimColours.Tyre)
                .Cylinder(at + new Vector3(i % 2 * 0.04f, y, 0f), new(0.34f, 0.25f, 0.34f), TrimColours.Hub);
        }
    }

    private static void ToolChest(ShapeSet s, Vector3 at)
    {
        var red = Color.FromHex(0xC1121F);
        s.Box(at + new Vector3(0f, 0.55f, 0f), new(1.1f, 1f, 0.55f), red);
        for (var i = 0; i < 4; i++)
        {
            s.Box(at + new Vector3(0f, 0.2f + (i * 0.24f), 0.28f), new(1f, 0.02f, 0.02f), TrimColours.Seat)
                .Box(at + new Vector3(0f, 0.3f + (i * 0.24f), 0.29f), new(0.3f, 0.03f, 0.03f), TrimColours.Chrome);
        }

        // Two wheels, at x -0.45 and 0.45, turned 90 degrees about z so that they stand on their
        // rims.
        for (var side = -1; side <= 1; side += 2)
        {
            s.Cylinder(at + new Vector3(side * 0.45f, 0.04f, 0.15f), new(0.08f, 0.08f, 0.08f), TrimColours.Tyre, new(0f, 0f, 90f));
        }
    }

    // A shelf of paint tins in the city scooter's five colours: the garage's paint shop.
    private static void PaintShelf(ShapeSet s, Vector3 at)
    {
        s.Box(at, new(1.6f, 0.05f, 0.3f), TrimColours.Leather);
        Color[] tins = [Color.FromHex(0xE63946), Color.FromHex(0x7BD3C2), Color.FromHex(0x4EA8DE), Color.FromHex(0xF1E3C2), Color.FromHex(0x3D405B)];
        // Five tins 0.3 apart run from x -0.6 to 0.6, inside the shelf's half width of 0.8; a
        // sixth would overhang.
        for (var i = 0; i < tins.Length; i++)
        {
            s.Cylinder(at + new Vector3(-0.6f + (i * 0.3f), 0.14f, 0f), new(0.2f, 0.24f, 0.2f), tins[i]);
        }
    }
}
