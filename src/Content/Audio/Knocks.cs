using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>The rider's bodily sounds: the crash's thud and the jump ramp's spring.</summary>
internal static class Knocks
{
    /// <summary>
    /// A heavy low thump with a burst of crunching noise and a short metal clank on top: low and
    /// dull where the rewards are high and bright, so a crash is never mistaken for a delivery.
    /// </summary>
    public static AudioClip Crash(Rng noise)
    {
        const float seconds = 0.75f;
        var crunch = Shaping.LowPass(Shaping.WhiteNoise(0.6f, noise), 0.18f);
        for (var i = 0; i < crunch.Length; i++)
        {
            crunch[i] *= MathF.Exp(-7f * i / Shaping.Rate);
        }

        Shaping.Normalise(crunch, 1f);
        var mix = new ClipMixer(seconds)
            .Add(Shaping.Decayed(Shaping.Sweep(150f, 38f, 0.5f, 1f), 6f), 0f, 0.95f)
            .Add(Shaping.Limited(Shaping.Fade(crunch, 0.002f, 0.05f)), 0f, 0.5f)
            .Add(Shaping.Decayed(Shaping.Sweep(523f, 523f, 0.25f, 1f, Waveform.Square), 22f), 0.015f, 0.08f)
            .Add(Shaping.Decayed(Shaping.Sweep(747f, 747f, 0.25f, 1f, Waveform.Triangle), 18f), 0.015f, 0.12f);
        var samples = mix.Finish();
        return Shaping.Clip("Crash thud", Shaping.Normalise(Shaping.Fade(samples, 0.001f, 0.1f), 0.63f));
    }

    /// <summary>A cartoon spring: a tone that shoots up with a fast wobble and dies away.</summary>
    public static AudioClip Jump()
    {
        const float seconds = 0.45f;
        var frames = Shaping.Frames(seconds);
        var samples = new float[frames];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Shaping.Rate;
            var rise = MathF.Min(1f, t / 0.22f);
            var wobble = 1f + (0.12f * MathF.Sin(2f * MathF.PI * 17f * t));
            var frequency = (190f + (380f * rise * (2f - rise))) * wobble;
            phase += frequency / Shaping.Rate;
            var w = 2.0 * Math.PI * phase;
            samples[i] = ((float)Math.Sin(w) + (0.25f * (float)Math.Sin(2.0 * w))) * MathF.Exp(-6f * t) * 0.6f;
        }

        return Shaping.Clip("Jump spring", Shaping.Normalise(Shaping.Fade(samples, 0.004f, 0.06f), 0.5f));
    }
}
