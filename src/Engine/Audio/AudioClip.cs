namespace Hotlane.Engine.Audio;

/// <summary>
/// A sound in memory: samples in -1..1, channels interleaved (left, right, left, ...), kept as
/// 16-bit PCM. Sixteen bits is all a device is ever handed, and half the memory of floats, which
/// the music loops make worth having. A clip is plain data that any number of sources may play at once.
/// </summary>
public sealed class AudioClip
{
    /// <summary>
    /// Full scale: 1 is stored as 32767 and -1 as -32767, the same step both ways, so silence
    /// stays 0 and a sound turned upside down stays the same sound. -32768 is never stored.
    /// </summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] _pcm;

    private AudioClip(string name, short[] pcm, int channels, int sampleRate)
    {
        Name = name;
        _pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The interleaved samples as stored: each a sample in -1..1 times <see cref="FullScale"/>.</summary>
    public ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>Samples in the clip, all channels counted.</summary>
    public int SampleCount => _pcm.Length;

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel) per second.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames in the clip: the sample count divided by the channel count.</summary>
    public int FrameCount => _pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A clip from <paramref name="samples"/>. Samples outside -1..1 are limited to it (and a NaN
    /// becomes silence), since a device handed them would clip or crackle.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count (" + samples.Length + ") is not a whole number of frames of " + channels + " channels.", nameof(samples));
        }

        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = ToPcm(samples[i]);
        }

        return new AudioClip(name, pcm, channels, sampleRate);
    }

    /// <summary>The sample at <paramref name="index"/> (channels interleaved), in -1..1.</summary>
    public float Sample(int index) => ToFloat(_pcm[index]);

    /// <summary>
    /// Reads samples from <paramref name="start"/> into all of <paramref name="destination"/>, in
    /// -1..1: for sounds built from other sounds, which work on floats.
    /// </summary>
    public void ReadSamples(int start, Span<float> destination)
    {
        var source = _pcm.AsSpan(start, destination.Length);
        for (var i = 0; i < source.Length; i++)
        {
            destination[i] = ToFloat(source[i]);
        }
    }

    /// <summary>A sample as a clip keeps it: inside -1..1, a NaN silent.</summary>
    public static float Limit(float sample) => float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);

    /// <summary>
    /// A sample as stored: limited, scaled to <see cref="FullScale"/> and rounded to the nearest
    /// step (a tie to the even one), which is what the WAV files made from clips always held.
    /// </summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Limit(sample) * FullScale);

    /// <summary>A stored sample back in -1..1 (-32768, which a clip never stores, reads as -1 too).</summary>
    public static float ToFloat(short pcm) => Math.Max(pcm / FullScale, -1f);

    public override string ToString() => Name;
}
