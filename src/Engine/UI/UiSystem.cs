using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>Canvases, widgets and pointer hit-testing. (Being built.)</summary>
public sealed class UiSystem
{
    internal UiSystem(World world) => World = world;

    internal World World { get; }

    internal void ProcessInput()
    {
    }
}
