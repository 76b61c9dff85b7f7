/*
 * Checks how sources play, stop, restart and get copied in a test world that is stepped by hand.
 * The clips hold only zeros, because the tests look at length and state, not at sound. A typical
 * test gets a world and a source from WithSource, calls Play, steps the world and then reads
 * IsPlaying, Time, PlayId and PlayCount. The world's audio system lists the sources that are
 * enabled and active, and the recording backend walks that list once per frame.
 */
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 mono samples per second, 0.5 s becomes 500 samples; the cast drops any fraction of a
    /// sample.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("clip", new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Hands back the world together with the source, because playback only moves on when the
    /// caller steps that world.
    /// </summary>
    private static (TestWorld World, AudioSource Source) WithSource(float clipSeconds, bool loop = false)
    {
        var t = new TestWorld();
        var source = t.Create("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip(clipSeconds);
            s.Loop = loop;
        });
        return (t, source);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // the game paused by time scale still finishes its sounds
    [InlineData(0.25f)]
    public void OneShot_PlaysForItsLength_ThenStopsByItself(float timeScale)
    {
        // The clip lasts 0.5 s, so it must be playing after 0.4 s and over after 0.6 s. The same
        // numbers hold for each time scale, so the position has to follow unscaled time.
        var (t, source) = WithSource(0.5f);
        t.World.Time.TimeScale = timeScale;
        source.Play();

        t.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.38f, 0.42f);

        t.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
        // A finished sound goes back to position 0 and does not stay at the clip's end.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Looping_KeepsPlaying_WithItsPositionInsideTheClip()
    {
        var (t, source) = WithSource(0.5f, loop: true);
        source.Play();

        t.StepSeconds(2.1f);

        Assert.True(source.IsPlaying);
        // 2.1 s is four whole rounds of 0.5 s plus 0.1 s, so the position should be near 0.1.
        Assert.InRange(source.Time, 0.05f, 0.15f);
        // Wrapping round is not a new play, so the count stays at 1.
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void Play_RestartsFromTheBeginning_AndChangesPlayId()
    {
        var (t, source) = WithSource(1f);
        source.Play();
        var firstId = source.PlayId;
        t.StepSeconds(0.3f);

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // IsPlaying is true before and after a restart, so the changed id is what tells the two
        // plays apart.
        Assert.NotEqual(firstId, source.PlayId);
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(2, t.World.Audio.PlayCount);

        // The restart has the whole clip ahead of it again.
        t.StepSeconds(0.9f);
        // 0.3 s and 0.9 s add up to more than the 1 s clip, so the sound would be over by now had
        // the second Play not started it again.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_WithoutAClip_DoesNothing()
    {
        var t = new TestWorld();
        var source = t.Create("speaker").AddComponent<AudioSource>();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PlayId);
        Assert.Equal(0, t.World.Audio.PlayCount);
    }

    [Fact]
    public void PlayOnAwake_PlaysOnEveryActivation()
    {
        var t = new TestWorld();
        var go = t.Create("speaker");
        // The object is off before the component is added, so nothing may play until the first
        // activation.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip(5f);
            s.PlayOnAwake = true;
        });
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        Assert.True(source.IsPlaying);

        // Switching off ends the first play, so the second activation has to begin a new one and
        // PlayCount reaches 2.
        go.SetActive(false);
        go.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.PlayCount);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void SwitchingOff_StopsTheSound_AndItStaysStoppedWhenSwitchedOnAgain(string what)
    {
        var t = new TestWorld();
        var parent = t.Create("car");
        // The horn sits under the car so that the same source can be silenced in three ways: by
        // its own object, by the parent and by its Enabled flag.
        var go = t.Create("horn", parent.Transform);
        var source = go.AddComponent<AudioSource>(s => s.Clip = Clip(5f));
        source.Play();
        t.StepSeconds(0.5f);

        SetOn(what, parent, go, source, false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.DoesNotContain(source, t.World.Audio.Sources.ToList());

        // The source returns to the system's list but stays silent, since PlayOnAwake is not set
        // and nothing calls Play again.
        SetOn(what, parent, go, source, true);
        t.Step();
        Assert.False(source.IsPlaying);
        Assert.Contains(source, t.World.Audio.Sources.ToList());
    }

    [Fact]
    public void Play_OnASourceThatIsSwitchedOff_IsIgnoredAndLoggedOnce()
    {
        var (t, source) = WithSource(1f);
        source.Enabled = false;

        // Two refused calls must give a single log line, so a caller that tries every frame does
        // not flood the log.
        source.Play();
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PlayCount);
        Assert.Equal(1, t.World.Log.Count("audio: speaker cannot play while it is not enabled and active"));
    }

    /// <summary>
    /// NaN compares false with both limits and would slip through a plain clamp, so it has its own
    /// case and must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_IsKeptInZeroToOne(float given, float expected)
    {
        var (_, source) = WithSource(1f);

        source.Volume = given;

        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void ChangingTheClip_StopsTheSoundPlaying()
    {
        var (_, source) = WithSource(1f);
        source.Play();

        source.Clip = Clip(2f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Clone_OfAPlayingSource_StartsSilentWithItsOwnCounters()
    {
        var (t, source) = WithSource(5f);
        source.Play();
        t.StepSeconds(0.5f);

        // The copy keeps the setup, here the same Clip object, but none of the playback state:
        // position, counter and playing flag start afresh.
        var copy = t.World.Clone(source.GameObject).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
        Assert.Equal(0, copy.PlayCount);
        Assert.Same(source.Clip, copy.Clip);
        Assert.True(source.IsPlaying);
        // The silent copy is listed too, after the source, because the list holds active sources
        // and not just playing ones.
        Assert.Equal([source, copy], t.World.Audio.Sources.ToList());
    }

    [Fact]
    public void Backend_IsToldOncePerFrame_AndSeesARestartAsANewPlayId()
    {
        var (t, source) = WithSource(5f);
        var backend = new RecordingBackend();
        t.World.Audio.Backend = backend;

        source.Play();
        // Two frames of the first play and one of the second give the ids 1, 1, 2.
        t.Step(2);
        source.Play();
        t.Step();

        Assert.Equal([1, 1, 2], backend.SeenPlayIds);
    }

    /// <summary>
    /// Switches one of the three things that decide whether the source is active; any name other
    /// than "object" or "parent" means the component itself.
    /// </summary>
    private static void SetOn(string what, GameObject parent, GameObject go, AudioSource source, bool on)
    {
        switch (what)
        {
            case "object":
                go.SetActive(on);
                break;
            case "parent":
                parent.SetActive(on);
                break;
            default:
                source.Enabled = on;
                break;
        }
    }

    /// <summary>
    /// Notes the PlayId of each playing source whenever the audio system calls Mirror, so the list
    /// shows both how often that happened and which play was heard.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<int> SeenPlayIds { get; } = [];

        public void Mirror(AudioSystem audio)
        {
            var n = audio.Sources.BeginWalk();
            for (var i = 0; i < n; i++)
            {
                // At can return null for an entry, and the pattern skips those as well as sources
                // that are not playing.
                if (audio.Sources.At(i) is { IsPlaying: true } source)
                {
                    SeenPlayIds.Add(source.PlayId);
                }
            }

            // Closes the walk opened by BeginWalk; the two calls must stay paired.
            audio.Sources.EndWalk();
        }
    }
}
