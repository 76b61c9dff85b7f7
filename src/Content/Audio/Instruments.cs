using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>
/// The sounds the loops are played on, made from the engine's synthesiser: plucked notes that
/// die away (a held tone sounds like an organ, not a tune), a kick, a snare and a hi-hat.
/// </summary>
internal sealed class Instruments(Rng noise)
{
    /// <summary>A note that starts at full level and fades by <paramref name="decayPerSecond"/> (e-folds per second), as floats to be built on.</summary>
    public static float[] PluckSamples(int semitones, float seconds, float decayPerSecond, Waveform waveform, float volume = 0.5f)
    {
        var samples = new float[PluckLength(seconds)];
        PluckInto(samples, semitones, decayPerSecond, waveform, volume);
        return samples;
    }

    /// <summary>The sample count of a <see cref="PluckSamples"/> note <paramref name="seconds"/> long.</summary>
    public static int PluckLength(float seconds) => Synth.FrameCount(seconds);

    /// <summary>
    /// A <see cref="PluckSamples"/> note written over all of <paramref name="samples"/>: the tone
    /// limited as a clip of it would be, then faded (and limited again, as a clip of that would be).
    /// </summary>
    public static void PluckInto(Span<float> samples, int semitones, float decayPerSecond, Waveform waveform, float volume = 0.5f)
    {
        var frequency = Notes.Hz(semitones);
        Synth.SweepInto(samples, frequency, frequency, volume, waveform);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = AudioClip.Limit(AudioClip.Limit(samples[i]) * MathF.Exp(-decayPerSecond * i / Synth.DefaultSampleRate));
        }
    }

    /// <summary>A deep thump: a sine falling fast in pitch.</summary>
    public static float[] Kick() => Shaping.Decayed(Shaping.Sweep(150f, 42f, 0.16f, 0.9f), 18f);

    public float[] Snare() => Shaping.Decayed(Shaping.Noise(0.14f, noise, 0.6f), 6f);

    public float[] HiHat() => Shaping.Noise(0.03f, noise, 0.5f);
}
