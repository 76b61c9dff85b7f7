/*
 * Checks how the world's rendering side lists mesh renderers and picks a main light as objects are
 * activated, disabled and cloned. Each test builds its own TestWorld, creates objects through it
 * and reads the outcome back from World.Rendering. Lists are copied with ToList and compared in
 * order, so creation order is pinned along with membership.
 */
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Rendering;

public class RendererRegistryTests
{
    [Fact]
    public void Renderers_FollowActivation_AndTheSetVersionMovesWithEveryChange()
    {
        var t = new TestWorld();
        var rendering = t.World.Rendering;
        var set = t.Create("set");
        var house = t.Create("house", set.Transform).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.CreatePrimitive(PrimitiveShape.Box));
        var tree = t.Create("tree", set.Transform).AddComponent<MeshRenderer>();
        Assert.Equal([house, tree], rendering.Renderers.ToList());

        // Only inequality is checked later, so the version may move by any amount per change.
        var version = rendering.RendererSetVersion;
        set.SetActive(false);
        Assert.Empty(rendering.Renderers.ToList());
        Assert.NotEqual(version, rendering.RendererSetVersion);

        set.SetActive(true);
        // Reactivating the set brings both children back, so the tree is missing below because of
        // its own flag alone.
        tree.Enabled = false;
        Assert.Equal([house], rendering.Renderers.ToList());

        version = rendering.RendererSetVersion;
        t.Step(3);
        Assert.Equal(version, rendering.RendererSetVersion);
    }

    [Fact]
    public void ClonedRenderer_SharesTheMesh_ButIsListedAndChangedOnItsOwn()
    {
        var t = new TestWorld();
        var template = t.Create("car").AddComponent<MeshRenderer>(r => r.Mesh = Mesh.CreatePrimitive(PrimitiveShape.Box));
        var templateVersion = template.Version;

        var copy = t.World.Clone(template.GameObject).GetComponent<MeshRenderer>()!;
        // Set on the copy only: neither the template's colour nor its Version may move.
        copy.Color = Mathematics.Color.Red;

        Assert.Same(template.Mesh, copy.Mesh);
        Assert.Equal(Mathematics.Color.White, template.Color);
        Assert.Equal(templateVersion, template.Version);
        Assert.Equal([template, copy], t.World.Rendering.Renderers.ToList());
    }

    [Fact]
    public void MainLight_IsTheFirstLiveLight()
    {
        var t = new TestWorld();
        Assert.Null(t.World.Rendering.MainLight);

        var sun = t.Create("sun").AddComponent<Light>();
        var lamp = t.Create("lamp").AddComponent<Light>();
        Assert.Same(sun, t.World.Rendering.MainLight);

        // The sun goes out through its object, the lamp through its own flag; both count as not
        // live.
        sun.GameObject.SetActive(false);
        Assert.Same(lamp, t.World.Rendering.MainLight);

        lamp.Enabled = false;
        Assert.Null(t.World.Rendering.MainLight);
    }
}
