using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The dim behind a panel. Over the street it is light enough to see the street stopped, but a
/// panel that opens over another panel (the out-of-coins notice over the revive offer) must hide
/// the one beneath: through a light dim its title and buttons would read as part of the new
/// panel. So the dim turns opaque while any panel drawn before it on the same canvas is up.
/// </summary>
public sealed class StackedPanelDim : Component
{
    /// <summary>The panel's full-screen dim.</summary>
    public Image? Dim { get; set; }

    /// <summary>Its colour over the street.</summary>
    public Color Light { get; set; }

    /// <summary>Its colour over another panel.</summary>
    public Color Covering { get; set; }

    /// <summary>Whether a panel drawn before this one, under the same parent, is up.</summary>
    public bool IsOverAnotherPanel
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is null)
            {
                return false;
            }

            for (var i = 0; i < parent.ChildCount; i++)
            {
                var sibling = parent.GetChild(i);
                if (ReferenceEquals(sibling, Transform))
                {
                    return false;
                }

                if (sibling.GameObject.ActiveSelf && sibling.GameObject.GetComponent<StackedPanelDim>() is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    protected override void OnEnable() => Apply();

    // Every frame as well: the panel beneath may close while this one stays (the offer taken
    // away under its notice), or open later (none does today, but the dim must not depend on it).
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Dim is not null)
        {
            Dim.Color = IsOverAnotherPanel ? Covering : Light;
        }
    }
}
