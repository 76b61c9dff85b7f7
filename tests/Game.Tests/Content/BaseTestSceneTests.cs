/*
 * Loads the base test scene into a fresh TestWorld and checks it twice: once as loaded, and once
 * after the rider has ridden for 40 seconds without input. The ride is judged from the world's
 * log, the pool's list of placed sets and the rider's final position. What each set should look
 * like is computed from that position, so the test doesn't depend on the exact distance ridden.
 */
using Hotlane.Content.BaseTest;
using Hotlane.Content.Scenes;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>The base pool's development scene, loaded from the scene list and left to ride on its own.</summary>
public class BaseTestSceneTests : GameTest
{
    [Fact]
    public void Scene_HasEightTemplatesWithAPaintableZoneEach_AndARiderWithTheZoneHandlers()
    {
        var t = Load();

        var pool = SceneFixture.Single<Basepooling>(t);
        Assert.Equal(BaseSets.Templates, pool.baseSets.Length);
        for (var k = 0; k < BaseSets.Templates; k++)
        {
            // Templates stay switched off, as the sets on the street are clones of them. Their
            // children can be read all the same.
            var template = pool.baseSets[k];
            Assert.Equal(BaseSets.TemplateName(k), template.Name);
            Assert.False(template.ActiveInHierarchy);
            var zone = Assert.Single(Children(template), c => c.CompareTag("BaseTrigger"));
            Assert.NotNull(zone.GetComponent<MeshRenderer>());
            Assert.Single(Children(template), c => c.CompareTag("BaseDeactivate"));
        }

        var body = SceneFixture.Object(t, BaseRider.BodyName);
        Assert.Equal("Player", body.Tag);
        Assert.NotNull(body.GetComponent<Character>());
        Assert.NotNull(body.GetComponent<TestTrigger>());
        Assert.NotNull(body.GetComponent<CharacterReset>());
        var gate = SceneFixture.Single<SubBaseHandler>(t.Scene);
        // The order is part of the check: the open part comes first in subSets, the closed one
        // second.
        Assert.Equal([BaseSets.GateOpenName, BaseSets.GateClosedName], gate.subSets.Select(s => s.Name));
    }

    [Fact]
    public void Ride_PlacesTheTemplatesInOrderThirtyMetresApart_PaintsTheZonesItCrosses_AndOpensTheGate()
    {
        var t = Load();
        t.Step();
        var pool = SceneFixture.Single<Basepooling>(t);
        Assert.Equal(300, t.World.Time.TargetFrameRate);

        // The opening's zones over the start place the first sets at once.
        Assert.Equal(BaseSets.OpeningZones, t.World.Log.Count("Spawned"));

        t.StepSeconds(40f);

        // The log gives the number of sets placed, and the checks below are built on that number.
        var placements = t.World.Log.Count("Spawned");
        var rider = SceneFixture.Object(t, BaseRider.RootName).Transform.Position.Z;
        Assert.True(placements >= 10, "only " + placements + " sets placed");
        Assert.Equal(30 * placements, pool.baseSize);
        // Placement k stands at z = 30k and uses template (k − 1) % 8, so the ninth is template 0
        // again. With the rider at 250, sets 1 to 7 (up to z = 210) are back in the pool and set 8
        // (240) is still out. Its pad, past 241, is already red, and set 9's is not.
        for (var k = 1; k <= placements; k++)
        {
            var set = pool.pooledObjects[k - 1];
            Assert.Equal(BaseSets.TemplateName((k - 1) % 8), set.Name);
            Assert.Equal(30f * k, set.Transform.Position.Z);

            // Passed sets go back to the pool; the ones the rider is on or sees stay out.
            Assert.Equal(30f * k > rider - 38f, set.ActiveSelf);

            var pad = Children(set).Single(c => c.CompareTag("BaseTrigger")).GetComponent<MeshRenderer>()!;
            var crossed = (30f * k) + 1f < rider;
            Assert.Equal(crossed ? new Color(1f, 0f, 0f, 1f) : BaseStreet.PadColor, pad.Color);
        }

        // Template 0's gate opened on pass 0's clone, which the rider rode through; pass 1's clone, still ahead, is closed.
        Assert.True(rider < (30f * 9) + 8f);
        // Entries 0 and 8 are both clones of template 0, at z = 30 and z = 270. Opening the gate
        // on one must leave the other closed. Entry 8 exists because at least ten placements were
        // required above.
        Assert.Equal((true, false), GateOf(pool.pooledObjects[0]));
        Assert.Equal((false, true), GateOf(pool.pooledObjects[8]));
        Assert.True(t.World.Log.Count("Inside Coll Enter Hit") >= 1);
        Assert.True(t.World.Log.Count("Collided side ways") >= 4, "the weave never brushed the walls");
    }

    /// <summary>
    /// The scenes are registered first because LoadNow takes its scene by name. The assert makes a
    /// failed load stop the test here and not at some later lookup.
    /// </summary>
    private static TestWorld Load()
    {
        var t = new TestWorld();
        ContentScenes.Register(t.World.Scenes.Registry);
        Assert.True(t.World.Scenes.LoadNow(BaseTestScene.Name));
        return t;
    }

    /// <summary>
    /// Single throws unless the set has exactly one child of each name, so a missing gate part
    /// fails the test too.
    /// </summary>
    private static (bool Open, bool Closed) GateOf(GameObject set) =>
        (Children(set).Single(c => c.Name == BaseSets.GateOpenName).ActiveSelf, Children(set).Single(c => c.Name == BaseSets.GateClosedName).ActiveSelf);

    /// <summary>
    /// Yields direct children only, active or not; a tagged zone nested any deeper would not be
    /// found.
    /// </summary>
    private static IEnumerable<GameObject> Children(GameObject parent)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            yield return parent.Transform.GetChild(i).GameObject;
        }
    }
}
