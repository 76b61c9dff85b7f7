using System.Diagnostics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Draws a world in the window: the 3D scene and the canvases in the letterboxed portrait area
/// (dark bars around it, so the game looks the same in any window shape), then the OnGUI labels,
/// the F3 statistics and notices. Made after the window opened; <see cref="World.RunFrame"/> calls
/// it between the host's BeginDrawing and EndDrawing.
/// </summary>
internal sealed class GameRenderer : IFrameRenderer, IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(14, 14, 18, 255);

    private readonly FontSet _fonts;
    private readonly ScenePass _scene;
    private readonly UiPass _ui;
    private readonly OverlayPass _overlay;
    private readonly FrameTimes _frames = new();
    private long _lastFrameStart;
    private double _renderMs;
    private int _noticesShown;
    private readonly bool _ownsFonts;
    private bool _disposed;

    public GameRenderer(World world)
        : this(world, new FontSet(world.Log))
    {
        _ownsFonts = true;
    }

    /// <param name="fonts">The window's faces; the renderer draws with them and leaves them to their owner.</param>
    public GameRenderer(World world, FontSet fonts)
    {
        _fonts = fonts;
        var text = new TextPainter(_fonts);
        _scene = new ScenePass();
        _ui = new UiPass(text);
        _overlay = new OverlayPass(text);
        world.Rendering.ListsClonedBatchRoots = true;
        if (!_scene.ShaderValid)
        {
            world.Log.Write("renderer: the scene shader did not compile; the street is drawn unlit");
        }
    }

    /// <summary>Whether the frame-time overlay (F3) is shown.</summary>
    public bool ShowFrameStats { get; set; }

    /// <summary>What the last frame cost.</summary>
    public RenderStats LastStats { get; private set; }

    /// <summary>Shows a short message at the top of the screen for about eight seconds; null clears it.</summary>
    public void SetNotice(string? text) => _overlay.SetNotice(text);

    /// <summary>Uploads a mesh ahead of its first draw (see GpuWarmUp).</summary>
    public void Preload(Hotlane.Engine.Rendering.Mesh mesh) => _scene.Preload(mesh);

    /// <summary>Uploads a sprite ahead of its first draw.</summary>
    public void Preload(Hotlane.Engine.UI.Sprite sprite) => _ui.Preload(sprite);

    public void RenderScene(World world)
    {
        var start = Stopwatch.GetTimestamp();
        if (_lastFrameStart != 0)
        {
            _frames.Add(Stopwatch.GetElapsedTime(_lastFrameStart, start).TotalMilliseconds);
        }

        _lastFrameStart = start;

        var screenWidth = Math.Max(1, world.Screen.Width);
        var framebufferWidth = Raylib.GetRenderWidth();
        var framebufferHeight = Raylib.GetRenderHeight();
        var framebufferScale = framebufferWidth / (float)screenWidth;
        var viewport = ScreenArea.ToPixels(world.Ui.Viewport, framebufferScale);
        var whole = viewport.Covers(framebufferWidth, framebufferHeight);
        var background = RaylibColor.ToRaylib(BackgroundOf(world));

        // Where the portrait area fills the window there are no bars, and one clear does.
        FrameClear.All(whole ? background : BarColor);
        if (!viewport.IsEmpty)
        {
            // Everything of the game stays inside the portrait area, the clear included.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            if (!whole)
            {
                Raylib.ClearBackground(background);
            }

            _scene.Render(world, viewport);
            _ui.Render(world);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }

        LastStats = _scene.Stats;
        _renderMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void RenderOverlay(World world)
    {
        // A notice the world posted during the session (saving stopped working) replaces the one up now.
        if (world.Notices.Count != _noticesShown)
        {
            _noticesShown = world.Notices.Count;
            _overlay.SetNotice(world.Notices.Latest);
        }

        _overlay.DrawGuiLabels(world);
        _overlay.DrawNotice(world);
        if (ShowFrameStats)
        {
            _overlay.DrawStats(_frames, _renderMs, LastStats, _ui.Drawn);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _ui.Dispose();
        _scene.Dispose();
        if (_ownsFonts)
        {
            _fonts.Dispose();
        }
    }

    // The fog colour, so the street's far end melts into the sky; without fog the camera's own.
    private static Engine.Mathematics.Color BackgroundOf(World world)
    {
        var rendering = world.Rendering;
        if (rendering.FogEnabled || rendering.MainCamera is not { } camera)
        {
            return rendering.FogColor;
        }

        return camera.BackgroundColor;
    }
}
