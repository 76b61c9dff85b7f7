namespace Hotlane.Engine.Mathematics;

/// <summary>
/// A colour as the GPU takes it: four bytes, red, green, blue, alpha, in that order, so an array
/// of them is already the byte layout a vertex colour buffer wants. Meshes keep their vertex
/// colours this way (a quarter of <see cref="Color"/>'s size); <see cref="From"/> is the one
/// rounding every float colour goes through on its way to the screen.
/// </summary>
public readonly record struct Rgba8(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba8 White => new(255, 255, 255, 255);

    /// <summary>The colour as drawn: each component limited to 0..1 (NaN as 0) and rounded to the nearest 1/255.</summary>
    public static Rgba8 From(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>One component as drawn: limited to 0..1 (NaN as 0), rounded to the nearest 1/255, halves to even.</summary>
    public static byte Channel(float value) => (byte)MathF.Round(MathX.Clamp01(float.IsNaN(value) ? 0f : value) * 255f);

    /// <summary>The float colour these bytes stand for; <see cref="From"/> turns it back into the same bytes.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
