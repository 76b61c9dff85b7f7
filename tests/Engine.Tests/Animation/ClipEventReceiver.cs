using Hotlane.Engine.Core;

namespace Hotlane.Engine.Tests.Animation;

/// <summary>A component with methods clip events name, counting the calls.</summary>
public sealed class ClipEventReceiver : Component
{
    public int Thrown { get; private set; }

    public int Steps { get; private set; }

    public void ThrowPizza() => Thrown++;

    public void Step() => Steps++;
}
