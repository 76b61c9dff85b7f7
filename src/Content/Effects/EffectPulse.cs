using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// Breathes its object: the scale swells and shrinks round <see cref="BaseScale"/>, and the
/// renderer's see-through colour brightens with it. Starts from the rest pose each time the effect
/// is switched on, so every pickup's effect opens the same way.
/// </summary>
public sealed class EffectPulse : Component
{
    private float _time;
    private Color _baseColor;

    public MeshRenderer? Renderer { get; set; }

    public Vector3 BaseScale { get; set; } = Vector3.One;

    /// <summary>How far the scale swings either way, as a share of <see cref="BaseScale"/>.</summary>
    public float ScaleAmount { get; set; } = 0.05f;

    /// <summary>How far the alpha swings either way; 0 leaves the colour alone.</summary>
    public float AlphaAmount { get; set; }

    /// <summary>Swells per second.</summary>
    public float Rate { get; set; } = 1f;

    protected override void Awake() => _baseColor = Renderer?.Color ?? Color.White;

    protected override void OnEnable()
    {
        _time = 0f;
        Apply();
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var wave = MathF.Sin(_time * Rate * 2f * MathF.PI);
        Transform.LocalScale = BaseScale * (1f + (ScaleAmount * wave));
        if (Renderer is { } renderer && AlphaAmount != 0f)
        {
            renderer.Color = _baseColor.WithAlpha(MathX.Clamp01(_baseColor.A + (AlphaAmount * wave)));
        }
    }
}
