using Hotlane.Engine.Services;

namespace Hotlane.Engine.Audio;

/// <summary>
/// Makes the game's sounds in code: tones, sweeps, noise bursts and short note sequences for
/// music loops. Every sound fades in and out over a few milliseconds, because a wave cut off
/// mid-swing clicks.
/// </summary>
public static class Synth
{
    public const int DefaultSampleRate = 22050;

    private const float EdgeSeconds = 0.005f;

    /// <summary>A steady tone.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f, Waveform waveform = Waveform.Sine, int sampleRate = DefaultSampleRate) =>
        Sweep(name, frequency, frequency, seconds, volume, waveform, sampleRate);

    /// <summary>A tone gliding from one pitch to another (a jump's rise, a crash's fall).</summary>
    public static AudioClip Sweep(string name, float fromFrequency, float toFrequency, float seconds, float volume = 0.5f, Waveform waveform = Waveform.Sine, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[FrameCount(seconds, sampleRate)];
        SweepInto(samples, fromFrequency, toFrequency, volume, waveform, sampleRate);
        return AudioClip.Create(name, samples, 1, sampleRate);
    }

    /// <summary>
    /// The samples of <see cref="Sweep"/> written over all of <paramref name="samples"/> (its length
    /// is the sound's length), not yet limited to -1..1 as a clip's are: for sounds mixed
    /// straight onto a track, which would otherwise each make a clip only to be added and dropped.
    /// </summary>
    public static void SweepInto(Span<float> samples, float fromFrequency, float toFrequency, float volume = 0.5f, Waveform waveform = Waveform.Sine, int sampleRate = DefaultSampleRate)
    {
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            samples[i] = Wave(waveform, phase) * volume * Edge(i, samples.Length, sampleRate);
            phase += (fromFrequency + ((toFrequency - fromFrequency) * t)) / sampleRate;
        }
    }

    /// <summary>A burst of white noise dying away (a hit, a splash); <paramref name="rng"/> makes it the same on every run with the same seed.</summary>
    public static AudioClip Noise(string name, float seconds, Rng rng, float volume = 0.5f, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[FrameCount(seconds, sampleRate)];
        NoiseInto(samples, rng, volume, sampleRate);
        return AudioClip.Create(name, samples, 1, sampleRate);
    }

    /// <summary>
    /// The samples of <see cref="Noise"/> written over all of <paramref name="samples"/>, drawing
    /// from <paramref name="rng"/> as it does and not yet limited: for sounds shaped further in floats.
    /// </summary>
    public static void NoiseInto(Span<float> samples, Rng rng, float volume = 0.5f, int sampleRate = DefaultSampleRate)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var decay = 1f - ((float)i / samples.Length);
            samples[i] = rng.Range(-1f, 1f) * volume * decay * decay * Edge(i, samples.Length, sampleRate);
        }
    }

    /// <summary>
    /// Notes one after another, each <paramref name="noteSeconds"/> long; a frequency of 0 is a
    /// rest. Loops cleanly when played with <see cref="AudioSource.Loop"/>.
    /// </summary>
    public static AudioClip Sequence(string name, ReadOnlySpan<float> frequencies, float noteSeconds, float volume = 0.4f, Waveform waveform = Waveform.Square, int sampleRate = DefaultSampleRate)
    {
        var perNote = FrameCount(noteSeconds, sampleRate);
        var samples = new float[perNote * frequencies.Length];
        for (var note = 0; note < frequencies.Length; note++)
        {
            var frequency = frequencies[note];
            if (frequency <= 0f)
            {
                continue;
            }

            var offset = note * perNote;
            for (var i = 0; i < perNote; i++)
            {
                var phase = (double)i * frequency / sampleRate;
                samples[offset + i] = Wave(waveform, phase) * volume * Edge(i, perNote, sampleRate);
            }
        }

        return AudioClip.Create(name, samples, 1, sampleRate);
    }

    /// <summary>The sample frames of a sound <paramref name="seconds"/> long; none for a length that is not a positive number.</summary>
    public static int FrameCount(float seconds, int sampleRate = DefaultSampleRate) =>
        float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Round(seconds * sampleRate) : 0;

    private static float Wave(Waveform waveform, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
            Waveform.Saw => (2f * p) - 1f,
            _ => MathF.Sin(2f * MathF.PI * p),
        };
    }

    private static float Edge(int i, int count, int sampleRate)
    {
        var edge = Math.Max(1f, EdgeSeconds * sampleRate);
        var fromEnd = count - 1 - i;
        return Math.Min(1f, Math.Min(i, fromEnd) / edge);
    }
}
