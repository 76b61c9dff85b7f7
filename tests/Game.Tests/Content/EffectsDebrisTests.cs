/*
 * Breaks obstacles by switching them off, as the rider does, and watches the bursts of the shared
 * DebrisPool. The constructor builds one template from Design and places two clones, _set and
 * _other; xUnit makes a new instance for each test, so each has its own world and sets. Tests get
 * at a part by its tag through Tagged, switch it off, step the world and read Showing, the bursts
 * active at that moment. A burst's Owner is the transform of the set it came from, which is how
 * the bursts of different sets are told apart.
 */
using System.Numerics;
using Hotlane.Content.Effects;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Obstacles and breakables that visibly break: switched off by the rider while their set is on,
/// they burst into pieces that are gone within a second and a half; a set switched off by its pool
/// shows none, and a set placed again has its obstacles back and no debris. Sets here are pooled
/// clones placed the way the pool does it, since a placed set is always a clone.
/// </summary>
public sealed class EffectsDebrisTests : GameTest
{
    // One row: a barrier, a breakable crate and a ramp, the three things the run switches off.
    private static readonly SetDesign Design = new(0, Neighbourhood.HomeBlock, SetExtras.None,
        [new SetRow(5f, SideCell.None, [LaneCell.Barrier, LaneCell.Breakable, LaneCell.Ramp], SideCell.None)]);

    private readonly TestWorld _t = new();
    /// <summary>
    /// Assigned inside the scene callback in the constructor, where the compiler can't follow it;
    /// hence null!.
    /// </summary>
    private GameObject _set = null!;
    private GameObject _other = null!;

    public EffectsDebrisTests()
    {
        _t.Build(scene =>
        {
            var pool = new GameObject(scene.World, "Pool");
            var template = StreetSets.BuildSet(scene.World, pool.Transform, Design);
            _set = scene.World.Clone(template, pool.Transform);
            _other = scene.World.Clone(template, pool.Transform);
        });
        // The sets are placed after the scene is built and ten apart, so a burst's position also
        // tells which set it belongs to.
        Place(_set, -20f);
        Place(_other, -30f);
    }

    /// <summary>
    /// Reached through the BreakApart on the set's obstacle. The lookup includes inactive objects,
    /// so it still works after the obstacle has been broken.
    /// </summary>
    private DebrisPool Pool => Tagged(_set, StreetTags.Obstacles).GetComponent<BreakApart>()!.Pool!;

    public static TheoryData<string> Breakables() => new() { StreetTags.Obstacles, StreetTags.Breakable };

