using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>The immediate-mode overlay that OnGUI handlers draw into. (Being built.)</summary>
public sealed class Gui
{
    internal Gui(World world) => World = world;

    internal World World { get; }

    internal void BeginFrame()
    {
    }
}
