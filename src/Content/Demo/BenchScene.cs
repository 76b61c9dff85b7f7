using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;

namespace Hotlane.Content.Demo;

/// <summary>
/// The window benchmark's scene: 2,000 static boxes in 40 street pieces of 50 boxes, each piece
/// a static group, packed into the stretch the camera sees so that culling cannot hide the cost,
/// and 20 boxes riding the lanes. The camera, light and fog are the demo's.
/// </summary>
public static class BenchScene
{
    public const int Pieces = 40;
    public const int BoxesPerPiece = 50;
    public const int Movers = 20;

    // 40 pieces of 2.2 m reach 88 m down the street: inside the far plane, the far ones in the fog.
    private const float PieceLength = 2.2f;

    /// <summary>A property, not a field: run reports list the game's static fields as its state.</summary>
    public static Vector3 MoverSize => new(0.6f, 0.7f, 1.2f);

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var parts = new DemoParts(world, new DemoMeshes());
        DemoScene.SetUpView(world);
        var street = parts.Group("Street", Vector3.Zero);
        for (var i = 0; i < Pieces; i++)
        {
            BuildPiece(parts, street.Transform, i);
        }

        for (var i = 0; i < Movers; i++)
        {
            var index = i;
            var mover = parts.Shape("Mover " + i, street.Transform, PrimitiveShape.Box, BenchMover.PositionAt(i, 0f), MoverSize, DemoPalette.Buildings[i % DemoPalette.Buildings.Length], isStatic: false);
            mover.GameObject.AddComponent<BenchMover>(m => m.Index = index);
        }
    }

    private static void BuildPiece(DemoParts parts, Transform street, int index)
    {
        var z0 = 6f - (index * PieceLength);
        var piece = parts.Group("Piece " + index, new Vector3(0f, 0f, z0), street, staticRoot: true).Transform;
        const float mid = -PieceLength / 2f;

        // Ten street boxes.
        parts.Box("Road", piece, new(0f, -0.05f, mid), new(3.6f, 0.1f, PieceLength), DemoPalette.Road);
        for (var side = -1; side <= 1; side += 2)
        {
            parts.Box("Kerb", piece, new(side * 1.9f, 0.06f, mid), new(0.2f, 0.22f, PieceLength), DemoPalette.Kerb);
            parts.Box("Sidewalk", piece, new(side * 3f, 0.04f, mid), new(2f, 0.18f, PieceLength), DemoPalette.Sidewalk);
            parts.Box("Dash", piece, new(side * 0.5f, 0.005f, mid), new(0.08f, 0.01f, PieceLength * 0.5f), DemoPalette.Marking);
            parts.Box("Lamp post", piece, new(side * 2.4f, 1.5f, mid), new(0.1f, 3f, 0.1f), Color.Gray);
        }

        parts.Box("Banner", piece, new(0f, 3.1f, mid), new(4.8f, 0.12f, 0.12f), Color.Gray);

        // Forty house boxes: two houses a side, five floors each, a window strip per floor.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var house = 0; house < 2; house++)
            {
                var colour = DemoPalette.Buildings[((index * 4) + (house * 2) + side + 1) % DemoPalette.Buildings.Length];
                var z = -(house + 0.5f) * PieceLength / 2f;
                for (var floor = 0; floor < 5; floor++)
                {
                    var y = 1.1f + (floor * 2.2f);
                    parts.Box("Floor", piece, new(side * 6.2f, y, z), new(4f, 2.2f, (PieceLength / 2f) - 0.1f), colour);
                    parts.Box("Window", piece, new(side * 4.17f, y + 0.2f, z), new(0.06f, 1f, (PieceLength / 2f) - 0.5f), DemoPalette.Window);
                }
            }
        }
    }
}
