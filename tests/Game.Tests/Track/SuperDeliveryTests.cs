/*
 * Checks how SuperDelivery resizes a set's two delivery zones when a super delivery starts and
 * ends. Open builds a world with the wanted number of sets at SceneSize, and the tests flip static
 * flags on Character and SuperDelivery, then step the world so the sets react. Those flags are
 * shared by all sets, so the order of flag change, step and assertion matters.
 */
using System.Numerics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class SuperDeliveryTests : GameTest
{
    /// <summary>
    /// The three sizes differ only in z, so a zone's length alone tells which state it is in.
    /// </summary>
    private static readonly Vector3 Wide = new(1f, 2f, 100f);
    private static readonly Vector3 Normal = new(1f, 2f, 4f);
    private static readonly Vector3 SceneSize = new(1f, 2f, 7f);

    [Fact]
    public void ThreeSets_AllWiden_AndAllShrinkBackWhenTheSuperDeliveryEnds()
    {
        var (t, sets) = Open(3);

        // Program start: the first set takes the latch and sizes its own zones; the others keep the scene's.
        t.Step();
        Assert.True(SuperDelivery.nonSuperDel);
        Assert.Equal(1, CountSized(sets, Normal));
        Assert.Equal(2, CountSized(sets, SceneSize));

        StartSuperDelivery();
        t.Step();
        Assert.Equal(3, CountSized(sets, Wide));

        // The latch goes to one set, but every set that widened shrinks back: no zone stays 100 units
        // long for the rest of the run.
        EndSuperDelivery();
        t.Step();
        Assert.True(SuperDelivery.nonSuperDel);
        Assert.Equal(3, CountSized(sets, Normal));

        t.Step(5);
        Assert.Equal(3, CountSized(sets, Normal));

        // A second super delivery widens all three again and ends the same way.
        StartSuperDelivery();
        t.Step();
        Assert.Equal(3, CountSized(sets, Wide));
        EndSuperDelivery();
        t.Step();
        Assert.Equal(3, CountSized(sets, Normal));
    }

    /// <summary>
    /// A set that is inactive when the super delivery ends misses the change, so it must still
    /// shrink once it is active again.
    /// </summary>
    [Fact]
    public void SetPooledAwayWhileWide_ShrinksBackWhenPlacedAgainAfterTheEnd()
    {
        var (t, sets) = Open(2);
        t.Step();
        StartSuperDelivery();
        t.Step();
        sets[1].GameObject.SetActive(false);

        EndSuperDelivery();
        t.Step(3);
        // Three steps pass while the set is inactive and its zones stay 100 long, which shows that
        // the shrink checked below happens after reactivation.
        Assert.All(sets[1].colliders, c => Assert.Equal(Wide, c.Size));

        sets[1].GameObject.SetActive(true);
        t.Step();

        Assert.Equal(2, CountSized(sets, Normal));
    }

    /// <summary>
    /// Only Character.superDelivery is raised here; superDel stays false, so no zone widens, and
    /// the latch is not taken either.
    /// </summary>
    [Fact]
    public void Update_SuperDeliveryWithoutTheWidenSwitch_LeavesTheZones()
    {
        var (t, sets) = Open(2);
        Character.superDelivery = true;

        t.Step(2);

        Assert.Equal(2, CountSized(sets, SceneSize));
        Assert.False(SuperDelivery.nonSuperDel);
    }

    private static void StartSuperDelivery()
    {
        Character.superDelivery = true;
        SuperDelivery.superDel = true;
    }

    /// <summary>
    /// Clearing nonSuperDel reopens the latch, which the first step had set; the next step is
    /// expected to set it again.
    /// </summary>
    private static void EndSuperDelivery()
    {
        SuperDelivery.superDel = false;
        SuperDelivery.nonSuperDel = false;
        Character.superDelivery = false;
    }

    // Counts sets whose two zones both have the size.
    private static int CountSized(SuperDelivery[] sets, Vector3 size) =>
        sets.Count(s => s.colliders.All(c => c.Size == size));

    private static (TestWorld World, SuperDelivery[] Sets) Open(int count)
    {
        var t = new TestWorld();
        var sets = new SuperDelivery[count];
        t.Build(_ =>
        {
            for (var i = 0; i < count; i++)
            {
                var set = t.Create("Set" + i);
                var zones = new BoxCollider[2];
                string[] tags = ["DeliveryLeft", "DeliveryRight"];
                for (var z = 0; z < zones.Length; z++)
                {
                    var zone = t.Create(tags[z], set.Transform);
                    zone.Tag = tags[z];
                    zones[z] = zone.AddComponent<BoxCollider>(c =>
                    {
                        c.IsTrigger = true;
                        c.Size = SceneSize;
                    });
                }

                // The zones are handed over in the configure callback, and the same array is what
                // CountSized reads later.
                sets[i] = set.AddComponent<SuperDelivery>(s => s.colliders = zones);
            }
        });
        return (t, sets);
    }
}
