using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>
/// The root of a UI tree. It spans the whole 1080×1920 reference area; canvases are drawn in
/// <see cref="SortingOrder"/> (higher on top), ties in hierarchy order. A canvas inside another
/// canvas is drawn as part of that one, in its place in the hierarchy (its own order does not
/// count), and a switched-off canvas hides everything under it.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);
}
