using Hotlane.Engine.Core;

namespace Hotlane.Engine.Rendering;

/// <summary>The host's drawing, called in step 7 of each frame.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the scene and the UI canvases.</summary>
    void RenderScene(World world);

    /// <summary>Draws the immediate-mode overlay that the OnGUI handlers just recorded.</summary>
    void RenderOverlay(World world);
}
