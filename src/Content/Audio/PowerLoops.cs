using Hotlane.Engine.Audio;

namespace Hotlane.Content.Audio;

/// <summary>
/// The running sounds of the boost and the shield, played for as long as the power lasts. Each is
/// built from sines with a whole number of cycles in the clip, and its wobbles too, so the last
/// sample runs straight on into the first: played on a looping source there is no seam, and since
/// every part starts and ends at zero it needs no fade to stop cleanly either.
/// </summary>
internal static class PowerLoops
{
    /// <summary>The loops' length: long enough that their wobbles never sound like a stutter. Every frequency here is a multiple of 0.5 Hz, a whole number of cycles in it.</summary>
    public const float Seconds = 2f;

    /// <summary>
    /// A motor's hum: 147 Hz with its octave, fifth and a gritty twelfth, throbbing eight times a
    /// second, below the music's lead and above its bass line, so it thickens the ride instead of
    /// fighting either.
    /// </summary>
    public static AudioClip Boost()
    {
        const float root = 147f; // 294 cycles in the loop
        var frames = Shaping.Frames(Seconds);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Shaping.Rate;
            var throb = 0.82f + (0.18f * MathF.Sin(2f * MathF.PI * 8f * t));
            var swell = 0.9f + (0.1f * MathF.Sin(2f * MathF.PI * 0.5f * t));
            samples[i] = throb * swell * (
                (0.5f * Sine(root, t))
                + (0.3f * Sine(root * 2f, t))
                + (0.18f * Sine(root * 1.5f, t))
                + (0.1f * Sine(root * 3f, t))
                + (0.05f * Sine(root * 5f, t)));
        }

        return Shaping.Clip("Boost hum", Shaping.Normalise(samples, 0.3f));
    }

    /// <summary>
    /// A glassy shimmer: high partials of D6 drifting in and out against each other, with a slow
    /// vibrato, quiet and airy so it can run under everything for half a minute. D6 keeps it apart
    /// from the pickup's A and the delivery's C and G.
    /// </summary>
    public static AudioClip Shield()
    {
        var frames = Shaping.Frames(Seconds);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Shaping.Rate;

            // Vibrato as a phase wobble of 3 Hz: whole cycles in the loop, so the seam stays smooth.
            var vibrato = 0.004f * MathF.Sin(2f * MathF.PI * 3f * t) / (2f * MathF.PI * 3f);
            samples[i] =
                (0.45f * Level(1.5f, t, 0f) * Sine(1174.5f, t + vibrato))
                + (0.3f * Level(2f, t, 1.3f) * Sine(1762f, t + vibrato))
                + (0.22f * Level(3f, t, 2.1f) * Sine(2349f, t + vibrato))
                + (0.12f * Level(0.5f, t, 0.6f) * Sine(3523.5f, t + vibrato));
        }

        return Shaping.Clip("Shield shimmer", Shaping.Normalise(samples, 0.25f));
    }

    private static float Sine(float frequency, float t) => MathF.Sin(2f * MathF.PI * frequency * t);

    // A partial's rise and fall: between a fifth and the whole of its level, at a rate with whole cycles in the loop.
    private static float Level(float rate, float t, float offset) => 0.6f + (0.4f * MathF.Sin((2f * MathF.PI * rate * t) + offset));
}
