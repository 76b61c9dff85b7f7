using System.Runtime.InteropServices;
using Hotlane.Engine.Audio;
using Raylib_cs;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// raylib's audio behind <see cref="IAudioDevice"/>. A clip becomes one raylib sound; one-shot
/// voices are aliases of it, which share its samples, so any number of sources can sound the same
/// clip at once. Raylib sounds cannot loop, so a looping voice is a music stream over the clip
/// as an in-memory WAV: raylib wraps the stream at the seam, with no gap, as long as it is fed
/// each frame. Only used once the device is known to be open.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const string WavType = ".wav";

    private readonly List<ClipSlot> _clips = [];
    private readonly Stack<int> _freeClips = new();
    private readonly List<VoiceSlot> _voices = [];
    private readonly Stack<int> _freeVoices = new();

    public int LoadClip(AudioClip clip)
    {
        if (clip.FrameCount == 0)
        {
            return -1;
        }

        var wave = Raylib.LoadWaveFromMemory(WavType, WavEncoder.Encode(clip));
        if (!Raylib.IsWaveValid(wave))
        {
            return -1;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            return -1;
        }

        return Put(_clips, _freeClips, new ClipSlot { Clip = clip, Sound = sound, InUse = true });
    }

    public void UnloadClip(int clip)
    {
        ref var slot = ref ClipAt(clip);
        Raylib.UnloadSound(slot.Sound);

        // Dropping the WAV here is safe: every stream reading it was closed before its clip.
        slot = default;
        _freeClips.Push(clip);
    }

    public int OpenVoice(int clip, bool looping)
    {
        ref var loaded = ref ClipAt(clip);
        if (!looping)
        {
            var alias = Raylib.LoadSoundAlias(loaded.Sound);
            return Raylib.IsSoundValid(alias)
                ? Put(_voices, _freeVoices, new VoiceSlot { Alias = alias, InUse = true })
                : -1;
        }

        // The stream decodes from these bytes while it plays: pinned, and kept with the clip.
        loaded.Wav ??= WavEncoder.Encode(loaded.Clip!, pinned: true);
        var music = Raylib.LoadMusicStreamFromMemory(WavType, loaded.Wav);
        if (!Raylib.IsMusicValid(music))
        {
            return -1;
        }

        music.Looping = true;
        return Put(_voices, _freeVoices, new VoiceSlot { Music = music, IsStream = true, InUse = true });
    }

    public void CloseVoice(int voice)
    {
        ref var slot = ref VoiceAt(voice);
        if (slot.IsStream)
        {
            Raylib.UnloadMusicStream(slot.Music);
        }
        else
        {
            Raylib.UnloadSoundAlias(slot.Alias);
        }

        slot = default;
        _freeVoices.Push(voice);
    }

    public void Start(int voice)
    {
        ref var slot = ref VoiceAt(voice);
        if (slot.IsStream)
        {
            // Stopping rewinds the decoder; playing alone would carry on where it was.
            Raylib.StopMusicStream(slot.Music);
            Raylib.PlayMusicStream(slot.Music);
        }
        else
        {
            Raylib.PlaySound(slot.Alias);
        }
    }

    public void Stop(int voice)
    {
        ref var slot = ref VoiceAt(voice);
        if (slot.IsStream)
        {
            Raylib.StopMusicStream(slot.Music);
        }
        else
        {
            Raylib.StopSound(slot.Alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        ref var slot = ref VoiceAt(voice);
        if (slot.IsStream)
        {
            Raylib.SetMusicVolume(slot.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(slot.Alias, volume);
        }
    }

    public void SetLooping(int voice, bool looping)
    {
        ref var slot = ref VoiceAt(voice);
        if (slot.IsStream)
        {
            // raylib reads the flag from the copy handed to each update, so the stored copy is the setting.
            slot.Music.Looping = looping;
        }
    }

    public bool IsPlaying(int voice)
    {
        ref var slot = ref VoiceAt(voice);
        return slot.IsStream ? Raylib.IsMusicStreamPlaying(slot.Music) : Raylib.IsSoundPlaying(slot.Alias);
    }

    public void Feed(int voice)
    {
        ref var slot = ref VoiceAt(voice);
        if (slot.IsStream)
        {
            Raylib.UpdateMusicStream(slot.Music);
        }
    }

    /// <summary>Frees whatever is still open (voices before the clips they play); the device itself stays open.</summary>
    public void Dispose()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].InUse)
            {
                CloseVoice(i);
            }
        }

        for (var i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].InUse)
            {
                UnloadClip(i);
            }
        }
    }

    private static int Put<T>(List<T> slots, Stack<int> free, T value)
    {
        if (free.Count > 0)
        {
            var index = free.Pop();
            slots[index] = value;
            return index;
        }

        slots.Add(value);
        return slots.Count - 1;
    }

    private ref ClipSlot ClipAt(int clip) => ref CollectionsMarshal.AsSpan(_clips)[clip];

    private ref VoiceSlot VoiceAt(int voice) => ref CollectionsMarshal.AsSpan(_voices)[voice];

    private struct ClipSlot
    {
        public AudioClip? Clip;
        public Sound Sound;

        /// <summary>The clip as a WAV file, made the first time a looping voice needs it.</summary>
        public byte[]? Wav;
        public bool InUse;
    }

    private struct VoiceSlot
    {
        public Sound Alias;
        public Music Music;
        public bool IsStream;
        public bool InUse;
    }
}
