using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>
/// The sounds the loops are played on, made from the engine's synthesiser: plucked notes that
/// die away (a held tone sounds like an organ, not a tune), a kick, a snare and a hi-hat.
/// </summary>
internal sealed class Instruments(Rng noise)
{
    /// <summary>A note that starts at full level and fades by <paramref name="decayPerSecond"/> (e-folds per second).</summary>
    public static AudioClip Pluck(int semitones, float seconds, float decayPerSecond, Waveform waveform, float volume = 0.5f)
    {
        var samples = new float[PluckLength(seconds)];
        PluckInto(samples, semitones, decayPerSecond, waveform, volume);
        return AudioClip.Create("note", samples, 1, Synth.DefaultSampleRate);
    }

    /// <summary>The sample count of a <see cref="Pluck"/> note <paramref name="seconds"/> long.</summary>
    public static int PluckLength(float seconds) => Synth.FrameCount(seconds);

    /// <summary>
    /// A <see cref="Pluck"/> note's samples written over all of <paramref name="samples"/>, the
    /// same to the bit as the clip's: the tone limited as its clip would be, then faded.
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
    public static AudioClip Kick() => Decayed(Synth.Sweep("kick", 150f, 42f, 0.16f, 0.9f), 18f);

    public AudioClip Snare() => Decayed(Synth.Noise("snare", 0.14f, noise, 0.6f), 6f);

    public AudioClip HiHat() => Synth.Noise("hat", 0.03f, noise, 0.5f);

    private static AudioClip Decayed(AudioClip clip, float decayPerSecond)
    {
        var samples = clip.Samples.ToArray();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= MathF.Exp(-decayPerSecond * i / clip.SampleRate);
        }

        return AudioClip.Create(clip.Name, samples, clip.Channels, clip.SampleRate);
    }
}
