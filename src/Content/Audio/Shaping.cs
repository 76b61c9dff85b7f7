using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>
/// The few sample-level tools the run's sounds are shaped with: a one-pole low-pass (noise that
/// rumbles or rushes instead of hissing), fades at the ends (a sound that starts or stops
/// mid-swing clicks), decays, and clips made straight from sample arrays. Parts are kept as
/// floats until the finished sound becomes a clip, so that it is rounded to 16 bits once.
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

    /// <summary>
    /// Limits <paramref name="samples"/> in place as a clip would (inside -1..1, a NaN silent), short
    /// of its rounding to 16 bits: a part made in floats to be built on, which keeps the finished
    /// sound the same as if the part had been a clip of its own, with one rounding at the end.
    /// </summary>
    public static float[] Limited(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = AudioClip.Limit(samples[i]);
        }

        return samples;
    }

    /// <summary>The samples of <see cref="Synth.Sweep"/> (and of <see cref="Synth.Tone"/> when both frequencies agree), limited, as floats.</summary>
    public static float[] Sweep(float fromFrequency, float toFrequency, float seconds, float volume, Waveform waveform = Waveform.Sine)
    {
        var samples = new float[Synth.FrameCount(seconds)];
        Synth.SweepInto(samples, fromFrequency, toFrequency, volume, waveform);
        return Limited(samples);
    }

    /// <summary>The samples of <see cref="Synth.Noise"/>, limited, as floats.</summary>
    public static float[] Noise(float seconds, Rng noise, float volume)
    {
        var samples = new float[Synth.FrameCount(seconds)];
        Synth.NoiseInto(samples, noise, volume);
        return Limited(samples);
    }

    /// <summary>Fades <paramref name="samples"/> away by <paramref name="perSecond"/> (e-folds per second) from their start, in place.</summary>
    public static float[] Decayed(float[] samples, float perSecond)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= MathF.Exp(-perSecond * i / Rate);
        }

        return Limited(samples);
    }

    public static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, Rate);
}
