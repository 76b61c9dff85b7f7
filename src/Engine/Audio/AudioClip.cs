namespace Hotlane.Engine.Audio;

/// <summary>
/// A sound in memory: PCM samples in -1..1, channels interleaved (left, right, left, ...).
/// A clip is plain data that any number of sources may play at once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Interleaved samples, each in -1..1.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel) per second.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames in the clip: the sample count divided by the channel count.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A clip from a copy of <paramref name="samples"/>. Samples outside -1..1 are limited to it
    /// (and a NaN becomes silence), since a device handed them would clip or crackle.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count (" + samples.Length + ") is not a whole number of frames of " + channels + " channels.", nameof(samples));
        }

        var copy = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            copy[i] = Limit(samples[i]);
        }

        return new AudioClip(name, copy, channels, sampleRate);
    }

    /// <summary>A sample as a clip keeps it: inside -1..1, a NaN silent.</summary>
    public static float Limit(float sample) => float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);

    public override string ToString() => Name;
}
