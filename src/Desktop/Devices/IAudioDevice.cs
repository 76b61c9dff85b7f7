using Hotlane.Engine.Audio;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// The few things <see cref="AudioMirror"/> asks of a sound device, by handle. Kept this small so
/// the bookkeeping runs against a fake in tests, without a device or raylib.
/// </summary>
internal interface IAudioDevice
{
    /// <summary>Converts the clip's samples for the device once; a handle, or -1 when it cannot be played.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Frees a loaded clip; every voice opened on it is closed first.</summary>
    void UnloadClip(int clip);

    /// <summary>
    /// A voice that plays a loaded clip: once (many voices share the clip's samples), or with
    /// <paramref name="looping"/> over and over without a gap. A handle, or -1 when none can be made.
    /// </summary>
    int OpenVoice(int clip, bool looping);

    void CloseVoice(int voice);

    /// <summary>Plays the voice from the start of its clip, from wherever it was.</summary>
    void Start(int voice);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Whether a looping voice goes round again at the end of its clip (ignored by one-shot voices).</summary>
    void SetLooping(int voice, bool looping);

    /// <summary>Whether the device is still sounding the voice (false once a one-shot voice ran out).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once a frame for every playing looping voice, so its stream never runs dry.</summary>
    void Feed(int voice);
}
