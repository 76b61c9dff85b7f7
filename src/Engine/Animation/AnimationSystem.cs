using Hotlane.Engine.Core;

namespace Hotlane.Engine.Animation;

/// <summary>Advances every live animator in step 5 of the frame. (Being built.)</summary>
public sealed class AnimationSystem
{
    internal AnimationSystem(World world) => World = world;

    internal World World { get; }

    internal void Advance(float deltaTime)
    {
    }
}
