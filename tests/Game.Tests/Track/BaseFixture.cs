using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Rider;
using Hotlane.Game.Track;

namespace Hotlane.Game.Tests.Track;

/// <summary>
/// The base pool over eight fake templates ("Base0" to "Base7", each a tagged box), and a bare
/// rider body that can be put into zones, so contacts come through the physics as in a scene.
/// </summary>
internal static class BaseFixture
{
    public const int Templates = 8;

    public static string TemplateName(int index) => "Base" + index;

    /// <summary>
    /// Builds an inactive holder with <paramref name="templates"/> templates (a null where
    /// <paramref name="missing"/> says) and an active "BasePool" object.
    /// </summary>
    public static Basepooling Build(Scene scene, int amountToPool, int baseSize = 0, int templates = Templates, int missing = -1)
    {
        var world = scene.World;
        var holder = new GameObject(world, "Base templates");
        holder.SetActive(false);
        var sets = new GameObject?[templates];
        for (var i = 0; i < templates; i++)
        {
            if (i == missing)
            {
                continue;
            }

            var template = new GameObject(world, TemplateName(i), holder.Transform) { Tag = "BaseTrigger" };
            template.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new System.Numerics.Vector3(3f, 1f, 30f);
            });
            sets[i] = template;
        }

        return new GameObject(world, "BasePool").AddComponent<Basepooling>(p =>
        {
            p.baseSets = sets!;
            p.amountToPool = amountToPool;
            p.baseSize = baseSize;
        });
    }

    /// <summary>A rider body far from everything: a box with a rigid body, tagged as asked, with the components asked for.</summary>
    public static GameObject Body(World world, string tag = "Player", bool rider = false)
    {
        var body = new GameObject(world, "Body") { Tag = tag };
        body.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -500f);
        body.AddComponent<BoxCollider>(c => c.Size = new System.Numerics.Vector3(0.5f, 1f, 1f));
        body.AddComponent<RigidBody>(b => b.UseGravity = false);
        if (rider)
        {
            body.AddComponent<Character>();
        }

        return body;
    }

    /// <summary>A trigger zone of the given tag, well away from the body's start.</summary>
    public static GameObject Zone(World world, string name, string tag, System.Numerics.Vector3 position)
    {
        var zone = new GameObject(world, name) { Tag = tag };
        zone.Transform.LocalPosition = position;
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new System.Numerics.Vector3(3f, 2f, 1f);
        });
        return zone;
    }
}
