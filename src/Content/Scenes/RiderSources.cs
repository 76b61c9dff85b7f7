using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The rider's four sound channels, each on its own source so that one sound never cuts off
/// another of a different kind: short effects (delivery, pickup, crash, jump), the running sound
/// of shield, boost and head start (looped: it plays until the power ends and the rider stops
/// it), the super delivery sound, and the train and river ambience (played once per zone: nothing
/// stops it, so a loop would never end). The lane controller's swipe whoosh has a source of its own.
/// </summary>
internal sealed record RiderSources(AudioSource Main, AudioSource PowerUp, AudioSource SuperDelivery, AudioSource Ambience)
{
    public static RiderSources Build(World world, Transform rider)
    {
        var root = new GameObject(world, "Rider sounds", rider);
        return new RiderSources(
            Source(world, root.Transform, "Effects", 0.8f, loop: false),
            Source(world, root.Transform, "Power-up running", 0.55f, loop: true),
            Source(world, root.Transform, "Super delivery", 0.7f, loop: false),
            Source(world, root.Transform, "Ambience", 0.6f, loop: false));
    }

    private static AudioSource Source(World world, Transform parent, string name, float volume, bool loop) =>
        new GameObject(world, name, parent).AddComponent<AudioSource>(s =>
        {
            s.Gain = volume;
            s.Loop = loop;
        });
}
