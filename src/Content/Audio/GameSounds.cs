using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>
/// Every sound of the game scene, synthesised once per program: the scene is reloaded for every
/// run and the clips are read-only data, so each load shares them instead of spending a tenth of a
/// second making the music again. Their noise comes from a fixed seed, not the world's random
/// numbers, so that making them never shifts what a seeded run draws.
/// </summary>
public sealed class GameSounds
{
    private const ulong NoiseSeed = 4242;

    private static readonly Lazy<GameSounds> SharedSounds = new(() => new GameSounds());

    private GameSounds()
    {
        var noise = new Rng(NoiseSeed);
        MenuMusic = MenuLoop.Build(noise);
        RideMusic = RideLoop.Build(noise);
        Whoosh = Effects.Whoosh(noise);
        Click = Effects.Click();
        Close = Effects.Close();

        // The run's sounds draw their noise after the music's, so adding them left the music as it was.
        Delivery = Chimes.Delivery();
        SuperDelivery = Chimes.SuperDelivery();
        PickUp = Chimes.PickUp();
        Crash = Knocks.Crash(noise);
        Boost = PowerLoops.Boost();
        Shield = PowerLoops.Shield();
        Jump = Knocks.Jump();
        Train = Ambience.Train(noise);
        River = Ambience.River(noise);
    }

    public static GameSounds Shared => SharedSounds.Value;

    public AudioClip MenuMusic { get; }

    public AudioClip RideMusic { get; }

    public AudioClip Whoosh { get; }

    public AudioClip Click { get; }

    public AudioClip Close { get; }

    /// <summary>One delivery: a bright two-strike chime.</summary>
    public AudioClip Delivery { get; }

    /// <summary>A super delivery starts: a rising fanfare, about 1.7 s.</summary>
    public AudioClip SuperDelivery { get; }

    /// <summary>Any power-up picked up: a quick sparkle.</summary>
    public AudioClip PickUp { get; }

    /// <summary>Every crash: a thud with a crunch of noise.</summary>
    public AudioClip Crash { get; }

    /// <summary>The running boost and head start: a hum that loops without a seam (play it on a looping source).</summary>
    public AudioClip Boost { get; }

    /// <summary>The running shield: a shimmer that loops without a seam (play it on a looping source).</summary>
    public AudioClip Shield { get; }

    /// <summary>A jump ramp: a spring.</summary>
    public AudioClip Jump { get; }

    /// <summary>The rail crossing: a train going by with its horn, 4.5 s.</summary>
    public AudioClip Train { get; }

    /// <summary>The river bridge: running water, 4 s.</summary>
    public AudioClip River { get; }
}
