using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Makes a one-channel texture sample as white with its channel as alpha, so a glyph atlas can
/// keep one byte of coverage per pixel instead of a grey that is always white beside it: half the
/// memory, and on a software renderer texture memory is the program's own. raylib reads a
/// one-channel texture as grey (RRR1) and offers no way to change that, so the texture's swizzle
/// is set through the system's OpenGL library (<see cref="SystemGl"/>). Where it cannot be found, callers upload grey and alpha as before.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;
    private const int One = 1;

    private static readonly delegate* unmanaged[Stdcall]<int, int, int, void> TexParameteri = SystemGl.TexParameteri;

    /// <summary>Whether <see cref="Apply"/> can be used.</summary>
    public static bool IsAvailable => TexParameteri is not null;

    /// <summary>Sets the swizzle (1, 1, 1, R) on a texture of the current context; needs <see cref="IsAvailable"/>.</summary>
    public static void Apply(Texture2D texture)
    {
        if (TexParameteri is null)
        {
            throw new InvalidOperationException("The OpenGL library was not found.");
        }

        Rlgl.EnableTexture(texture.Id);
        TexParameteri(Texture2D, SwizzleR, One);
        TexParameteri(Texture2D, SwizzleG, One);
        TexParameteri(Texture2D, SwizzleB, One);
        TexParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }
}
