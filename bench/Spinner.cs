using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Bench;

/// <summary>A behaviour with a little per-frame work, like a pickup that spins.</summary>
internal sealed class Spinner : Component
{
    protected override void Update() => Transform.Rotate(new Vector3(0f, 100f * Time.DeltaTime, 0f));
}
