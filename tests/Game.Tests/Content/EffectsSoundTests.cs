/*
 * Reads the run's synthesised clips back as float samples and measures their length, peak, ends
 * and seam. The theories pass property names, which Clip turns into clips of the shared GameSounds
 * by reflection; Floats then copies out the samples and Peak finds the largest magnitude. One-shot
 * sounds must fade to silence, looping ones must join end to start, and a last test compares all
 * nine together.
 */
using Hotlane.Content.Audio;
using Hotlane.Engine.Audio;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The run's synthesised sounds: each exists with a length that fits its use, stays inside full
/// scale with headroom (nothing clipped), starts and ends without a click, and the running sounds
/// of the shield and boost loop without a seam.
/// </summary>
public sealed class EffectsSoundTests : GameTest
{
    public static TheoryData<string, float, float> OneShots() => new()
    {
        { nameof(GameSounds.Delivery), 0.3f, 1f },
        { nameof(GameSounds.SuperDelivery), 1f, 2.5f },
        { nameof(GameSounds.PickUp), 0.2f, 0.8f },
        { nameof(GameSounds.Crash), 0.3f, 1.2f },
        { nameof(GameSounds.Jump), 0.2f, 0.8f },
        { nameof(GameSounds.Train), 3f, 6f },
        { nameof(GameSounds.River), 3f, 6f },
    };

    /// <summary>
    /// These run on for as long as their effect does, so they are held to the seam test and not to
    /// the fade-out that one-shots need.
    /// </summary>
    public static TheoryData<string> Loops() => new() { nameof(GameSounds.Boost), nameof(GameSounds.Shield) };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShot_HasItsLength_Headroom_AndSilentEnds(string name, float shortest, float longest)
    {
        var clip = Clip(name);

        Assert.InRange(clip.Length, shortest, longest);
        AssertHeadroom(clip);
        ReadOnlySpan<float> samples = Floats(clip);
        Assert.True(MathF.Abs(samples[0]) < 0.02f, "starts from silence");
        Assert.True(MathF.Abs(samples[^1]) < 0.02f, "ends in silence");
        // The slice is the last fiftieth of the clip, for example 960 of 48,000 samples, and its
        // peak must stay under half of the whole clip's.
        Assert.True(Peak(samples[^(samples.Length / 50)..]) < Peak(samples) * 0.5f, "fades out at the end");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void RunningSound_LoopsWithoutASeam(string name)
    {
        var clip = Clip(name);

        Assert.InRange(clip.Length, 1f, 4f);
        AssertHeadroom(clip);
        var samples = Floats(clip);

        // Across the seam the wave moves no more than it does between any two samples inside.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        // Played in a loop, the last sample is followed by the first, so that step is held to the
        // largest one inside, with one percent of tolerance.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep * 1.01f);
        Assert.True(MathF.Abs(samples[0]) < 0.01f, "starts from zero, so its first round begins without a click");
    }

    [Fact]
    public void RunSounds_AreNineDistinctClips_NoneLouderThanTheMusic()
    {
        var sounds = GameSounds.Shared;
        string[] names =
        [
            nameof(GameSounds.Delivery), nameof(GameSounds.SuperDelivery), nameof(GameSounds.PickUp), nameof(GameSounds.Crash),
            nameof(GameSounds.Boost), nameof(GameSounds.Shield), nameof(GameSounds.Jump), nameof(GameSounds.Train), nameof(GameSounds.River),
        ];
        // The set drops equal clips, so two names that lead to the same clip would leave fewer
        // than nine.
        var clips = new HashSet<AudioClip>(names.Select(Clip));

        Assert.Equal(9, clips.Count);
        Assert.DoesNotContain(sounds.Click, clips);
        Assert.All(clips, c => Assert.True(Peak(Floats(c)) <= 0.95f, c.Name + " leaves room for the music beside it"));
    }

    private static AudioClip Clip(string name) =>
        (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(GameSounds.Shared)!;

    private static void AssertHeadroom(AudioClip clip)
    {
        // With one channel, neighbouring floats are neighbouring moments, which the seam test's
        // step measurement relies on.
        Assert.Equal(1, clip.Channels);
        Assert.True(Peak(Floats(clip)) < 0.98f, clip.Name + " peaks at " + Peak(Floats(clip)) + ": it would clip");
        Assert.True(Peak(Floats(clip)) > 0.1f, clip.Name + " is audible");
    }

    private static float[] Floats(AudioClip clip)
    {
        var samples = new float[clip.SampleCount];
        clip.ReadSamples(0, samples);
        return samples;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        // Magnitudes are compared, so a trough of -0.9 counts as 0.9; an empty span gives 0.
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }
}
