using Hotlane.Engine.Core;

namespace Hotlane.Engine.Audio;

/// <summary>The play state of every audio source, which the host's backend mirrors. (Being built.)</summary>
public sealed class AudioSystem
{
    internal AudioSystem(World world) => World = world;

    internal World World { get; }

    internal void Advance(float unscaledDeltaTime)
    {
    }
}
