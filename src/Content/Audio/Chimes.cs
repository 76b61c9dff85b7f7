using Hotlane.Engine.Audio;
using static Hotlane.Content.Audio.Notes;

namespace Hotlane.Content.Audio;

/// <summary>
/// The rewarding sounds: the delivery chime, the super delivery's fanfare and the pickup sparkle.
/// Levels are set by peak so that, played on the rider's effects source, each stands about twice as
/// loud as the music under it. All sit above the music's melody (which tops out near A5), so they ring out over it instead of
/// being mistaken for it, and each has its own register: the chime round C6-G6, the sparkle higher
/// still, the fanfare climbing from C5 to a held C major chord.
/// </summary>
internal static class Chimes
{
    /// <summary>Two bell strikes a fifth apart, rising: the sound of a pizza landing at the door.</summary>
    public static AudioClip Delivery() =>
        Levelled(
            "Delivery chime",
            new ClipMixer(0.75f)
                .Add(Bell(C5 + 12, 0.7f, 5f), 0f, 0.5f)
                .Add(Bell(G5 + 12, 0.66f, 5.5f), 0.085f, 0.5f)
                .Finish(),
            0.58f);

    /// <summary>
    /// A brassy run up C, E, G, C, then the chord held and a shimmer rising over it: longer and
    /// grander than a plain delivery, because every delivery for a while is about to count big.
    /// </summary>
    public static AudioClip SuperDelivery()
    {
        const float step = 0.11f;
        int[] run = [C5, E5, G5, C5 + 12];
        var mix = new ClipMixer(1.7f);
        for (var i = 0; i < run.Length; i++)
        {
            mix.Add(Brass(run[i], step * 1.6f, 7f), i * step, 0.3f)
                .AddPluck(run[i] + 12, step * 1.4f, 10f, Waveform.Sine, 0.6f, i * step, 0.15f);
        }

        var chordAt = run.Length * step;
        foreach (var note in (int[])[C5 + 12, E5 + 12, G5 + 12])
        {
            mix.Add(Brass(note, 1.7f - chordAt - 0.02f, 2.2f), chordAt, 0.2f);
        }

        // The shine swells in and melts away under the held chord.
        var shine = Shaping.Sweep(1400f, 2800f, 0.9f, 0.12f, Waveform.Triangle);
        mix.Add(Shaping.Limited(Shaping.Fade(shine, 0.2f, 0.6f)), chordAt + 0.05f, 0.6f);
        return Levelled("Super delivery fanfare", Finished(mix.Finish(), 0.005f, 0.25f), 0.62f);
    }

    /// <summary>A quick glittering run up an A major arpeggio, higher than the chime.</summary>
    public static AudioClip PickUp()
    {
        int[] run = [A5, A5 + 4, A5 + 7, A5 + 12, A5 + 16];
        var mix = new ClipMixer(0.42f);
        for (var i = 0; i < run.Length; i++)
        {
            mix.AddPluck(run[i], 0.2f, 16f, Waveform.Sine, 0.6f, i * 0.035f, 0.45f)
                .AddPluck(run[i] + 12, 0.12f, 24f, Waveform.Triangle, 0.6f, i * 0.035f, 0.12f);
        }

        return Levelled("Pickup sparkle", Finished(mix.Finish(), 0.002f, 0.08f), 0.6f);
    }

    // A struck bell: the note, its octave and a slightly sharp twelfth, the overtones dying first.
    private static float[] Bell(int semitones, float seconds, float decayPerSecond)
    {
        var frequency = Hz(semitones);
        var frames = Shaping.Frames(seconds);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Shaping.Rate;
            var w = 2f * MathF.PI * frequency * t;
            samples[i] = (MathF.Sin(w) * MathF.Exp(-decayPerSecond * t))
                + (0.4f * MathF.Sin(2f * w) * MathF.Exp(-decayPerSecond * 1.8f * t))
                + (0.18f * MathF.Sin(3.01f * w) * MathF.Exp(-decayPerSecond * 3f * t));
        }

        return Shaping.Limited(Shaping.Fade(samples, 0.002f, 0.03f));
    }

    // A square note softened by a low-pass: horn-like, bright but not buzzing.
    private static float[] Brass(int semitones, float seconds, float decayPerSecond)
    {
        var samples = Shaping.LowPass(Instruments.PluckSamples(semitones, seconds, decayPerSecond, Waveform.Square, 1f), 0.25f);
        return Shaping.Limited(Shaping.Fade(samples, 0.012f, 0.04f));
    }

    private static AudioClip Levelled(string name, float[] samples, float peak) => Shaping.Clip(name, Shaping.Normalise(samples, peak));

    private static float[] Finished(float[] samples, float inSeconds, float outSeconds) => Shaping.Limited(Shaping.Fade(samples, inSeconds, outSeconds));
}
