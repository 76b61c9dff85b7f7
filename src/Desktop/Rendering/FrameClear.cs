using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Clears the whole framebuffer, its depth and stencil included. On a software renderer clearing is
/// a real share of the frame (it writes every sample of a multisampled buffer), and raylib's clear
/// takes colour and depth only, which in a combined depth-and-stencil buffer means reading every
/// depth sample back to keep its stencil byte; clearing the stencil too lets the driver just fill.
/// </summary>
internal static unsafe class FrameClear
{
    private const uint ColorBits = 0x4000;
    private const uint DepthBits = 0x100;
    private const uint StencilBits = 0x400;

    private static readonly delegate* unmanaged[Stdcall]<uint, void> GlClear = SystemGl.Clear;

    public static void All(Raylib_cs.Color color)
    {
        if (GlClear is null)
        {
            Raylib.ClearBackground(color);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBits | DepthBits | StencilBits);
    }
}
