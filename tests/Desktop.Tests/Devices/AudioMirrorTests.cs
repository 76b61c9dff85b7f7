/*
 * Checks how AudioMirror turns the state of the engine's audio sources into calls on an audio
 * device, frame by frame. The mirror is the world's audio backend, so a test changes a source,
 * steps the world and reads what reached the device. FakeAudioDevice records calls as text, and
 * TakeCalls hands over those made since it was last asked, leaving out the feeds. Voices are
 * numbered in the order they are opened, and a closed number is not used again. xUnit builds a new
 * instance for each test, so every test begins with an empty device and voice v0.
 */
using Hotlane.Desktop.Devices;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Desktop.Tests.Devices;

public class AudioMirrorTests
{
    private readonly TestWorld _t = new();
    private readonly FakeAudioDevice _device = new();
    private readonly AudioMirror _mirror;

    public AudioMirrorTests()
    {
        _mirror = new AudioMirror(_device, _t.World.Log);
        _t.World.Audio.Backend = _mirror;
    }

    [Fact]
    public void Play_StartsTheVoiceOnce_AndEachNewPlayIdRestartsTheSameVoice()
    {
        var source = Speaker("horn", Clip("beep"));

        source.Play();
        _t.Step();
        // The volume comes before the start, so the voice does not begin at a wrong level.
        Assert.Equal(["load beep", "open v0 beep once", "volume v0 1", "start v0"], _device.TakeCalls());

        // A sound that simply goes on costs the device nothing.
        _t.Step(5);
        Assert.Empty(_device.TakeCalls());

        source.Play();
        _t.Step();
        // The clip is still loaded and the voice still open, so a new play needs no load and no
        // open.
        Assert.Equal(["stop v0", "volume v0 1", "start v0"], _device.TakeCalls());
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("ran to its end")]
    [InlineData("clip taken away")]
    public void SourceThatStopsPlaying_StopsItsVoice_Once(string how)
    {
        // The clip is short so that the ten frames of the second case run past its end.
        var source = Speaker("horn", Clip("beep", seconds: 0.1f));
        source.Play();
        _t.Step();
        _device.TakeCalls();

        switch (how)
        {
            case "stopped":
                source.Stop();
                _t.Step();
                break;
            case "ran to its end":
                _t.Step(10);
                break;
            default:
                source.Clip = null;
                _t.Step();
                break;
        }

        Assert.False(source.IsPlaying);
        // The voice is stopped but not closed, and the clip stays loaded, even when the source has
        // lost its clip.
        Assert.Equal(["stop v0"], _device.TakeCalls());
        Assert.False(_device.IsSounding(0));
        _t.Step(3);
        Assert.Empty(_device.TakeCalls());
    }

    [Fact]
    public void AnotherClip_ReplacesTheVoice_AndFreesTheOldClip()
    {
        var source = Speaker("horn", Clip("beep"));
        source.Play();
        _t.Step();
        _device.TakeCalls();

        source.Clip = Clip("honk");
        source.Play();
        _t.Step();

        // A voice is bound to the clip it was opened with, so a new clip needs a new voice. The
        // old clip is freed before the new one is loaded, which keeps the loaded count at one.
        Assert.Equal(["stop v0", "close v0", "unload beep", "load honk", "open v1 honk once", "volume v1 1", "start v1"], _device.TakeCalls());
        Assert.Equal(1, _mirror.LoadedClipCount);
    }

    [Fact]
    public void Volume_FollowsTheSource_AndMuteSilencesWithoutStopping()
    {
        var source = Speaker("horn", Clip("beep", seconds: 10f));
        source.Volume = 0.5f;
        source.Mute = true;
        source.Play();
        _t.Step();
        // Mute sends a volume of 0 in place of the source's 0.5, and the voice starts all the
        // same, so unmuting later needs only a volume call.
        Assert.Equal(["load beep", "open v0 beep once", "volume v0 0", "start v0"], _device.TakeCalls());

        source.Mute = false;
        _t.Step();
        Assert.Equal(["volume v0 0.5"], _device.TakeCalls());

        source.Volume = 0.25f;
        _t.Step();
        Assert.Equal(["volume v0 0.25"], _device.TakeCalls());

        source.Mute = true;
        _t.Step(3);
        // Three frames give one call, because the volume is sent only when it changes.
        Assert.Equal(["volume v0 0"], _device.TakeCalls());
        Assert.True(_device.IsSounding(0));
    }

    [Fact]
    public void LoopingSource_GetsAGaplessVoice_FedEveryFrame_AndPlaysOutWhenLoopIsSwitchedOff()
    {
        var source = Speaker("radio", Clip("tune", seconds: 0.5f), loop: true);
        source.Play();
        _t.Step();
        Assert.Equal(["load tune", "open v0 tune looping", "volume v0 1", "start v0"], _device.TakeCalls());

        // Clears the feed of the first frame, so that the count below covers just the ninety
        // frames that follow. Feeds have to be counted in Calls, as TakeCalls does not report
        // them.
        _device.Calls.Clear();
        _t.Step(90); // well past the clip's end: the device loops it, nothing restarts
        Assert.Equal(90, _device.Calls.Count(c => c == "feed v0"));
        Assert.Empty(_device.TakeCalls());
        Assert.True(source.IsPlaying);

        source.Loop = false;
        _t.Step();
        // The running voice is told to stop looping rather than being stopped, so the tune can
        // play to its end.
        Assert.Equal(["looping v0 False"], _device.TakeCalls());
    }

