using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Demo;

/// <summary>
/// A street of 10 m pieces running toward -z: road with three lanes (x = -1, 0, +1), dashed lane
/// markings, kerbs, sidewalks and a row of houses either side. Each piece is a static group of its
/// own, as a street set is in the game, so it costs one draw.
/// </summary>
internal static class DemoStreet
{
    public const float PieceLength = 10f;

    public static void Build(DemoParts parts, int pieces, float startZ)
    {
        var street = parts.Group("Street", Vector3.Zero);
        for (var i = 0; i < pieces; i++)
        {
            BuildPiece(parts, street.Transform, i, startZ - (i * PieceLength));
        }
    }

    private static void BuildPiece(DemoParts parts, Transform street, int index, float z0)
    {
        var piece = parts.Group("Piece " + index, new Vector3(0f, 0f, z0), street, staticRoot: true).Transform;
        const float half = PieceLength / 2f;
        parts.Box("Road", piece, new Vector3(0f, -0.05f, -half), new Vector3(3.6f, 0.1f, PieceLength), DemoPalette.Road);
        for (var lane = -1; lane <= 1; lane += 2)
        {
            var x = lane * 0.5f;
            parts.Box("Dash", piece, new Vector3(x, 0.005f, -2.5f), new Vector3(0.08f, 0.01f, 2f), DemoPalette.Marking);
            parts.Box("Dash", piece, new Vector3(x, 0.005f, -7.5f), new Vector3(0.08f, 0.01f, 2f), DemoPalette.Marking);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            parts.Box("Kerb", piece, new Vector3(side * 1.9f, 0.06f, -half), new Vector3(0.2f, 0.22f, PieceLength), DemoPalette.Kerb);
            parts.Box("Sidewalk", piece, new Vector3(side * 3f, 0.04f, -half), new Vector3(2f, 0.18f, PieceLength), DemoPalette.Sidewalk);
            for (var house = 0; house < 2; house++)
            {
                var n = (index * 4) + ((side + 1) * 1) + house;
                BuildHouse(parts, piece, side, -2.5f - (house * 5f), n);
            }
        }
    }

    private static void BuildHouse(DemoParts parts, Transform piece, int side, float z, int n)
    {
        // Heights from the house number: varied, the same on every run.
        var height = 4f + (((n * 7) + 3) % 6);
        var colour = DemoPalette.Buildings[n % DemoPalette.Buildings.Length];
        var x = side * 6.2f;
        parts.Box("House", piece, new Vector3(x, height / 2f, z), new Vector3(4f, height, 4.6f), colour);
        parts.Box("Roof", piece, new Vector3(x, height + 0.15f, z), new Vector3(4.3f, 0.3f, 4.9f), colour * new Color(0.6f, 0.6f, 0.6f));
        var face = x - (side * 2.02f);
        for (var floor = 0; floor < (int)(height / 2.6f); floor++)
        {
            parts.Box("Windows", piece, new Vector3(face, 1.8f + (floor * 2.6f), z), new Vector3(0.06f, 1f, 3.4f), DemoPalette.Window);
        }
    }
}
