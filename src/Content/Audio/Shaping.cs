using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>
/// The few sample-level tools the run's sounds are shaped with: a one-pole low-pass (noise that
/// rumbles or rushes instead of hissing), fades at the ends (a sound that starts or stops
/// mid-swing clicks), and clips made straight from sample arrays.
/// </summary>
internal static class Shaping
{
    public const int Rate = Synth.DefaultSampleRate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Plain white noise in -1..1, the same for the same <paramref name="noise"/> seed.</summary>
    public static float[] WhiteNoise(float seconds, Rng noise)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = noise.Range(-1f, 1f);
        }

        return samples;
    }

    /// <summary>
    /// Smooths <paramref name="samples"/> in place: each sample moves <paramref name="amount"/> of
    /// the way toward its input (small amounts keep only the low rumble). Twice, for a softer slope.
    /// </summary>
    public static float[] LowPass(float[] samples, float amount)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var smoothed = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                smoothed += amount * (samples[i] - smoothed);
                samples[i] = smoothed;
            }
        }

        return samples;
    }

    /// <summary>Scales <paramref name="samples"/> so the loudest reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    /// <summary>Ramps the first <paramref name="inSeconds"/> up from silence and the last <paramref name="outSeconds"/> down to it.</summary>
    public static float[] Fade(float[] samples, float inSeconds, float outSeconds)
    {
        var fadeIn = Math.Min(Frames(inSeconds), samples.Length);
        var fadeOut = Math.Min(Frames(outSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }

        return samples;
    }

    public static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, Rate);
}
