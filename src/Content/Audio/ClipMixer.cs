using Hotlane.Engine.Audio;

namespace Hotlane.Content.Audio;

/// <summary>
/// Lays synthesised clips onto one track at given times and levels: how the music loops are
/// put together from notes and drum hits. What runs past the end wraps round to the start, so a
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

    public ClipMixer(float seconds, int sampleRate = Synth.DefaultSampleRate)
    {
        _sampleRate = sampleRate;
        _track = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public int SampleRate => _sampleRate;

    public ClipMixer Add(AudioClip clip, float atSeconds, float gain = 1f) => Add(clip.Samples, atSeconds, gain);

    /// <summary>Lays on an <see cref="Instruments.Pluck"/> note without making its clip: the same samples, added the same way.</summary>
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

    private ClipMixer Add(ReadOnlySpan<float> samples, float atSeconds, float gain)
    {
        var start = (int)MathF.Round(atSeconds * _sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var at = (start + i) % _track.Length;
            _track[at] += samples[i] * gain;
        }

        return this;
    }

    /// <summary>The mix, softly limited: layered notes may add up past full scale, and a soft knee sounds better than a hard clip.</summary>
    public AudioClip Build(string name)
    {
        var output = new float[_track.Length];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = MathF.Tanh(_track[i]);
        }

        return AudioClip.Create(name, output, 1, _sampleRate);
    }
}
