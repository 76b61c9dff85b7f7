using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Effects;

/// <summary>
/// Turns its object about its own up axis: rings and sparkles that circle the rider. Each time the
/// effect is switched on it starts from its built turn, so it opens the same way every time.
/// </summary>
public sealed class EffectSpin : Component
{
    private Quaternion _rest = Quaternion.Identity;

    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Awake() => _rest = Transform.LocalRotation;

    protected override void OnEnable() => Transform.LocalRotation = _rest;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
