using System.Globalization;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Services;
using Hotlane.Game.Track;

namespace Hotlane.Game.Tests.Track;

/// <summary>
/// A street pool over 48 fake set templates ("Set00" to "Set47"), each a tagged box, like the
/// scene's templates but small enough to read in a failure message.
/// </summary>
internal static class StreetFixture
{
    public const int Templates = 48;

    /// <summary>The combination orders as triple sequences, written out from the design table.</summary>
    public static readonly int[][] TripleOrders =
    [
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15],
        [0, 2, 1, 3, 4, 5, 6, 7, 8, 10, 9, 11, 12, 14, 13, 15],
        [0, 3, 1, 2, 4, 5, 6, 7, 8, 11, 9, 10, 12, 15, 13, 14],
        [0, 3, 2, 1, 4, 5, 6, 7, 8, 9, 11, 10, 12, 13, 15, 14],
    ];

    public static string TemplateName(int index) => "Set" + index.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The template indices one pass of an order clones.</summary>
    public static int[] TemplateSequence(int order)
    {
        var sequence = new int[Templates];
        for (var position = 0; position < 16; position++)
        {
            for (var k = 0; k < 3; k++)
            {
                sequence[(position * 3) + k] = (TripleOrders[order][position] * 3) + k;
            }
        }

        return sequence;
    }

    /// <summary>A seed whose first integer draw in [0, 4) is <paramref name="order"/>: the pool's first draw picks the order.</summary>
    public static ulong SeedFor(int order)
    {
        for (ulong seed = 1; ; seed++)
        {
            if (new Rng(seed).Range(0, 4) == order)
            {
                return seed;
            }
        }
    }

    /// <summary>Builds an inactive template holder and an active "Pool" object into the scene.</summary>
    public static GroundPooling Build(Scene scene, int amountToPool)
    {
        var world = scene.World;
        var holder = new GameObject(world, "Templates");
        holder.SetActive(false);
        var templates = new GameObject[Templates];
        for (var i = 0; i < Templates; i++)
        {
            var template = new GameObject(world, TemplateName(i), holder.Transform) { Tag = "BaseTrigger" };
            template.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new System.Numerics.Vector3(3f, 1f, 10f);
            });
            templates[i] = template;
        }

        var pool = new GameObject(world, "Pool");
        return pool.AddComponent<GroundPooling>(p =>
        {
            p.baseSets = templates;
            p.amountToPool = amountToPool;
        });
    }
}
