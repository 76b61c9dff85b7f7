using Hotlane.Content.Audio;
using Hotlane.Engine.Audio;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The mixer lays plucked notes on without making an array for each: the track must come out the
/// same to the bit as laying on each note's own samples, whatever the notes before left in its scratch.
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
    public void LayingOnAPluck_GivesTheTrackOfLayingOnItsSamples(Waveform waveform, float seconds, float volume, float at)
    {
        var expected = new ClipMixer(1f).Add(Instruments.PluckSamples(7, seconds, 4f, waveform, volume), at, 0.7f).Finish();
        var actual = new ClipMixer(1f).AddPluck(7, seconds, 4f, waveform, volume, at, 0.7f).Finish();

        AssertSameSamples(expected, actual);
    }

    [Fact]
    public void NotesOfEveryLength_OneAfterAnother_EachLaidOnAsItsOwnSamples()
    {
        // Long, short, longer: the scratch is reused shorter than it is and grown after.
        (int Note, float Seconds)[] notes = [(0, 0.6f), (12, 0.05f), (5, 0.9f), (-3, 0.2f)];
        var expected = new ClipMixer(1.5f);
        var actual = new ClipMixer(1.5f);
        for (var i = 0; i < notes.Length; i++)
        {
            var (note, seconds) = notes[i];
            expected.Add(Instruments.PluckSamples(note, seconds, 6f, Waveform.Triangle, 0.6f), i * 0.3f, 0.4f);
            actual.AddPluck(note, seconds, 6f, Waveform.Triangle, 0.6f, i * 0.3f, 0.4f);
        }

        AssertSameSamples(expected.Finish(), actual.Finish());
    }

    [Fact]
    public void Build_IsTheFinishedMixAsAClip_AndSpendsTheMixer()
    {
        var expected = new ClipMixer(0.5f).AddPluck(3, 0.4f, 2f, Waveform.Square, 1.4f, 0.2f).Finish();
        var mixer = new ClipMixer(0.5f).AddPluck(3, 0.4f, 2f, Waveform.Square, 1.4f, 0.2f);

        var clip = mixer.Build("mix");

        Assert.Equal(expected.Length, clip.SampleCount);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(AudioClip.ToPcm(expected[i]), clip.Pcm[i]);
        }

        Assert.Throws<InvalidOperationException>(() => mixer.Add([0.1f], 0f));
        Assert.Throws<InvalidOperationException>(() => mixer.Finish());
    }

    private static void AssertSameSamples(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(BitConverter.SingleToUInt32Bits(expected[i]), BitConverter.SingleToUInt32Bits(actual[i]));
        }
    }
}
