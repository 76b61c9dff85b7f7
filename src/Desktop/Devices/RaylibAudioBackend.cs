using Hotlane.Engine.Audio;
using Hotlane.Engine.Diagnostics;
using Raylib_cs;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// The game's sounds on raylib's audio device. Without a device (a machine with no sound card, a
/// CI runner) the game runs silent with the same play state: that is said once in the log, and
/// raylib's audio is not touched again, since every call would only warn.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Frames in each half of a stream's double buffer. raylib's default is a thirtieth of a
    /// second, so any frame that stalls longer (a scene being built) would leave a looping sound
    /// with a hole; this covers a few tenths of a second at the clip rates the game uses.
    /// </summary>
    private const int StreamBufferFrames = 8192;

    private readonly RaylibAudioDevice? _device;
    private readonly AudioMirror? _mirror;
    private bool _disposed;

    public RaylibAudioBackend(Log log)
        : this(log, announce: true)
    {
    }

    private RaylibAudioBackend(Log log, bool announce)
    {
        // Before the device opens: looking for a card that is not there is what makes ALSA chatter.
        AlsaErrorSilencer.Install();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            _device = new RaylibAudioDevice();
            _mirror = new AudioMirror(_device, log);
        }

        if (announce)
        {
            Announce(log);
        }
    }

    /// <summary>
    /// Opens the device on a worker thread: looking for a sound card can take a tenth of a second,
    /// and the first frames (the splash) play nothing. The backend says nothing in the log until
    /// <see cref="Announce"/>, which the host calls on its own thread when it attaches it.
    /// </summary>
    public static Task<RaylibAudioBackend> OpenInBackground(Log log) => Task.Run(() => new RaylibAudioBackend(log, announce: false));

    /// <summary>Says in the log whether there is a device.</summary>
    public void Announce(Log log)
    {
        if (_mirror is null)
        {
            log.Note("audio: no audio device, running silent");
        }
        else
        {
            log.Write("audio: device open");
        }
    }

    /// <summary>True when there is no device and sounds are only kept as play state.</summary>
    public bool IsSilent => _mirror is null;

    public void Mirror(AudioSystem audio)
    {
        if (!_disposed)
        {
            _mirror?.Mirror(audio);
        }
    }

    /// <summary>Stops and frees every sound, then closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_mirror is null)
        {
            return;
        }

        _mirror.Dispose();
        _device!.Dispose();
        Raylib.CloseAudioDevice();
    }
}
