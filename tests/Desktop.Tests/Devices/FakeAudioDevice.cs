using System.Globalization;
using Hotlane.Desktop.Devices;
using Hotlane.Engine.Audio;

namespace Hotlane.Desktop.Tests.Devices;

/// <summary>
/// A sound device that writes down what it was told ("start v0", "volume v1 0.5", ...), keeps
/// which voices sound, and lets a test end a one-shot voice as a real device would.
/// </summary>
internal sealed class FakeAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, string> _clipNames = [];
    private readonly Dictionary<int, VoiceState> _voices = [];
    private int _nextClip;
    private int _nextVoice;

    public List<string> Calls { get; } = [];

    /// <summary>Clips this device refuses to load, by name.</summary>
    public HashSet<string> Unloadable { get; } = [];

    public int OpenVoices => _voices.Count;

    public int LoadedClips => _clipNames.Count;

    /// <summary>Calls since the last time this was asked, without the per-frame feeding of loops.</summary>
    public List<string> TakeCalls()
    {
        var calls = Calls.Where(c => !c.StartsWith("feed", StringComparison.Ordinal)).ToList();
        Calls.Clear();
        return calls;
    }

    public bool IsSounding(int voice) => _voices[voice].Playing;

    /// <summary>The device reached the end of a one-shot voice.</summary>
    public void RunOut(int voice) => _voices[voice].Playing = false;

    public int LoadClip(AudioClip clip)
    {
        if (Unloadable.Contains(clip.Name))
        {
            Calls.Add("load " + clip.Name + " failed");
            return -1;
        }

        var handle = _nextClip++;
        _clipNames[handle] = clip.Name;
        Calls.Add("load " + clip.Name);
        return handle;
    }

    public void UnloadClip(int clip)
    {
        Calls.Add("unload " + _clipNames[clip]);
        _clipNames.Remove(clip);
    }

    public int OpenVoice(int clip, bool looping)
    {
        var handle = _nextVoice++;
        _voices[handle] = new VoiceState();
        Calls.Add($"open v{handle} {_clipNames[clip]} {(looping ? "looping" : "once")}");
        return handle;
    }

    public void CloseVoice(int voice)
    {
        _voices.Remove(voice);
        Calls.Add($"close v{voice}");
    }

    public void Start(int voice)
    {
        _voices[voice].Playing = true;
        Calls.Add($"start v{voice}");
    }

    public void Stop(int voice)
    {
        _voices[voice].Playing = false;
        Calls.Add($"stop v{voice}");
    }

    public void SetVolume(int voice, float volume) =>
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"volume v{voice} {volume}"));

    public void SetLooping(int voice, bool looping) => Calls.Add($"looping v{voice} {looping}");

    public bool IsPlaying(int voice) => _voices[voice].Playing;

    public void Feed(int voice) => Calls.Add($"feed v{voice}");

    private sealed class VoiceState
    {
        public bool Playing { get; set; }
    }
}
