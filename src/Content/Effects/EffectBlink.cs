using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// Blinks a renderer: full <see cref="Color"/> at the start of each beat, fading to nothing before
/// the next. It opens bright, so the knock shows in the very frame the effect is switched on.
/// </summary>
public sealed class EffectBlink : Component
{
    private float _time;

    public MeshRenderer? Renderer { get; set; }

    public Color Color { get; set; } = Color.Red;

    /// <summary>Blinks per second.</summary>
    public float Rate { get; set; } = 6f;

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
        if (Renderer is not { } renderer)
        {
            return;
        }

        var beat = (_time * Rate) % 1f;

        // Held for the first third of a beat, then gone: a sharp blink, not a slow throb.
        var level = beat < 0.33f ? 1f : MathX.Clamp01(1f - ((beat - 0.33f) * 6f));
        renderer.Color = Color.WithAlpha(Color.A * level);
    }
}