    [Fact]
    public void OneShotSwitchedToLoop_StartsAgainWhenTheDeviceRunsOut_AndGetsALoopingVoiceAtItsNextPlay()
    {
        var source = Speaker("horn", Clip("beep", seconds: 5f));
        source.Play();
        _t.Step();
        _device.TakeCalls();

        source.Loop = true;
        _t.Step();
        // A voice opened to play once is left as it is while it sounds, so the switch alone makes
        // no call.
        Assert.Empty(_device.TakeCalls());

        _device.RunOut(0);
        _t.Step();
        // The source still plays and now loops, so the mirror starts the voice again itself once
        // the device has run out.
        Assert.Equal(["start v0"], _device.TakeCalls());

        source.Play();
        _t.Step();
        // Play is the point at which the voice is exchanged for a looping one. The clip is the
        // same, so it is neither unloaded nor loaded again.
        Assert.Equal(["stop v0", "close v0", "open v1 beep looping", "volume v1 1", "start v1"], _device.TakeCalls());
    }

    [Fact]
    public void OneShotTheDeviceFinished_IsNotStartedAgain()
    {
        var source = Speaker("horn", Clip("beep", seconds: 5f));
        source.Play();
        _t.Step();
        _device.TakeCalls();

        // The device ends early while the 5 s clip is still playing for the game. Without Loop, a
        // silent device is no reason to start the voice again.
        _device.RunOut(0);
        _t.Step(3);

        Assert.Empty(_device.TakeCalls());
    }

    [Theory]
    [InlineData("object switched off")]
    [InlineData("source disabled")]
    [InlineData("scene unloaded")]
    public void SourceThatLeavesTheLiveList_IsStopped_AndItsVoiceAndClipAreFreed(string how)
    {
        var source = Speaker("radio", Clip("tune"), loop: true);
        source.Play();
        _t.Step();
        _device.TakeCalls();

        switch (how)
        {
            case "object switched off":
                source.GameObject.SetActive(false);
                break;
            case "source disabled":
                source.Enabled = false;
                break;
            default:
                // Building an empty scene takes the place of the one that holds the source.
                _t.Build(_ => { });
                break;
        }

        _t.Step();

        // A source that merely stops keeps its voice; one that leaves the live list gives up both
        // its voice and its clip.
        Assert.Equal(["stop v0", "close v0", "unload tune"], _device.TakeCalls());
        Assert.Equal(0, _mirror.VoiceCount);
        Assert.Equal(0, _device.OpenVoices);
        Assert.Equal(0, _device.LoadedClips);
    }

    [Fact]
    public void TwoSourcesSharingAClip_LoadItOnce_SoundTogether_AndFreeItWithTheLast()
    {
        // Both sources are given the same clip object, which has to stay loaded until the last
        // voice using it is closed.
        var clip = Clip("coin");
        var first = Speaker("left", clip);
        var second = Speaker("right", clip);

        first.Play();
        second.Play();
        _t.Step();

        Assert.Equal(
            ["load coin", "open v0 coin once", "volume v0 1", "start v0", "open v1 coin once", "volume v1 1", "start v1"],
            _device.TakeCalls());
        Assert.True(_device.IsSounding(0));
        Assert.True(_device.IsSounding(1));

        first.GameObject.SetActive(false);
        _t.Step();
        Assert.Equal(["stop v0", "close v0"], _device.TakeCalls());
        Assert.True(_device.IsSounding(1));

        second.GameObject.SetActive(false);
        _t.Step();
        Assert.Equal(["stop v1", "close v1", "unload coin"], _device.TakeCalls());
    }

    [Fact]
    public void ClipTheDeviceCannotLoad_PlaysSilent_LoggedOnce_AndIsNotTriedAgainEachFrame()
    {
        _device.Unloadable.Add("broken");
        var source = Speaker("horn", Clip("broken", seconds: 5f));

        source.Play();
        _t.Step(5);
        // The second play must not bring another load attempt either: ten frames and two plays
        // give one failed load and one log line.
        source.Play();
        _t.Step(5);

        Assert.Equal(["load broken failed"], _device.TakeCalls());
        Assert.Equal(1, _t.World.Log.Count("audio: clip broken could not be loaded, it plays silent"));
        Assert.True(source.IsPlaying); // the game's play state goes on regardless
    }

    [Fact]
    public void Dispose_StopsAndFreesEverything_AndLaterFramesLeaveTheDeviceAlone()
    {
        var music = Speaker("radio", Clip("tune"), loop: true);
        var horn = Speaker("horn", Clip("beep"));
        music.Play();
        horn.Play();
        _t.Step();
        _device.TakeCalls();

        _mirror.Dispose();
        // The mirror is still the world's backend, so these frames still reach it after Dispose
        // and must add no calls.
        _t.Step(3);

        // The voices go in the reverse of the order they were opened, and each clip is unloaded
        // after its voice is closed.
        Assert.Equal(["stop v1", "close v1", "unload beep", "stop v0", "close v0", "unload tune"], _device.TakeCalls());
        Assert.Equal(0, _device.OpenVoices);
        Assert.Equal(0, _device.LoadedClips);
    }

    /// <summary>
    /// One channel at 1000 samples a second, so 0.5 s becomes 500 samples. They are all zero, as
    /// the tests look only at names and lengths.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    private AudioSource Speaker(string name, AudioClip clip, bool loop = false) =>
        _t.Create(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
        });
}
