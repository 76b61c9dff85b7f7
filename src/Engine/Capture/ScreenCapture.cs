using Hotlane.Engine.Core;

namespace Hotlane.Engine.Capture;

/// <summary>Screen capture into files and pixel read-back. (Being built.)</summary>
public sealed class ScreenCapture
{
    internal ScreenCapture(World world) => World = world;

    internal World World { get; }

    internal void EndOfFrame()
    {
    }
}
