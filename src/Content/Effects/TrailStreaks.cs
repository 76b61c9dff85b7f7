using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// The boost's trail: streaks of air that appear beside the scooter's nose and rush back past its
/// tail, stretching and fading, then start again at the front. Each streak has its own lane of air and its own
/// offset in the cycle, so the trail never pulses as one.
/// </summary>
public sealed class TrailStreaks : Component
{
    /// <summary>How many streaks a trail has.</summary>
    public const int Count = 12;

    // Where the streaks run round the scooter (local x, y): out past its sides, so they are seen
    // from the camera above, and low behind the tail. Each starts at its own point in the cycle.
    private static readonly Vector2[] Lanes =
    [
        new(-0.45f, 0.3f), new(0.45f, 0.32f), new(-0.34f, 0.7f), new(0.36f, 0.66f), new(-0.12f, 0.25f),
        new(-0.55f, 0.95f), new(0.55f, 1f), new(0.14f, 0.3f), new(-0.5f, 0.5f), new(0.5f, 0.55f),
        new(-0.25f, 1.15f), new(0.27f, 1.1f),
    ];

    private static readonly float[] Offsets = [0f, 0.55f, 0.3f, 0.8f, 0.15f, 0.65f, 0.4f, 0.9f, 0.25f, 0.7f, 0.45f, 0.05f];

    private static readonly Color[] Tints =
    [
        Color.FromHex(0x6FE3FF, 0.95f), Color.FromHex(0xFFD447, 0.95f), Color.FromHex(0xC9F3FF, 0.95f),
    ];

    private float _time;

    public Transform[] Streaks { get; set; } = [];

    public MeshRenderer[] Renderers { get; set; } = [];

    /// <summary>Where a streak appears: beside the scooter's nose (local z; the scooter faces -z).</summary>
    public float StartZ { get; set; } = -0.5f;

    /// <summary>How far back a streak travels before it starts again, metres.</summary>
    public float Reach { get; set; } = 2.8f;

    /// <summary>Cycles per second: the rushing of the air.</summary>
    public float Rate { get; set; } = 2.6f;

    /// <summary>The colour streak <paramref name="index"/> is drawn in: sky blue, gold or ice, never the white of the lane markings.</summary>
    public static Color Tint(int index) => Tints[index % Tints.Length];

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
        for (var i = 0; i < Streaks.Length; i++)
        {
            var phase = ((_time * Rate) + Offsets[i % Offsets.Length]) % 1f;
            var lane = Lanes[i % Lanes.Length];

            // Born short at the tail, stretched as it rushes back, thinning out at the end.
            var length = 0.25f + (0.9f * phase);
            var streak = Streaks[i];
            streak.LocalPosition = new Vector3(lane.X, lane.Y, StartZ + (Reach * phase) + (length / 2f));
            streak.LocalScale = new Vector3(1f - (0.5f * phase), 1f - (0.5f * phase), length);
            if (i < Renderers.Length && Renderers[i] is { } renderer)
            {
                var tint = Tint(i);
                // In quickly, held while it passes the scooter, out as it falls behind.
                var fade = phase < 0.1f ? phase / 0.1f : (phase < 0.55f ? 1f : 1f - ((phase - 0.55f) / 0.45f));
                renderer.Color = tint.WithAlpha(tint.A * MathX.Clamp01(fade));
            }
        }
    }
}
