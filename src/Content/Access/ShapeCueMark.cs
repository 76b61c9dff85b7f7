using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Access;

/// <summary>
/// A shape cue of the street (the plate under a power-up, the star over a breakable): drawn only
/// while shape cues are on. It looks each time its set is placed, and the settings switch tells
/// the ones already out.
/// </summary>
public sealed class ShapeCueMark : Component
{
    public MeshRenderer? Renderer { get; set; }

    /// <summary>Shows or hides the cue.</summary>
    public void Show(bool on)
    {
        if (Renderer is not null && Renderer.Enabled != on)
        {
            Renderer.Enabled = on;
        }
    }

    protected override void OnEnable() => Show(AccessPrefs.ShapeCues(World));
}
