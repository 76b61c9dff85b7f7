using Hotlane.Engine.Core;
using Hotlane.Engine.Files;

namespace Hotlane.Engine.Capture;

/// <summary>
/// Screenshots into the data directory and pixel read-back. A capture asked for during a frame
/// is taken at the frame's end, once everything (the overlay included) has been drawn. Nothing
/// here throws: refused names and failed writes are logged.
/// </summary>
public sealed class ScreenCapture
{
    // Two lists traded at each frame's end, so a capture asked for while the last ones are being
    // written waits for the next frame instead of changing the list being walked.
    private List<string> _pending = [];
    private List<string> _writing = [];
    private DataFiles? _files;

    internal ScreenCapture(World world) => World = world;

    /// <summary>The host's screen; null when headless without a fake.</summary>
    public IPixelSource? Source { get; set; }

    /// <summary>Captures waiting for the end of the frame.</summary>
    public int PendingCount => _pending.Count;

    internal World World { get; }

    private DataFiles Files => _files ??= new DataFiles(World.App.DataDirectory, World.Log);

    /// <summary>The screen's pixels now; null when there is no source (logged once).</summary>
    public Image? ReadPixels()
    {
        if (Source is null)
        {
            World.Log.WriteOnce("capture.no-source", "capture: no pixel source, the screen cannot be read");
            return null;
        }

        return Source.ReadScreen();
    }

    /// <summary>
    /// Asks for a PNG of the screen at <paramref name="relativeName"/> in the data directory,
    /// written at the end of this frame. A rooted name or one that leads outside the directory
    /// is refused (logged) and false is returned.
    /// </summary>
    public bool CaptureToFile(string relativeName)
    {
        if (Files.PathOf(relativeName) is null)
        {
            return false;
        }

        _pending.Add(relativeName);
        return true;
    }

    /// <summary>Step 8: writes the captures asked for during this frame.</summary>
    internal void EndOfFrame()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        (_pending, _writing) = (_writing, _pending);
        try
        {
            var image = ReadPixels();
            if (image is null)
            {
                foreach (var name in _writing)
                {
                    World.Log.Write("capture: " + name + " not written, there is no screen to read");
                }

                return;
            }

            var png = PngEncoder.Encode(image);
            foreach (var name in _writing)
            {
                Write(name, png);
            }
        }
        finally
        {
            _writing.Clear();
        }
    }

    private void Write(string name, byte[] png)
    {
        var path = Files.PathOf(name);
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            World.Log.Write("capture: " + name + " not written, its folder cannot be made: " + ErrorText.Of(ex));
            return;
        }

        if (Files.WriteAllBytes(name, png))
        {
            World.Log.Write("capture: saved " + name);
        }
    }
}
