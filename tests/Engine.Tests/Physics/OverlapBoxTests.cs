using System.Numerics;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class OverlapBoxTests
{
    private static readonly Bounds Ahead = Bounds.FromMinMax(new Vector3(-2f, 0f, -12f), new Vector3(2f, 2f, -2f));

    [Theory]
    [InlineData(false, new[] { "barrier", "ground", "touching crate" })]
    [InlineData(true, new[] { "barrier", "crate zone", "ground", "touching crate", "wall zone" })]
    public void OverlapBox_FindsWhatOverlaps_TriggersOnlyWhenAsked(bool includeTriggers, string[] expected)
    {
        var s = Street();
        var results = new List<Collider>();

        var count = s.Physics.OverlapBox(Ahead, results, includeTriggers);

        Assert.Equal(expected.Length, count);
        Assert.Equal(expected, Names(results));
    }

    [Fact]
    public void OverlapBox_SeesMovesAndSwitchesAtOnce_AndClearsTheList()
    {
        var s = Street();
        s.Step();

        // Changes after the last step, with no step to re-bin them: the query must still see them.
        Box(s, "barrier").Transform.Position = new Vector3(0f, 0.5f, 40f);
        Box(s, "far ahead").Transform.Position = new Vector3(1f, 0.5f, -8f);
        Box(s, "wall zone").GameObject.SetActive(false);
        Box(s, "crate zone").Enabled = false;
        var results = new List<Collider> { Box(s, "behind") };

        s.Physics.OverlapBox(Ahead, results, includeTriggers: true);

        Assert.Equal(["far ahead", "ground", "touching crate"], Names(results));
    }

    [Fact]
    public void OverlapBox_AllocatesNothing_OnceTheListHasGrown()
    {
        var s = Street();
        var results = new List<Collider>();
        s.Physics.OverlapBox(Ahead, results, includeTriggers: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            s.Physics.OverlapBox(Ahead.Translated(new Vector3(0f, 0f, -0.1f * i)), results, includeTriggers: i % 2 == 0);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static BoxCollider Box(PhysicsScene s, string name) =>
        s.T.Scene.FindAnywhere(name)!.GetComponent<BoxCollider>()!;

    private static List<string> Names(List<Collider> colliders)
    {
        var names = colliders.ConvertAll(c => c.Name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// A street toward -z: a huge ground slab (kept in the grid's large list), a barrier and a crate
    /// zone ahead, a side-wall zone, a crate whose face just touches the box's far end, and things
    /// beside and behind the box that must not be found.
    /// </summary>
    private static PhysicsScene Street()
    {
        var s = new PhysicsScene();
        s.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(1000f, 1f, 1000f));
        s.Box("barrier", new Vector3(0f, 0.5f, -5f), new Vector3(0.8f, 1f, 0.4f));
        s.Box("crate zone", new Vector3(-1f, 0.5f, -9f), new Vector3(0.8f, 1f, 0.8f), trigger: true);
        s.Box("wall zone", new Vector3(1.6f, 1f, -7f), new Vector3(0.1f, 2f, 10f), trigger: true);
        s.Box("touching crate", new Vector3(0f, 0.5f, -12.5f), Vector3.One);
        s.Box("beside", new Vector3(3f, 0.5f, -5f), Vector3.One);
        s.Box("behind", new Vector3(0f, 0.5f, 2f), Vector3.One);
        s.Box("far ahead", new Vector3(0f, 0.5f, -30f), Vector3.One);
        return s;
    }
}
