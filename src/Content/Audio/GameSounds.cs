using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>
/// Every sound of the game scene, synthesised once per program: the scene is reloaded for every
/// run and the clips are read-only data, so each load shares them instead of spending a tenth of a
/// second making the music again. Their noise comes from a fixed seed, not the world's random
/// numbers, so that making them never shifts what a seeded run draws.
/// </summary>
internal sealed class GameSounds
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
    }

    public static GameSounds Shared => SharedSounds.Value;

    public AudioClip MenuMusic { get; }

    public AudioClip RideMusic { get; }

    public AudioClip Whoosh { get; }

    public AudioClip Click { get; }

    public AudioClip Close { get; }
}
