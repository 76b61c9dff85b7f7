using Hotlane.Engine.Capture;
using Hotlane.Engine.Diagnostics;
using Raylib_cs;
using Image = Hotlane.Engine.Capture.Image;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// The window's pixels, for screenshots and tests. Read in the frame's end-of-frame step, after
/// everything was drawn and before the buffers are swapped, so the picture is the frame the
/// player is about to see.
/// </summary>
internal sealed class RaylibPixelSource(Log log) : IPixelSource
{
    public unsafe Image? ReadScreen()
    {
        if (!Raylib.IsWindowReady())
        {
            log.WriteOnce("capture.no-window", "capture: there is no window to read");
            return null;
        }

        // raylib batches shapes and sprites and hands them to GL only when the batch fills or the
        // frame ends; read before that and the picture holds little more than the clear colour.
        Rlgl.DrawRenderBatchActive();
        var shot = Raylib.LoadImageFromScreen();
        try
        {
            if (shot.Data == null || shot.Width <= 0 || shot.Height <= 0)
            {
                log.WriteOnce("capture.read-failed", "capture: the screen could not be read");
                return null;
            }

            if (shot.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref shot, PixelFormat.UncompressedR8G8B8A8);
            }

            var renderWidth = Raylib.GetRenderWidth();
            var renderHeight = Raylib.GetRenderHeight();
            var pixels = new ReadOnlySpan<byte>(shot.Data, checked(shot.Width * shot.Height * Image.BytesPerPixel));
            return ScreenPixels.Crop(
                pixels,
                shot.Width,
                shot.Height,
                renderWidth > 0 ? renderWidth : shot.Width,
                renderHeight > 0 ? renderHeight : shot.Height);
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }
}
