using Hotlane.Engine.Audio;
using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// Brings a sound device in line with the engine's play state, once a frame. The engine decides
/// what plays and for how long; this only works out, per live source, which device voice has to
/// start, stop or change volume, and does nothing for a sound that simply goes on.
///
/// <para>A source gets a voice the first time it plays and keeps it while it stays live; a new
/// <see cref="AudioSource.PlayId"/> restarts the voice, a source that is no longer playing stops
/// it, and a source that left the live list (switched off, or gone with its scene) gives its voice
/// back, so voices never pile up from scene to scene. A clip is loaded once, shared by every voice
/// that plays it, and freed when its last voice goes.</para>
///
/// <para>A looping source gets a looping voice, which the device keeps fed without a gap at the
/// seam (a music loop must not hiccup every few seconds). A one-shot voice whose source was
/// switched to looping while it played is started again when the device says it ran out.</para>
///
/// In steady state a frame allocates nothing: voices and their records are reused.
/// </summary>
internal sealed class AudioMirror : IAudioBackend, IDisposable
{
    private const long NeverPlayed = long.MinValue;

    private readonly IAudioDevice _device;
    private readonly Log _log;
    private readonly Dictionary<AudioSource, Voice> _bySource = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);

    // Walked every frame to find voices whose source left; a list walk allocates nothing.
    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spare = new();
    private int _generation;
    private bool _disposed;

    public AudioMirror(IAudioDevice device, Log log)
    {
        _device = device;
        _log = log;
    }

    /// <summary>Sources that currently hold a device voice.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Clips currently loaded on the device.</summary>
    public int LoadedClipCount => _clips.Count;

    public void Mirror(AudioSystem audio)
    {
        if (_disposed)
        {
            return;
        }

        _generation++;
        var sources = audio.Sources;
        var n = sources.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var source = sources.At(i);
                if (source is not null)
                {
                    Sync(source);
                }
            }
        }
        finally
        {
            sources.EndWalk();
        }

        // Backwards, because Release moves the last voice into the freed place.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Seen != _generation)
            {
                Release(i);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            Release(i);
        }
    }

    private void Sync(AudioSource source)
    {
        var clip = source.Clip;
        var playing = source.IsPlaying && clip is not null;
        if (!_bySource.TryGetValue(source, out var voice))
        {
            if (!playing)
            {
                return;
            }

            voice = Rent(source);
        }

        voice.Seen = _generation;
        if (!playing)
        {
            Silence(voice);
            return;
        }

        var volume = source.OutputVolume;
        if (voice.PlayId != source.PlayId)
        {
            Restart(voice, source, clip!, volume);
            return;
        }

        if (!voice.Started)
        {
            // Its clip or voice could not be made; it stays silent until it is played again.
            return;
        }

        if (volume != voice.Volume)
        {
            _device.SetVolume(voice.Handle, volume);
            voice.Volume = volume;
        }

        if (voice.Looping)
        {
            if (voice.LoopSetting != source.Loop)
            {
                // Switched off mid-play: the loop plays to its end, as the engine's clock says.
                _device.SetLooping(voice.Handle, source.Loop);
                voice.LoopSetting = source.Loop;
            }

            _device.Feed(voice.Handle);
        }
        else if (source.Loop && !_device.IsPlaying(voice.Handle))
        {
            _device.Start(voice.Handle);
        }
    }

    private void Restart(Voice voice, AudioSource source, AudioClip clip, float volume)
    {
        voice.PlayId = source.PlayId;
        Silence(voice);
        if (!Prepare(voice, clip, source.Loop))
        {
            return;
        }

        _device.SetVolume(voice.Handle, volume);
        voice.Volume = volume;
        _device.Start(voice.Handle);
        voice.Started = true;
        if (voice.Looping)
        {
            _device.Feed(voice.Handle);
        }
    }

    /// <summary>Gives the voice a device voice of the right kind on this clip; false when there is none to be had.</summary>
    private bool Prepare(Voice voice, AudioClip clip, bool loop)
    {
        if (!ReferenceEquals(voice.Clip?.Clip, clip))
        {
            CloseDeviceVoice(voice);
            ReleaseClip(voice);
            voice.Clip = AcquireClip(clip);
        }

        if (voice.Handle >= 0 && voice.Looping != loop)
        {
            CloseDeviceVoice(voice);
        }

        var loaded = voice.Clip!;
        if (voice.Handle < 0 && loaded.Handle >= 0)
        {
            voice.Handle = _device.OpenVoice(loaded.Handle, loop);
            voice.Looping = loop;
            voice.LoopSetting = loop;
            if (voice.Handle < 0)
            {
                _log.WriteOnce("audio.voice." + clip.Name, "audio: no voice could be opened for " + clip.Name + ", it plays silent");
            }
        }

        return voice.Handle >= 0;
    }

    private LoadedClip AcquireClip(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(clip, _device.LoadClip(clip));

            // An empty clip has nothing to play; only a clip with sound in it is worth a line.
            if (loaded.Handle < 0 && clip.FrameCount > 0)
            {
                _log.WriteOnce("audio.clip." + clip.Name, "audio: clip " + clip.Name + " could not be loaded, it plays silent");
            }

            _clips.Add(clip, loaded);
        }

        loaded.Users++;
        return loaded;
    }

    private void ReleaseClip(Voice voice)
    {
        var loaded = voice.Clip;
        voice.Clip = null;
        if (loaded is null || --loaded.Users > 0)
        {
            return;
        }

        if (loaded.Handle >= 0)
        {
            _device.UnloadClip(loaded.Handle);
        }

        _clips.Remove(loaded.Clip);
    }

    private void Silence(Voice voice)
    {
        if (voice.Started)
        {
            _device.Stop(voice.Handle);
            voice.Started = false;
        }
    }

    private void CloseDeviceVoice(Voice voice)
    {
        Silence(voice);
        if (voice.Handle >= 0)
        {
            _device.CloseVoice(voice.Handle);
            voice.Handle = -1;
        }
    }

    private Voice Rent(AudioSource source)
    {
        var voice = _spare.Count > 0 ? _spare.Pop() : new Voice();
        voice.Source = source;
        voice.PlayId = NeverPlayed;
        _bySource.Add(source, voice);
        _voices.Add(voice);
        return voice;
    }

    private void Release(int index)
    {
        var voice = _voices[index];
        CloseDeviceVoice(voice);
        ReleaseClip(voice);
        _bySource.Remove(voice.Source!);
        _voices[index] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        voice.Source = null;
        _spare.Push(voice);
    }

    /// <summary>What the device was last told about one source.</summary>
    private sealed class Voice
    {
        public AudioSource? Source { get; set; }

        public LoadedClip? Clip { get; set; }

        public int Handle { get; set; } = -1;

        /// <summary>The kind of device voice: looping (fed each frame) or one-shot.</summary>
        public bool Looping { get; set; }

        /// <summary>What a looping device voice was last told about going round again.</summary>
        public bool LoopSetting { get; set; }

        public long PlayId { get; set; } = NeverPlayed;

        public bool Started { get; set; }

        public float Volume { get; set; }

        /// <summary>The last frame (by <see cref="AudioMirror._generation"/>) its source was found live.</summary>
        public int Seen { get; set; }
    }

    private sealed class LoadedClip(AudioClip clip, int handle)
    {
        public AudioClip Clip { get; } = clip;

        public int Handle { get; } = handle;

        public int Users { get; set; }
    }
}
