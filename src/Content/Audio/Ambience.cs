using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>The street's ambience: a train at the rail crossing and the river under the bridge.</summary>
internal static class Ambience
{
    /// <summary>
    /// A train going by: a rumble and the clack of wheels over rail joints swelling as it nears
    /// and dying away as it goes, with two horn blasts on the way in, the second dropping in pitch
    /// as the train passes.
    /// </summary>
    public static AudioClip Train(Rng noise)
    {
        const float seconds = 4.5f;
        const float closest = 1.9f;
        var rumble = Shaping.LowPass(Shaping.WhiteNoise(seconds, noise), 0.03f);
        Shaping.Normalise(rumble, 1f);
        var mix = new ClipMixer(seconds).Add(Shaping.Limited(rumble), 0f, 0.55f);

        // Bogies: two wheels over the same joint a moment apart, a car length between pairs.
        var clack = ClackSound(noise);
        for (var at = 0.1f; at < seconds - 0.3f; at += 0.46f)
        {
            mix.Add(clack, at, 0.5f).Add(clack, at + 0.11f, 0.4f);
        }

        mix.Add(Horn(0.6f, 1f), 0.25f, 0.32f).Add(Horn(0.75f, 0.97f), 1.15f, 0.36f);
        var samples = mix.Finish();

        // Far, near, far again.
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Shaping.Rate;
            var distance = MathF.Abs(t - closest) / closest;
            samples[i] *= 0.15f + (0.85f * MathF.Exp(-2.2f * distance * distance));
        }

        return Shaping.Clip("Train passing", Shaping.Normalise(Shaping.Fade(samples, 0.3f, 0.6f), 0.6f));
    }

    /// <summary>
    /// Running water: rushing noise that ebbs and flows, with bubbles (short rising chirps) popping
    /// here and there. Fades in and out, so it sits under the ride like a place, not an event.
    /// </summary>
    public static AudioClip River(Rng noise)
    {
        const float seconds = 4f;
        var rush = Shaping.LowPass(Shaping.WhiteNoise(seconds, noise), 0.09f);
        Shaping.Normalise(rush, 1f);
        for (var i = 0; i < rush.Length; i++)
        {
            var t = (float)i / Shaping.Rate;
            rush[i] *= 0.65f + (0.2f * MathF.Sin(2f * MathF.PI * 0.6f * t)) + (0.15f * MathF.Sin((2f * MathF.PI * 1.7f * t) + 1f));
        }

        var mix = new ClipMixer(seconds).Add(Shaping.Limited(rush), 0f, 0.5f);
        for (var i = 0; i < 26; i++)
        {
            var at = noise.Range(0.05f, seconds - 0.2f);
            var pitch = noise.Range(500f, 1300f);
            mix.Add(Bubble(pitch, noise.Range(0.03f, 0.07f)), at, noise.Range(0.06f, 0.16f));
        }

        var samples = mix.Finish();
        return Shaping.Clip("River water", Shaping.Normalise(Shaping.Fade(samples, 0.5f, 0.7f), 0.45f));
    }

    private static float[] ClackSound(Rng noise)
    {
        var click = Shaping.LowPass(Shaping.WhiteNoise(0.06f, noise), 0.35f);
        for (var i = 0; i < click.Length; i++)
        {
            click[i] *= MathF.Exp(-60f * i / Shaping.Rate);
        }

        var thump = Shaping.Sweep(180f, 90f, 0.06f, 0.6f);
        return new ClipMixer(0.07f)
            .Add(Shaping.Limited(Shaping.Normalise(click, 1f)), 0f, 0.7f)
            .Add(thump, 0f, 0.6f)
            .Finish();
    }

    // A diesel horn: two reedy notes a major third apart (Eb4 and G4), each with a few harmonics.
    private static float[] Horn(float seconds, float bend)
    {
        var frames = Shaping.Frames(seconds);
        var samples = new float[frames];
        var phaseLow = 0.0;
        var phaseHigh = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / frames;
            var drop = 1f + ((bend - 1f) * t);
            phaseLow += 311f * drop / Shaping.Rate;
            phaseHigh += 392f * drop / Shaping.Rate;
            samples[i] = Reed(phaseLow) + Reed(phaseHigh);
        }

        return Shaping.Limited(Shaping.Fade(Shaping.Normalise(samples, 1f), 0.04f, 0.12f));
    }

    private static float Reed(double phase)
    {
        var w = 2.0 * Math.PI * phase;
        return (float)(Math.Sin(w) + (0.5 * Math.Sin(2.0 * w)) + (0.3 * Math.Sin(3.0 * w)) + (0.15 * Math.Sin(4.0 * w)));
    }

    private static float[] Bubble(float pitch, float seconds)
    {
        var frames = Shaping.Frames(seconds);
        var samples = new float[frames];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / frames;
            phase += pitch * (1f + (1.2f * t)) / Shaping.Rate;
            samples[i] = (float)Math.Sin(2.0 * Math.PI * phase) * MathF.Sin(MathF.PI * t);
        }

        return Shaping.Limited(samples);
    }
}
