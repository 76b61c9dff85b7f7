using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Core;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Everything the window draws with that lives on the GPU: the game's renderer, the ad overlay
/// and the games service's and share sheet's overlay, all writing with one set of faces. Made
/// once the window is open and disposed before it closes; made anew when the window is opened
/// again with other anti-aliasing.
/// </summary>
internal sealed class WindowGraphics : IDisposable
{
    private bool _disposed;

    public WindowGraphics(World world, FontSetLoad fonts)
    {
        Fonts = new FontSet(world.Log, fonts);
        LoadTimeNotes.StartStep("fonts");
        Renderer = new GameRenderer(world, Fonts);
        LoadTimeNotes.StartStep("renderer");
        Ads = new AdOverlay(Fonts);
        Panels = new PanelOverlay(Fonts);
    }

    public FontSet Fonts { get; }

    public GameRenderer Renderer { get; }

    public AdOverlay Ads { get; }

    public PanelOverlay Panels { get; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Panels.Dispose();
        Ads.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
    }
}
