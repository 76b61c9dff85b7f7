using Hotlane.Content.Audio;
using Hotlane.Engine.Audio;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The mixer lays plucked notes on without making a clip for each: the track must come out the
/// same to the bit as laying on the notes' clips, whatever the notes before left in its scratch.
/// </summary>
public sealed class ClipMixerTests
{
    public static TheoryData<Waveform, float, float, float> PluckCases() => new()
    {
        { Waveform.Sine, 0.3f, 0.8f, 0f },
        { Waveform.Triangle, 2.4f, 0.5f, 0.1f },
        // Loud enough to be limited before and after its fade.
        { Waveform.Square, 0.2f, 1.7f, 0f },
        // Runs past the track's end and wraps round to its start.
        { Waveform.Saw, 0.5f, 0.6f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(PluckCases))]
    public void LayingOnAPluck_GivesTheTrackOfLayingOnItsClip(Waveform waveform, float seconds, float volume, float at)
    {
        var expected = new ClipMixer(1f).Add(Instruments.Pluck(7, seconds, 4f, waveform, volume), at, 0.7f).Build("clip");
        var actual = new ClipMixer(1f).AddPluck(7, seconds, 4f, waveform, volume, at, 0.7f).Build("pluck");

        AssertSameSamples(expected, actual);
    }

    [Fact]
    public void NotesOfEveryLength_OneAfterAnother_EachLaidOnAsItsOwnClip()
    {
        // Long, short, longer: the scratch is reused shorter than it is and grown after.
        (int Note, float Seconds)[] notes = [(0, 0.6f), (12, 0.05f), (5, 0.9f), (-3, 0.2f)];
        var expected = new ClipMixer(1.5f);
        var actual = new ClipMixer(1.5f);
        for (var i = 0; i < notes.Length; i++)
        {
            var (note, seconds) = notes[i];
            expected.Add(Instruments.Pluck(note, seconds, 6f, Waveform.Triangle, 0.6f), i * 0.3f, 0.4f);
            actual.AddPluck(note, seconds, 6f, Waveform.Triangle, 0.6f, i * 0.3f, 0.4f);
        }

        AssertSameSamples(expected.Build("clips"), actual.Build("plucks"));
    }

    private static void AssertSameSamples(AudioClip expected, AudioClip actual)
    {
        Assert.Equal(expected.Samples.Length, actual.Samples.Length);
        for (var i = 0; i < expected.Samples.Length; i++)
        {
            Assert.Equal(BitConverter.SingleToUInt32Bits(expected.Samples[i]), BitConverter.SingleToUInt32Bits(actual.Samples[i]));
        }
    }
}
