using Hotlane.Engine.Mathematics;

namespace Hotlane.Desktop.Rendering;

/// <summary>Engine colours (floats, may run past 1) as raylib's bytes.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/> (fading labels).</summary>
    public static Raylib_cs.Color ToRaylib(Color color, float opacity) => ToRaylib(color with { A = color.A * opacity });

    public static byte ToByte(float value) => Rgba8.Channel(value);
}
