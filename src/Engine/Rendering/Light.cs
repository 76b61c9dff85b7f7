using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// A directional light (the sun): it shines along its object's forward axis. The first live one
/// is <see cref="RenderSettings.MainLight"/>.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => World.Rendering.AddLight(this);

    protected override void OnDisable() => World.Rendering.RemoveLight(this);
}
