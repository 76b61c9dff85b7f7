using Hotlane.Engine.Audio;

namespace Hotlane.Content.Audio;

/// <summary>
/// Lays synthesised sounds (their float samples) onto one track at given times and levels: how
/// the music loops are put together from notes and drum hits. What runs past the end wraps round to the start, so a
/// loop's last hit rings on into its next round instead of being cut off.
/// </summary>
internal sealed class ClipMixer
{
    private readonly float[] _track;
    private readonly int _sampleRate;

    // Where each plucked note is made before it is laid on: kept, grown to the longest note. The
    // music loops lay on some two hundred notes, and a clip each (a quarter of a megabyte for a
    // held chord note) was some twenty megabytes of garbage at the start, all at once.
    private float[] _note = [];

    private bool _finished;

    public ClipMixer(float seconds, int sampleRate = Synth.DefaultSampleRate)
    {
        _sampleRate = sampleRate;
        _track = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public int SampleRate => _sampleRate;

    /// <summary>Lays on <paramref name="samples"/> starting <paramref name="atSeconds"/> into the track, scaled by <paramref name="gain"/>.</summary>
    public ClipMixer Add(ReadOnlySpan<float> samples, float atSeconds, float gain = 1f)
    {
        var start = Start(atSeconds);
        for (var i = 0; i < samples.Length; i++)
        {
            var at = (start + i) % _track.Length;
            _track[at] += samples[i] * gain;
        }

        return this;
    }

    /// <summary>Lays on an <see cref="Instruments.PluckSamples"/> note without making its array: the same samples, added the same way.</summary>
    public ClipMixer AddPluck(int semitones, float seconds, float decayPerSecond, Waveform waveform, float volume, float atSeconds, float gain = 1f)
    {
        var length = Instruments.PluckLength(seconds);
        if (_note.Length < length)
        {
            _note = new float[length];
        }

        var note = _note.AsSpan(0, length);
        Instruments.PluckInto(note, semitones, decayPerSecond, waveform, volume);
        return Add(note, atSeconds, gain);
    }

    /// <summary>
    /// The mix as floats, softly limited: layered notes may add up past full scale, and a soft
    /// knee sounds better than a hard clip. The samples are exactly those <see cref="Build"/>'s
    /// clip holds before its rounding, for a sound shaped further before it becomes a clip. The
    /// track itself is handed over (no copy of a music loop's length), so the mixer is spent.
    /// </summary>
    public float[] Finish()
    {
        ThrowIfFinished();
        _finished = true;
        for (var i = 0; i < _track.Length; i++)
        {
            _track[i] = AudioClip.Limit(MathF.Tanh(_track[i]));
        }

        return _track;
    }

    /// <summary>The mix as a clip, softly limited as <see cref="Finish"/> says; the mixer is spent.</summary>
    public AudioClip Build(string name) => AudioClip.Create(name, Finish(), 1, _sampleRate);

    private int Start(float atSeconds)
    {
        ThrowIfFinished();
        return (int)MathF.Round(atSeconds * _sampleRate);
    }

    private void ThrowIfFinished()
    {
        if (_finished)
        {
            throw new InvalidOperationException("This mix is already finished: its track was handed over. Use a new mixer for another.");
        }
    }
}
