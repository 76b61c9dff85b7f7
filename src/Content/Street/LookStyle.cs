using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street;

/// <summary>How one neighbourhood looks: its colours, its fronts and the kinds of things in its lanes.</summary>
internal sealed record LookStyle(
    Neighbourhood Look,
    FrontKind Fronts,
    RoadSurface Surface,
    Color Road,
    Color Marking,
    Color Kerb,
    Color Sidewalk,
    Color[] Buildings,
    Color[] Accents,
    ObstacleShape Obstacle,
    BreakableShape Breakable)
{
    /// <summary>A building colour for house number <paramref name="n"/>, in turn so that neighbours differ.</summary>
    public Color Building(int n) => Buildings[Mod(n, Buildings.Length)];

    public Color Accent(int n) => Accents[Mod(n, Accents.Length)];

    private static int Mod(int n, int m) => ((n % m) + m) % m;
}
