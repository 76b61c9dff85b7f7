using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(44100, 1, 44100, 1f)]
    [InlineData(44100, 2, 22050, 1f)]
    [InlineData(11025, 1, 22050, 0.5f)]
    [InlineData(0, 2, 44100, 0f)]
    public void Length_CountsFramesNotSamples(int sampleCount, int channels, int sampleRate, float seconds)
    {
        var clip = AudioClip.Create("c", new float[sampleCount], channels, sampleRate);

        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal(sampleCount / channels, clip.FrameCount);
    }

    [Fact]
    public void Create_CopiesAndLimitsTheSamples()
    {
        float[] samples = [0.5f, 2f, -3f, float.NaN];

        var clip = AudioClip.Create("c", samples, 1, 100);
        samples[0] = 0.9f;

        Assert.Equal([0.5f, 1f, -1f, 0f], clip.Samples.ToArray());
    }

    [Theory]
    [InlineData(3, 2, 100)]
    [InlineData(4, 0, 100)]
    [InlineData(4, 1, 0)]
    public void Create_RejectsAShapeThatIsNotWholeFrames(int sampleCount, int channels, int sampleRate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("c", new float[sampleCount], channels, sampleRate));
    }

    [Fact]
    public void Synth_MakesClipsOfTheAskedLength_InRange_AndQuietAtTheEdges()
    {
        var rng = new Rng(7);
        AudioClip[] clips =
        [
            Synth.Tone("beep", 880f, 0.25f, 1f, Waveform.Square),
            Synth.Sweep("jump", 300f, 900f, 0.25f, 1f, Waveform.Triangle),
            Synth.Noise("crash", 0.25f, rng, 1f),
            Synth.Sequence("music", [440f, 0f, 660f, 550f], 0.0625f, 1f, Waveform.Saw),
        ];

        foreach (var clip in clips)
        {
            Assert.Equal(0.25f, clip.Length, 3);
            var samples = clip.Samples;
            Assert.Equal(0f, samples[0]);
            Assert.Equal(0f, samples[^1]);
            var loudest = 0f;
            foreach (var s in samples)
            {
                Assert.InRange(s, -1f, 1f);
                loudest = Math.Max(loudest, Math.Abs(s));
            }

            Assert.True(loudest > 0.5f, clip.Name + " is nearly silent");
        }
    }
}
