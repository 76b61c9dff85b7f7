/*
 * Tests how renderers are sorted into static batches and a dynamic list, and when a batch's merged
 * mesh is built, reused, shared or dropped. The usual pattern is to arrange a scene, call Update,
 * change something, call Update again, and then look at the batcher's lists and counters. Changes
 * to the scene show in those lists only after the next Update. The tests rely on StreetFixture for
 * sets of boxes under a StaticBatchRoot.
 */
using System.Numerics;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the world and the batcher's
    /// cache and counters start fresh every time.
    /// </summary>
    private readonly TestWorld _t = new();
    private readonly StaticBatcher _batcher = new();

    [Fact]
    public void StaticRenderers_GroupUnderTheirNearestRoot_AndTheRestJoinTheWorldBatch()
    {
        var outer = StreetFixture.Set(_t, "outer", Vector3.Zero, boxes: 2);
        // The inner set hangs below the outer one, yet its three boxes count only for the inner
        // root; the outer batch keeps its own two.
        var inner = StreetFixture.Set(_t, "inner", new Vector3(0f, 0f, -10f), boxes: 3, parent: outer.Transform);
        StreetFixture.Box(_t, null, "loose", new Vector3(5f, 0f, 0f));
        var moving = StreetFixture.Box(_t, outer.Transform, "moving", Vector3.Zero, isStatic: false);
        // This box is marked static like the others, but its alpha of 0.4 keeps it out of the
        // batches.
        var glass = StreetFixture.Box(_t, outer.Transform, "glass", Vector3.Zero, color: new Color(1f, 1f, 1f, 0.4f));

        _batcher.Update(_t.World.Rendering);

        Assert.Equal(3, _batcher.ActiveBatches.Count);
        Assert.Equal(2, _batcher.ActiveBatches.Single(b => b.Root == outer).MemberCount);
        Assert.Equal(3, _batcher.ActiveBatches.Single(b => b.Root == inner).MemberCount);
        // A null Root marks the batch for static renderers that have no batch root above them.
        Assert.Equal(1, _batcher.ActiveBatches.Single(b => b.Root is null).MemberCount);
        Assert.Equal(new[] { moving, glass }, _batcher.Dynamic);
    }

    [Fact]
    public void SetSwitchedOffAndOn_ReusesItsMergedMesh()
    {
        var set = StreetFixture.Set(_t, "set", new Vector3(0f, 0f, -20f));
        _batcher.Update(_t.World.Rendering);
        var batch = _batcher.ActiveBatches.Single();
        var merged = batch.Merged;

        set.SetActive(false);
        _batcher.Update(_t.World.Rendering);
        Assert.Empty(_batcher.ActiveBatches);
        // Being switched off takes a batch out of the active list but not out of the cache;
        // evicting it here would force a new merge at each reuse.
        Assert.Empty(_batcher.Evicted);

        // The pool moves the set further down the street and switches it on again.
        set.Transform.LocalPosition = new Vector3(0f, 0f, -60f);
        set.SetActive(true);
        _batcher.Update(_t.World.Rendering);

        Assert.Same(batch, _batcher.ActiveBatches.Single());
        Assert.Same(merged, batch.Merged);
        // The merged mesh is relative to the root, so moving the root changes only WorldMatrix and
        // the count stays at the first build.
        Assert.Equal(1, batch.BuildCount);
        Assert.Equal(new Vector3(0f, 0f, -60f), batch.WorldMatrix.Translation);
    }

    public static TheoryData<string> MemberChanges => ["colour", "mesh geometry", "new member", "member gone", "mesh swapped"];

    [Theory]
    [MemberData(nameof(MemberChanges))]
    public void ChangeToAMember_RebuildsOnlyItsBatch(string change)
    {
        var changed = StreetFixture.Set(_t, "changed", Vector3.Zero);
        // A second, untouched set is the control: it shows that a change does not rebuild
        // everything.
        StreetFixture.Set(_t, "other", new Vector3(0f, 0f, -10f));
        _batcher.Update(_t.World.Rendering);
        var first = changed.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;

        switch (change)
        {
            case "colour":
                first.Color = Color.Red;
                break;
            case "mesh geometry":
                // The geometry is replaced inside the same Mesh object, so comparing mesh
                // references alone would miss this change.
                first.Mesh!.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], new[] { 0, 1, 2 });
                break;
            case "new member":
                StreetFixture.Box(_t, changed.Transform, "extra", new Vector3(0f, 2f, 0f));
                break;
            case "member gone":
                first.GameObject.SetActive(false);
                break;
            case "mesh swapped":
                first.Mesh = Mesh.CreatePrimitive(PrimitiveShape.Sphere);
                break;
        }

        _batcher.Update(_t.World.Rendering);

        // 2 is the first build plus one rebuild; the untouched set stays at 1.
        Assert.Equal(2, _batcher.ActiveBatches.Single(b => b.Root == changed).BuildCount);
        Assert.Equal(1, _batcher.ActiveBatches.Single(b => b.Root != changed).BuildCount);
    }

    [Fact]
    public void SteadyFrames_DoNotSortTheRenderersAgain()
    {
        StreetFixture.Set(_t, "set", Vector3.Zero);
        var moving = StreetFixture.Box(_t, null, "moving", Vector3.Zero, isStatic: false);
        _batcher.Update(_t.World.Rendering);
        // The first Update has to classify, so its count is the baseline that the five later
        // frames must not raise.
        var classified = _batcher.ClassifyCount;

        for (var i = 0; i < 5; i++)
        {
            // Moving and recolouring a dynamic renderer is its own business, not the batches'.
            moving.Transform.LocalPosition = new Vector3(0f, 0f, -i);
            moving.Color = new Color(i / 5f, 0f, 0f);
            _batcher.Update(_t.World.Rendering);
        }

        Assert.Equal(classified, _batcher.ClassifyCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RendererChangingKind_MovesBetweenBatchAndDynamic(bool becomesStatic)
    {
        var set = StreetFixture.Set(_t, "set", Vector3.Zero, boxes: 1);
        // The box starts as the opposite of what it will become: dynamic if it is to turn static,
        // otherwise already a member of the set's batch.
        var box = StreetFixture.Box(_t, set.Transform, "box", Vector3.UnitY, isStatic: !becomesStatic);
        _batcher.Update(_t.World.Rendering);

        if (becomesStatic)
        {
            box.IsStatic = true;
        }
        else
        {
            // IsStatic stays true here; dropping alpha to 0.5 is enough to take the box out of the
            // batch.
            box.Color = new Color(1f, 1f, 1f, 0.5f);
        }

        _batcher.Update(_t.World.Rendering);

        // The set has one box of its own, so the batch holds 2 once the other joins and 1 once it
        // leaves.
        Assert.Equal(becomesStatic ? 2 : 1, _batcher.ActiveBatches.Single().MemberCount);
        Assert.Equal(!becomesStatic, _batcher.Dynamic.Contains(box));
    }

    // A pool makes its copies when the scene starts and places each one later, in the middle of a
    // ride: the batcher makes their batches when they are made, so a first placement costs nothing.
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public void PoolCopies_PlacedForTheFirstTime_AllocateNothingInTheBatcher(int copies)
    {
        // This has to be on before Clone runs, since with the default setting clones are not
        // listed and their batches could not be made ahead.
        _t.World.Rendering.ListsClonedBatchRoots = true;
        var template = StreetFixture.Set(_t, "template", Vector3.Zero, boxes: 1);
        template.SetActive(false);
        var pool = new List<GameObject>();
        for (var i = 0; i < copies; i++)
        {
            pool.Add(_t.World.Clone(template));
        }

        StreetFixture.Set(_t, "fixed", new Vector3(0f, 0f, -100f), boxes: 1);
        // This Update works through the listed clones and empties the list. It must come before
        // the measured loop, because the allocations for their batches belong here.
        _batcher.Update(_t.World.Rendering);
        Assert.Empty(_t.World.Rendering.ClonedBatchRoots);

        var allocated = 0L;
        for (var i = 0; i < copies; i++)
        {
            pool[i].Transform.LocalPosition = new Vector3(0f, 0f, -10f * i);
            pool[i].SetActive(true);
            // Only Update lies between the two readings, so what moving and activating a copy
            // allocates is left out. The counter covers this thread alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _batcher.Update(_t.World.Rendering);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // The template is switched off and has no active batch, so the count is the copies plus
        // the fixed set.
        Assert.Equal(copies + 1, _batcher.ActiveBatches.Count);
        Assert.All(pool, copy => Assert.Contains(_batcher.ActiveBatches, b => b.Root == copy && b.SharesMemberMesh));
    }

    [Fact]
    public void CopiesMadeWhileNothingDraws_AreNotListed()
    {
        var template = StreetFixture.Set(_t, "template", Vector3.Zero, boxes: 1);
        // ListsClonedBatchRoots is left at its default, so the clone must leave no entry in a list
        // that nobody would empty.
        _t.World.Clone(template);

        Assert.Empty(_t.World.Rendering.ClonedBatchRoots);
    }

    [Fact]
    public void BatchesOfAnUnloadedScene_AreEvicted()
    {
        _t.Build(scene => StreetFixture.Set(_t, "set", Vector3.Zero), "first");
        _batcher.Update(_t.World.Rendering);
        var batch = _batcher.ActiveBatches.Single();

        // Building the second scene ends the first, and the next Update reports the old batch.
        // Unlike a set that is merely switched off, this one will not return.
        _t.Build(scene => StreetFixture.Box(_t, null, "other", Vector3.Zero), "second");
        _batcher.Update(_t.World.Rendering);

        Assert.Same(batch, Assert.Single(_batcher.Evicted));
        // What remains cached is the world batch made for the loose box.
        Assert.Equal(1, _batcher.CachedBatchCount);
    }

    [Fact]
    public void MergedMesh_IsInTheRootsSpace_SoTheRootMatrixPutsItWhereTheRenderersAre()
    {
        var set = _t.Create("set");
        set.AddComponent<StaticBatchRoot>();
        set.Transform.LocalPosition = new Vector3(3f, 0f, -40f);
        // A quarter turn and an even scale keep axis-aligned bounds tight. At a slanted angle,
        // transforming the merged bounds would give a larger box than the renderer's own and the
        // comparison would fail.
        set.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        set.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var holder = _t.Create("holder", set.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The slanted turn sits between root and box, so the merge must include the whole chain of
        // parents, not only the box's local transform.
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var box = StreetFixture.Box(_t, holder.Transform, "box", new Vector3(1f, 0f, -2f));
        box.Transform.LocalScale = new Vector3(0.5f, 1f, 3f);

        _batcher.Update(_t.World.Rendering);
        var batch = _batcher.ActiveBatches.Single();
        var drawn = batch.Merged!.Bounds.Transformed(batch.WorldMatrix);

        AssertClose(box.WorldBounds.Min, drawn.Min);
        AssertClose(box.WorldBounds.Max, drawn.Max);
    }

    // A set whose scenery is one untinted mesh at its origin (as the street's are) draws that mesh
    // itself: its clones share it rather than each making a copy. Anything a merge would change
    // (a placement, a tint, a second member) still gets a merge of its own.
    [Theory]
    [InlineData("as is", true)]
    [InlineData("moved", false)]
    [InlineData("turned", false)]
    [InlineData("tinted", false)]
    [InlineData("two members", false)]
    public void SoleUntintedMemberAtTheOrigin_IsDrawnAsItsOwnMesh(string arrangement, bool shared)
    {
        // The root itself is away from the world's origin: what counts for sharing is the member's
        // place relative to its root.
        var set = StreetFixture.Set(_t, "set", new Vector3(0f, 0f, -30f), boxes: 1);
        var member = set.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        switch (arrangement)
        {
            case "moved":
                member.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
                break;
            case "turned":
                member.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                break;
            case "tinted":
                member.Color = Color.Red;
                break;
            case "two members":
                StreetFixture.Box(_t, set.Transform, "second", new Vector3(2f, 0f, 0f));
                break;
        }

        _batcher.Update(_t.World.Rendering);
        var batch = _batcher.ActiveBatches.Single();

        Assert.Equal(shared, batch.SharesMemberMesh);
        // The flag and the actual mesh reference must agree, so that neither can change without
        // the other.
        Assert.Equal(shared, ReferenceEquals(member.Mesh, batch.Merged));
        // With two members the merged bounds enclose both and cannot equal those of the first, so
        // the placement check is skipped.
        if (batch.MemberCount == 1)
        {
            // Shared or merged, the batch is drawn where its member is.
            var drawn = batch.Merged!.Bounds.Transformed(batch.WorldMatrix);
            AssertClose(member.WorldBounds.Min, drawn.Min);
            AssertClose(member.WorldBounds.Max, drawn.Max);
        }
    }

    [Fact]
    public void SharedMeshBatch_BecomesAMergeWhenItsMemberMoves_AndSharesAgainWhenItIsBack()
    {
        var set = StreetFixture.Set(_t, "set", Vector3.Zero, boxes: 1);
        var member = set.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        _batcher.Update(_t.World.Rendering);
        var batch = _batcher.ActiveBatches.Single();
        Assert.Same(member.Mesh, batch.Merged);

        // The same batch object is kept through the whole test; its Merged mesh is what gets
        // exchanged as the member changes.
        member.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        member.Color = Color.Red;
        _batcher.Update(_t.World.Rendering);
        Assert.False(batch.SharesMemberMesh);
        // The move and the tint must go into a separate mesh, since writing them into the member's
        // own would change it for whatever else draws it.
        Assert.NotSame(member.Mesh, batch.Merged);
        AssertClose(member.WorldBounds.Min, batch.Merged!.Bounds.Transformed(batch.WorldMatrix).Min);

        member.Transform.LocalPosition = Vector3.Zero;
        member.Color = Color.White;
        // Undoing both changes is needed to share again, as an offset or a tint alone calls for a
        // merge.
        _batcher.Update(_t.World.Rendering);
        Assert.True(batch.SharesMemberMesh);
        Assert.Same(member.Mesh, batch.Merged);
    }

    /// <summary>
    /// Allows a distance of 1e-3, as the two sides reach the same point through different chains of
    /// float multiplications.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
