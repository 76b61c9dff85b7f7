namespace Hotlane.Engine.Physics;

/// <summary>The rectangle of grid cells (over x and z) a box covers.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    // Far beyond any street, but small enough that cell indices never overflow.
    private const float Limit = 1e9f;

    public long Count => ((long)MaxX - MinX + 1) * ((long)MaxZ - MinZ + 1);

    public static CellRange Of(in Bounds box, float cellSize)
    {
        var min = box.Min;
        var max = box.Max;
        return new CellRange(Cell(min.X, cellSize), Cell(min.Z, cellSize), Cell(max.X, cellSize), Cell(max.Z, cellSize));
    }

    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static int Cell(float value, float cellSize) => (int)MathF.Floor(Math.Clamp(value / cellSize, -Limit, Limit));
}
