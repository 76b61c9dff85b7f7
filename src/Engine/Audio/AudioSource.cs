using Hotlane.Engine.Core;

namespace Hotlane.Engine.Audio;

/// <summary>
/// Plays a clip. The engine keeps the play state (playing, position, restarts); the host's
/// backend mirrors it to the device. A source plays only while enabled and active: switching it
/// or its object off stops it, and with <see cref="PlayOnAwake"/> switching it on plays it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _gain = 1f;
    private bool _isPlaying;
    private float _time;
    private long _startedInFrame = -1;

    /// <summary>The sound to play. Giving another clip stops the one playing, whose position means nothing for the new one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Loudness in 0..1; values outside are limited to it (NaN is silence). The game's settings turn this.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Level(value);
    }

    /// <summary>
    /// The loudness the source was mixed at, in 0..1, under <see cref="Volume"/>: the settings can
    /// turn a source full on or off without losing the balance of the mix. 1 unless the content sets it.
    /// </summary>
    public float Gain
    {
        get => _gain;
        set => _gain = Level(value);
    }

    /// <summary>What the device plays at: <see cref="Volume"/> times <see cref="Gain"/>, 0 while muted.</summary>
    public float OutputVolume => Mute ? 0f : _volume * _gain;

    /// <summary>Starts again from the beginning at the end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays every time the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it: it keeps its position and stops at its end as usual.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => _isPlaying;

    /// <summary>Position in the clip, in seconds; 0 when stopped. (Hides the world time: inside this class use World.Time.)</summary>
    public new float Time => _time;

    /// <summary>Changes on every <see cref="Play"/>, restarts included, so the backend can tell a restart from a sound that goes on.</summary>
    public int PlayId { get; private set; }

    /// <summary>How many times this source was played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>
    /// Plays the clip from its start (again from the start if it is playing). Does nothing
    /// without a clip, and nothing (logged once) while the source is not enabled and active,
    /// because it would be stopped at once.
    /// </summary>
    public void Play()
    {
        if (_clip is null)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            World.Log.WriteOnce("audio.inactive." + Name, "audio: " + Name + " cannot play while it is not enabled and active");
            return;
        }

        _isPlaying = true;
        _time = 0f;
        _startedInFrame = World.Time.FrameCount;
        PlayId++;
        PlayCount++;
        World.Audio.NotePlayed();
    }

    public void Stop()
    {
        _isPlaying = false;
        _time = 0f;
    }

    /// <summary>Moves the position on; a sound that reached its end loops or stops.</summary>
    internal void Advance(float deltaTime, long frame)
    {
        // A sound started this frame reaches the device only after the frame, so it has not
        // played any of its length yet.
        if (!_isPlaying || _startedInFrame == frame || _clip is null)
        {
            return;
        }

        var length = _clip.Length;
        _time += deltaTime;
        if (_time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            _time %= length;
        }
        else
        {
            Stop();
        }
    }

    protected override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    /// <summary>A copy starts silent with its own counters; whether it plays is decided when it goes live.</summary>
    protected internal override void OnCloned(CloneMap map)
    {
        _isPlaying = false;
        _time = 0f;
        _startedInFrame = -1;
        PlayId = 0;
        PlayCount = 0;
    }

    private static float Level(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
