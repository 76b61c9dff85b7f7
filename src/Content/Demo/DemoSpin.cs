using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Demo;

/// <summary>Turns its object about y: something in the scene that moves without being a scooter.</summary>
public sealed class DemoSpin : Component
{
    public float DegreesPerSecond { get; set; } = 60f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