    [Theory]
    [MemberData(nameof(Breakables))]
    public void SwitchedOffWhileItsSetIsOn_BurstsIntoPiecesAtItsPlace_GoneWithinASecondAndAHalf(string tag)
    {
        var target = Tagged(_set, tag);
        // Placing a set must not count as a break; a burst seen after the next line comes from
        // that line alone.
        Assert.Empty(Showing());

        target.SetActive(false);

        // No step has run yet: the burst has to start within the SetActive call itself.
        var burst = Assert.Single(Showing());
        Assert.Same(_set.Transform, burst.Owner);
        Assert.Equal(target.Transform.Position, burst.Transform.Position);
        _t.Step();
        Assert.True(VisiblePieces(burst) >= 6, "a handful of pieces is drawn");

        // With the step above, a little over a second and a half has passed since the break.
        _t.StepSeconds(1.5f);

        Assert.Empty(Showing());
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Pieces_FlyUpAndAwayFromTheRider_InTheObstaclesColours_ThenComeToRestOnTheRoad()
    {
        var target = Tagged(_set, StreetTags.Obstacles);
        var palette = target.GetComponent<BreakApart>()!.Palette;
        target.SetActive(false);
        var burst = Assert.Single(Showing());
        // Checked before any time passes, so the colours are those the pieces start with.
        Assert.All(burst.Renderers, r => Assert.Contains(r.Color, palette));

        _t.StepSeconds(0.2f);
        var airborne = 0;
        foreach (var piece in burst.Pieces)
        {
            var local = piece.LocalPosition;
            Assert.True(local.Z < 0f, "pieces fly ahead of the rider (toward -z), not into it");
            // Counts pieces higher than 0.5. At least half of them, rounded down, must be that
            // high 0.2 seconds after the break.
            airborne += local.Y > 0.5f ? 1 : 0;
        }

        Assert.True(airborne >= burst.Pieces.Length / 2, "most pieces are up in the air");

        // Now 0.9 seconds after the break, so the burst is still within its lifetime. No piece may
        // have sunk below the road or still be above 0.3.
        _t.StepSeconds(0.7f);
        foreach (var piece in burst.Pieces)
        {
            Assert.InRange(piece.LocalPosition.Y, 0f, 0.3f);
        }
    }

    [Fact]
    public void SetSwitchedOffByItsPool_ShowsNoDebris()
    {
        // The obstacle goes out of view here as well, but through its set and not by its own
        // switch. That difference is what separates recycling from a break.
        _set.SetActive(false);
        _t.Step();

        Assert.Empty(Showing());
    }

    [Fact]
    public void SetRecycledMidBurst_ItsPiecesGo_AnotherSetsStay()
    {
        Tagged(_set, StreetTags.Obstacles).SetActive(false);
        // The second burst is the control: a pool that cleared all its bursts when one set was
        // recycled would fail the last two checks.
        Tagged(_other, StreetTags.Breakable).SetActive(false);
        _t.StepSeconds(0.2f);

        _set.SetActive(false);
        _t.Step();

        var left = Assert.Single(Showing());
        Assert.Same(_other.Transform, left.Owner);
    }

    [Fact]
    public void SetPlacedAgainAfterABreak_HasItsObstaclesRampAndWallsBack_AndNoDebris()
    {
        var obstacle = Tagged(_set, StreetTags.Obstacles);
        var breakable = Tagged(_set, StreetTags.Breakable);
        // The collider tagged Jump sits on a child, and the ramp as a whole is that child's
        // parent.
        var ramp = Tagged(_set, StreetTags.Jump).Transform.Parent!.GameObject;
        var wall = Tagged(_set, StreetTags.SideWall);
        // Each part is switched off by itself, so switching the set on again isn't enough to show
        // it; the parts have to be restored when the set is placed.
        obstacle.SetActive(false);
        breakable.SetActive(false);
        ramp.SetActive(false);
        wall.SetActive(false);
        _t.StepSeconds(0.3f);

        // Handed back to the pool mid-burst and placed again further on, in the same frame.
        _set.SetActive(false);
        Place(_set, -80f);

        // Checked without a step in between: the set must be whole, and its old pieces gone, by
        // the time Place returns.
        Assert.True(obstacle.ActiveInHierarchy);
        Assert.True(breakable.ActiveInHierarchy);
        Assert.True(ramp.ActiveInHierarchy);
        Assert.True(wall.ActiveInHierarchy);
        Assert.Empty(Showing());

        // And it breaks again as the first time, where it now stands.
        obstacle.SetActive(false);
        Assert.Equal(obstacle.Transform.Position, Assert.Single(Showing()).Transform.Position);
    }

    [Fact]
    public void MoreBreaksThanBursts_TheOldestIsTakenForTheNewest()
    {
        var sets = new List<GameObject>();
        _t.Build(scene =>
        {
            var pool = new GameObject(scene.World, "Pool");
            var template = StreetSets.BuildSet(scene.World, pool.Transform, Design);
            // The bound is inclusive, which makes one set more than there are bursts, so the last
            // break finds none free.
            for (var i = 0; i <= DebrisMaker.Bursts; i++)
            {
                sets.Add(scene.World.Clone(template, pool.Transform));
            }
        }, "Many");
        for (var i = 0; i < sets.Count; i++)
        {
            Place(sets[i], -10f * (i + 1));
        }

        for (var i = 0; i < sets.Count; i++)
        {
            Tagged(sets[i], StreetTags.Obstacles).SetActive(false);
            // A step after each break gives the bursts different ages, so the first set's is the
            // oldest. The breaks must also all fit within one burst's lifetime, or some bursts
            // would have ended before the checks below.
            _t.Step();
        }

        // Taken through the new sets, since the Pool property goes through _set, which belongs to
        // the constructor's scene.
        var bursts = Tagged(sets[0], StreetTags.Obstacles).GetComponent<BreakApart>()!.Pool!.Bursts;
        Assert.Equal(DebrisMaker.Bursts, bursts.Length);
        Assert.All(bursts, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.DoesNotContain(bursts, b => b.Owner == sets[0].Transform);
        Assert.Contains(bursts, b => b.Owner == sets[^1].Transform);
    }

    [Fact]
    public void Debris_HasNoColliders_AndIsNeverMergedIntoTheStaticBatch()
    {
        var pool = Pool.GameObject;

        // Bursts wait switched off, so without includeInactive these checks would look at next to
        // nothing and pass.
        Assert.Empty(pool.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.All(pool.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.False(r.IsStatic));
        // As a root object the pool is under no set, so switching a set off doesn't switch the
        // debris off with it.
        Assert.Null(pool.Transform.Parent);
    }

    [Fact]
    public void SceneUnload_IsNoBreak()
    {
        // Fetched before the next scene is built, because Pool looks it up through a set of the
        // scene about to go.
        var bursts = Pool.Bursts;

        _t.Build(_ => { }, "Next");

        Assert.All(bursts, b => Assert.False(b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The position is set first, so whatever runs when the set is switched on already sees its new
    /// place.
    /// </summary>
    private static void Place(GameObject set, float z)
    {
        set.Transform.Position = new Vector3(0f, 0f, z);
        set.SetActive(true);
    }

    /// <summary>
    /// Returns the first box collider's object with the tag, switched off or not, and throws if
    /// there is none, so a change to the design shows up as a clear failure.
    /// </summary>
    private static GameObject Tagged(GameObject set, string tag)
    {
        foreach (var collider in set.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (collider.GameObject.CompareTag(tag))
            {
                return collider.GameObject;
            }
        }

        throw new InvalidOperationException("no " + tag + " in the set");
    }

    private List<DebrisBurst> Showing() => [.. Pool.Bursts.Where(b => b.GameObject.ActiveInHierarchy)];

    /// <summary>
    /// A piece counts when its renderer is on, it is more than half opaque and its scale is above
    /// 0.02; one that has faded or shrunk away is left out.
    /// </summary>
    private static int VisiblePieces(DebrisBurst burst)
    {
        var count = 0;
        foreach (var renderer in burst.Renderers)
        {
            count += renderer.IsActiveAndEnabled && renderer.Color.A > 0.5f && renderer.Transform.LocalScale.X > 0.02f ? 1 : 0;
        }

        return count;
    }
}
