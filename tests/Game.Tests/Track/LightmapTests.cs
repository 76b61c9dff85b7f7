/*
 * Checks that baked lightmap indices and scale offsets are copied from holder objects to the
 * renderers of a prop. Holder builds a LightmapBase with a chain of renderers carrying known
 * values, and the tests build props whose renderers start without any. One step lets the
 * components do their copying, after which the props' renderers are compared with the holder's.
 * LightmapPrefab finds its holders by id, while LightmapPrefabSingle is given one directly.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class LightmapTests : GameTest
{
    [Fact]
    public void LightmapPrefab_CopiesFromEveryActiveHolderWithItsIdInHierarchyOrder()
    {
        var t = new TestWorld();
        MeshRenderer[] own = [];
        LightmapPrefab? prefab = null;
        LightmapBase? wanted = null;
        t.Build(_ =>
        {
            wanted = Holder(t, "Baked7", 7, (3, 0.5f), (4, 0.25f));
            Holder(t, "Baked8", 8, (9, 2f), (9, 2f));
            // Has the wanted id but is inactive. Were it used, its index 11 would show up on the
            // prop's renderers.
            var asleep = Holder(t, "Asleep7", 7, (11, 3f), (11, 3f));
            asleep.GameObject.SetActive(false);

            var set = t.Create("Set");
            var first = t.Create("Front", set.Transform);
            var second = t.Create("Back", first.Transform);
            own = [first.AddComponent<MeshRenderer>(), second.AddComponent<MeshRenderer>(), t.Create("Extra", set.Transform).AddComponent<MeshRenderer>()];
            prefab = set.AddComponent<LightmapPrefab>(p => p.lightmapID = 7);
        });

        t.Step();

        // The length matches the two active holders, ids 7 and 8, so the list itself is not
        // narrowed by id. The id counts when copying: index 9 from Baked8 reaches none of the
        // renderers.
        Assert.Equal(2, prefab!.targetLightmap.Length);
        Assert.Contains(wanted!, prefab.targetLightmap);
        Assert.Equal((3, new Vector4(0.5f, 0.5f, 0f, 0f)), (own[0].LightmapIndex, own[0].LightmapScaleOffset));
        Assert.Equal((4, new Vector4(0.25f, 0.25f, 0f, 0f)), (own[1].LightmapIndex, own[1].LightmapScaleOffset));
        // The holder has two renderers and the prop three, so the third has no partner and keeps
        // -1.
        Assert.Equal(-1, own[2].LightmapIndex);
    }

    /// <summary>
    /// Pairs first with first: Body takes index 5 and scale 0.75, while Wheel stays at -1 although
    /// the holder has a second renderer to offer.
    /// </summary>
    [Fact]
    public void LightmapPrefabSingle_GivesTheFirstOwnRendererTheHoldersFirst()
    {
        var t = new TestWorld();
        MeshRenderer? target = null;
        MeshRenderer? second = null;
        t.Build(_ =>
        {
            var holder = Holder(t, "Baked", 1, (5, 0.75f), (6, 0.1f));
            var prop = t.Create("Prop");
            var body = t.Create("Body", prop.Transform);
            target = body.AddComponent<MeshRenderer>();
            second = t.Create("Wheel", prop.Transform).AddComponent<MeshRenderer>();
            prop.AddComponent<LightmapPrefabSingle>(p => p.targetLightmap = holder);
        });

        t.Step();

        Assert.Equal((5, new Vector4(0.75f, 0.75f, 0f, 0f)), (target!.LightmapIndex, target.LightmapScaleOffset));
        Assert.Equal(-1, second!.LightmapIndex);
    }

    // A holder whose renderers sit on a child and a grandchild, so hierarchy order matters.
    private static LightmapBase Holder(TestWorld t, string name, int id, params (int Index, float Scale)[] renderers)
    {
        var root = t.Create(name);
        var parent = root.Transform;
        foreach (var (index, scale) in renderers)
        {
            var child = t.Create(name + "-" + index, parent);
            child.AddComponent<MeshRenderer>(r =>
            {
                r.LightmapIndex = index;
                r.LightmapScaleOffset = new Vector4(scale, scale, 0f, 0f);
            });
            // Hangs the next renderer below this one, which makes the chain root, child,
            // grandchild.
            parent = child.Transform;
        }

        return root.AddComponent<LightmapBase>(b => b.lightmapId = id);
    }
}
