using System.Numerics;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Desktop.Ads;

/// <summary>
/// Where the ad's parts lie in the window (pixels, y down): laid out on the game's 1080x1920
/// portrait area and scaled with it, so the ad looks the same in any window shape and its close
/// control is where the player sees it.
/// </summary>
internal readonly struct AdOverlayLayout(Rect viewport, float scale)
{
    /// <summary>Centre and radius of the close control, in reference pixels from the area's top left.</summary>
    public const float CloseX = 992f;
    public const float CloseY = 112f;
    public const float CloseRadius = 52f;

    // A finger is wider than the drawn cross; presses this far round it still count.
    private const float CloseHitRadius = 80f;

    /// <summary>The portrait area in window pixels, y down.</summary>
    public Rect Viewport => viewport;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => scale;

    public static AdOverlayLayout Of(World world) =>
        new(ScreenArea.ToTopDown(world.Ui.Viewport, world.Screen.Height), world.Ui.Scale);

    /// <summary>A rect given in reference pixels from the area's top left, in window pixels.</summary>
    public Rect Area(float x, float y, float width, float height) =>
        new(viewport.X + (x * scale), viewport.Y + (y * scale), width * scale, height * scale);

    /// <summary>A point given in reference pixels, in window pixels.</summary>
    public Vector2 Point(float x, float y) => new(viewport.X + (x * scale), viewport.Y + (y * scale));

    public float Size(float referencePixels) => referencePixels * scale;

    public Vector2 CloseCentre => Point(CloseX, CloseY);

    /// <summary>Whether a window point (y down) presses the close control.</summary>
    public bool HitsClose(Vector2 windowPoint) =>
        scale > 0f && Vector2.Distance(windowPoint, CloseCentre) <= CloseHitRadius * scale;
}
