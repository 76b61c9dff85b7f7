using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// Blinks a renderer: full <see cref="Color"/> at the start of each beat, fading to nothing before
/// the next. It opens bright, so the knock shows in the very frame the effect is switched on. With
/// reduced motion (read each time it is switched on) it glows softly instead.
/// </summary>
public sealed class EffectBlink : Component
{
    /// <summary>The soft glow's swells per second.</summary>
    public const float SoftRate = 0.67f;

    /// <summary>The soft glow's faintest, as a share of the colour's alpha.</summary>
    public const float SoftLow = 0.65f;

    private float _time;

    public MeshRenderer? Renderer { get; set; }

    public Color Color { get; set; } = Color.Red;

    /// <summary>Blinks per second.</summary>
    public float Rate { get; set; } = 6f;

    /// <summary>With reduced motion: a slow, gentle glow that never goes dark, in place of the sharp blink.</summary>
    public bool Soft { get; private set; }

    protected override void OnEnable()
    {
        _time = 0f;
        Soft = Content.Access.AccessPrefs.ReducedMotion(World);
        Apply();
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (Renderer is not { } renderer)
        {
            return;
        }

        if (Soft)
        {
            // Between two thirds and all of the colour, once a second and a half: seen, never flashing.
            var wave = 0.5f + (0.5f * MathF.Sin(_time * SoftRate * 2f * MathF.PI));
            renderer.Color = Color.WithAlpha(Color.A * (SoftLow + ((1f - SoftLow) * wave)));
            return;
        }

        var beat = (_time * Rate) % 1f;

        // Held for the first third of a beat, then gone: a sharp blink, not a slow throb.
        var level = beat < 0.33f ? 1f : MathX.Clamp01(1f - ((beat - 0.33f) * 6f));
        renderer.Color = Color.WithAlpha(Color.A * level);
    }
}
