using Hotlane.Engine.Core;

namespace Hotlane.Engine.Audio;

/// <summary>
/// The play state of every audio source: the live sources, their positions, which ones stopped
/// by themselves. Positions move with real (unscaled) time, so a game paused by time scale still
/// finishes its sounds and plays its menu music.
/// </summary>
public sealed class AudioSystem
{
    internal AudioSystem(World world) => World = world;

    /// <summary>Every live source, in the order they went live.</summary>
    public ActiveList<AudioSource> Sources { get; } = new(ListSlots.System);

    /// <summary>Grows each time a source joins or leaves <see cref="Sources"/>.</summary>
    public int SourceSetVersion { get; private set; }

    /// <summary>How many times any source in this world was played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The host's device, told about the play state once a frame; null runs silent.</summary>
    public IAudioBackend? Backend { get; set; }

    internal World World { get; }

    /// <summary>Step 6, after LateUpdate: moves every playing source on by the frame's real time.</summary>
    internal void Advance(float unscaledDeltaTime)
    {
        var frame = World.Time.FrameCount;
        var n = Sources.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                Sources.At(i)?.Advance(unscaledDeltaTime, frame);
            }
        }
        finally
        {
            Sources.EndWalk();
        }

        Backend?.Mirror(this);
    }

    internal void Register(AudioSource source)
    {
        if (!Sources.Contains(source))
        {
            Sources.Add(source);
            SourceSetVersion++;
        }
    }

    internal void Unregister(AudioSource source)
    {
        if (Sources.Contains(source))
        {
            Sources.Remove(source);
            SourceSetVersion++;
        }
    }

    internal void NotePlayed() => PlayCount++;
}
