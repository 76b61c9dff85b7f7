/*
 * Checks how a clip turns float samples into 16-bit ones and back, and that the synthesizer's
 * clips keep to the same limits. Create takes interleaved samples with a channel count and a rate,
 * and the tests read the result back through Pcm, Sample and ReadSamples. ToPcm and ToFloat are
 * also tested one value at a time, and each ToPcm case goes through Create as well, so the two
 * ways in cannot drift apart.
 */
using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// 44100 samples in 2 channels are 22050 frames, which last 1 s at 22050 frames per second. A
    /// clip without samples is accepted and lasts 0 s.
    /// </summary>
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
    public void Create_CopiesLimitsAndStoresThe16BitSamples_ReadBackAsFloats()
    {
        // 0.5 * 32767 is 16383.5, a tie that goes to the even 16384; 2 and -3 are limited to 1 and
        // -1; NaN is stored as 0; -0.25 gives -8191.75 and so -8192.
        float[] samples = [0.5f, 2f, -3f, float.NaN, -0.25f, 1f];

        var clip = AudioClip.Create("c", samples, 2, 100);
        // The clip must not follow later changes to the caller's array, so Pcm[0] still has to
        // come from 0.5.
        samples[0] = 0.9f;

        Assert.Equal([16384, 32767, -32767, 0, -8192, 32767], clip.Pcm.ToArray());
        Assert.Equal(6, clip.SampleCount);
        Assert.Equal(16384 / 32767f, clip.Sample(0));
        var read = new float[3];
        // The offset counts samples, not frames: in this stereo clip, 2 starts at the stored -3.
        clip.ReadSamples(2, read);
        Assert.Equal([-1f, 0f, -8192 / 32767f], read);
    }

    // Rounding is to the nearest step with ties to the even one, on the float product: the two
    // 0.61 cases land exactly half way and go to opposite sides, which rounding away from zero would not.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(0.99999994f, 32767)]
    [InlineData(-0.99999994f, -32767)]
    [InlineData(1.5259255E-05f, 0)]
    [InlineData(4.5777764E-05f, 2)]
    [InlineData(0.6103854775428772f, 20000)]
    [InlineData(0.6104159951210022f, 20002)]
    [InlineData(-0.7071068f, -23170)]
    [InlineData(1e-30f, 0)]
    [InlineData(2f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void ToPcm_LimitsScalesSymmetricallyAndRoundsToTheNearestStep(float sample, short expected)
    {
        Assert.Equal(expected, AudioClip.ToPcm(sample));
        Assert.Equal(expected, AudioClip.Create("c", [sample], 1, 100).Pcm[0]);
    }

    [Fact]
    public void EveryStoredSample_ReadsBackInRange_AndStoresAgainAsItself()
    {
        for (int pcm = -short.MaxValue; pcm <= short.MaxValue; pcm++)
        {
            var sample = AudioClip.ToFloat((short)pcm);

            Assert.InRange(sample, -1f, 1f);
            Assert.Equal(pcm, AudioClip.ToPcm(sample));
        }

        // -32768 / 32767 is slightly below -1, so this one value, outside the loop's symmetric
        // range, has to be limited when read.
        Assert.Equal(-1f, AudioClip.ToFloat(short.MinValue));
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
        // All four are asked for 0.25 s; the sequence gets there with four notes of 0.0625 s, one
        // of them at 0 Hz.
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
            var samples = new float[clip.SampleCount];
            clip.ReadSamples(0, samples);
            // A sound that begins or ends away from zero clicks, so both end samples must be
            // exactly 0.
            Assert.Equal(0f, samples[0]);
            Assert.Equal(0f, samples[^1]);
            var loudest = 0f;
            foreach (var s in samples)
            {
                Assert.InRange(s, -1f, 1f);
                loudest = Math.Max(loudest, Math.Abs(s));
            }

            // Silence would pass the checks above, so a clip also has to get louder than half
            // scale.
            Assert.True(loudest > 0.5f, clip.Name + " is nearly silent");
        }
    }
}
