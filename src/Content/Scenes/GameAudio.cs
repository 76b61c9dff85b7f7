using Hotlane.Content.Audio;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The game scene's sound objects: the menu music playing from the start, the ride music that
/// plays once its object is switched on, the source the settings sounds play on, and the UI click.
/// </summary>
internal sealed class GameAudio
{
    private const float MusicVolume = 0.45f;

    private GameAudio(AudioSource menuMusic, GameObject rideMusic, AudioSource sfx, UiClick click, GameSounds sounds)
    {
        MenuMusic = menuMusic;
        RideMusic = rideMusic;
        Sfx = sfx;
        Click = click;
        Sounds = sounds;
    }

    public AudioSource MenuMusic { get; }

    /// <summary>Switched off; the run start switches it on, which starts the loop.</summary>
    public GameObject RideMusic { get; }

    public AudioSource Sfx { get; }

    public UiClick Click { get; }

    public GameSounds Sounds { get; }

    public static GameAudio Build(World world)
    {
        var sounds = GameSounds.Shared;
        var root = new GameObject(world, "Audio");
        var menu = Source(world, root.Transform, "Menu music", sounds.MenuMusic, MusicVolume, loop: true, playOnAwake: true);
        var ride = Source(world, root.Transform, "In-game music", sounds.RideMusic, MusicVolume, loop: true, playOnAwake: true);
        ride.GameObject.SetActive(false);
        var sfx = Source(world, root.Transform, "Sfx", sounds.Click, 0.8f, loop: false, playOnAwake: false);
        var uiSource = Source(world, root.Transform, "UI sound", sounds.Click, 0.8f, loop: false, playOnAwake: false);
        var click = uiSource.GameObject.AddComponent<UiClick>(c => c.Source = uiSource);
        return new GameAudio(menu, ride.GameObject, sfx, click, sounds);
    }

    private static AudioSource Source(World world, Transform parent, string name, AudioClip clip, float volume, bool loop, bool playOnAwake)
    {
        var go = new GameObject(world, name, parent);
        return go.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Gain = volume;
            s.Loop = loop;
            s.PlayOnAwake = playOnAwake;
        });
    }
}
