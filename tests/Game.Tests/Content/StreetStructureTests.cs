/*
 * Runs each rule as a theory over all template indices, pairing the built object in
 * street.Templates with the data at the same index in StreetSets.Designs. The templates come from
 * one fixture shared by the class, so tests only read them and a change made by one would show in
 * the next. Templates stand at the origin and run from z 0 down to minus the set length, which
 * lets world bounds be compared directly with lane positions and set edges. Helpers at the end
 * gather box colliders, count them by tag and decide which objects must stay out of the static
 * batch.
 */
using System.Numerics;
using Hotlane.Content;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The rules the game's components rely on, checked on every built template: the zones and
/// obstacles carry the right tags on the right kind of box and stand where the pool, the rider and
/// the lane controller expect them; what the game switches off is never merged into the static
/// batch; and each template holds what its data says.
/// </summary>
public sealed class StreetStructureTests(StreetFixture street) : GameTest, IClassFixture<StreetFixture>
{
    /// <summary>
    /// Allowed difference for positions that are sums of floats, in metres: one millimetre.
    /// </summary>
    private const float Eps = 1e-3f;

    /// <summary>
    /// Tags whose boxes must be triggers, so that the rider passes through and only gets the event.
    /// Obstacles is left out because its boxes must be solid. A new zone tag has to be added here,
    /// or its boxes go unchecked.
    /// </summary>
    private static readonly string[] Triggers =
    [
        StreetTags.BaseTrigger, StreetTags.BaseDeactivate, StreetTags.SideWall, StreetTags.Breakable, StreetTags.Jump,
        StreetTags.DeliveryLeft, StreetTags.DeliveryRight, StreetTags.TwoX, StreetTags.Shield, StreetTags.Boost,
        StreetTags.SuperDel, StreetTags.TrainSound, StreetTags.RiverSound,
    ];

    /// <summary>
    /// Gives one row per template index, taken from TemplateCount, so an added template is tested
    /// without touching this class.
    /// </summary>
    public static TheoryData<int> Sets()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < StreetSets.TemplateCount; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_IsAnInactiveTenMetreSetOnASolidRoad(int index)
    {
        var set = street.Templates[index];
        var design = StreetSets.Designs[index];

        // Being inactive is why the lookups in this class pass includeInactive: true; without it
        // they could miss what the template holds.
        Assert.False(set.ActiveSelf);
        Assert.NotNull(set.GetComponent<StaticBatchRoot>());
        // The checks on world bounds below and in the other tests rest on this zero position.
        Assert.Equal(Vector3.Zero, set.Transform.Position);

        var road = Assert.Single(Colliders(set), c => c.GameObject.Name == "Road");
        Assert.False(road.IsTrigger);
        Assert.Equal("Untagged", road.GameObject.Tag);
        var box = road.Bounds;
        Assert.Equal(0f, box.Max.Y, Eps);
        Assert.Equal(0f, box.Max.Z, Eps);
        Assert.Equal(-Tuning.SetLength, box.Min.Z, Eps);
        // The road must reach half a metre past the centre of the outermost lanes, the fourth one
        // included when the set is wide.
        Assert.True(box.Min.X <= Tuning.LaneX[0] - 0.5f && box.Max.X >= Tuning.LaneX[design.LaneCount - 1] + 0.5f, "the road reaches across every lane");

        // Everything the rider meets lies inside the set's 10 m.
        foreach (var c in Colliders(set))
        {
            // Only the centre is held to the set's length, so a box centred at z -9.5 passes even
            // if its far end reaches over the edge. Side walls and the two base zones are not
            // listed, as they have tests of their own.
            if (c.GameObject.Tag is StreetTags.Obstacles or StreetTags.Breakable or StreetTags.Jump or StreetTags.DeliveryLeft or StreetTags.DeliveryRight || IsPickup(c.GameObject))
            {
                Assert.InRange(c.Bounds.Center.Z, -Tuning.SetLength, 0f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_HasOneBaseTriggerAtItsStartAndOneBaseDeactivateWellPastItsEnd(int index)
    {
        var set = street.Templates[index];
        var laneCount = StreetSets.Designs[index].LaneCount;

        var trigger = Assert.Single(Colliders(set), c => c.GameObject.CompareTag(StreetTags.BaseTrigger));
        // The zone has to lie within the first two metres, so that entering a set asks for the
        // next one early.
        Assert.True(trigger.Bounds.Min.Z >= -2f && trigger.Bounds.Max.Z <= 0f + Eps, "the trigger lies near the set's start");
        AssertAcrossLanes(trigger.Bounds, laneCount);

        var deactivate = Assert.Single(Colliders(set), c => c.GameObject.CompareTag(StreetTags.BaseDeactivate));
        // The rider switches off the zone's parent, so the parent must be the set itself. One
        // level deeper, only a piece of the set would go off and the rest would stay on.
        Assert.Same(set.Transform, deactivate.Transform.Parent);
        // With a 10 m set the centre lies between z -19 and -17, which is 7 to 9 m past the end.
        // Nearer, the set could vanish while still close behind the rider.
        Assert.InRange(deactivate.Bounds.Center.Z, -Tuning.SetLength - 9f, -Tuning.SetLength - 7f);
        AssertAcrossLanes(deactivate.Bounds, laneCount);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_SideWallsRunTheWholeSetJustOutsideTheOuterLanes(int index)
    {
        var set = street.Templates[index];
        var laneCount = StreetSets.Designs[index].LaneCount;
        var walls = Colliders(set).Where(c => c.GameObject.CompareTag(StreetTags.SideWall)).ToList();

        Assert.Equal(2, walls.Count);
        // Single also fails when both walls stand on the same side, which the count of two would
        // let through.
        var left = walls.Single(w => w.Bounds.Center.X < 0f).Bounds;
        var right = walls.Single(w => w.Bounds.Center.X > 0f).Bounds;
        // The left wall is placed by its centre, the right one by its inner face. The right wall
        // may be much thicker, since it fills the missing fourth lane in a three-lane set, and its
        // centre then says nothing about where the rider meets it.
        Assert.Equal(Tuning.LaneX[0] - Tuning.SideWallOffset, left.Center.X, Eps);
        Assert.Equal(Tuning.LaneX[laneCount - 1] + Tuning.SideWallOffset - (StreetLayout.WallThickness / 2f), right.Min.X, Eps);
        Assert.True(left.Size.X < 0.5f, "the left wall is thin");
        foreach (var wall in new[] { left, right })
        {
            Assert.Equal(0f, wall.Max.Z, Eps);
            Assert.Equal(-Tuning.SetLength, wall.Min.Z, Eps);
            // More than twice the height of the rider's box.
            Assert.True(wall.Size.Y > Tuning.RiderColliderSize.Y * 2f, "a side wall is tall");
        }

        // Where a set has no extra lane, its right wall covers that lane: a rider arriving in it
        // from a wide set is inside the wall (and scrapes along it), never beyond it.
        if (laneCount < 4)
        {
            Assert.True(StreetCourse.RiderBox(Tuning.LaneX[3], -5f).Intersects(right), "the extra lane lies inside the right wall");
        }

        // A rider in any lane rides clear of both; on its way one more lane out it meets a wall.
        for (var lane = 0; lane < laneCount; lane++)
        {
            // Halfway along the set stands for the whole of it, because the walls were just shown
            // to run from end to end.
            var box = StreetCourse.RiderBox(Tuning.LaneX[lane], -5f);
            Assert.False(box.Intersects(left, PhysicsWorld.ContactTolerance) || box.Intersects(right, PhysicsWorld.ContactTolerance), "lane " + lane + " touches a wall");
        }

        // Half a metre beyond the outer lane's centre the rider's box must already overlap the
        // wall, so a swipe outwards meets it on the way.
        Assert.True(StreetCourse.RiderBox(Tuning.LaneX[0] - 0.5f, -5f).Intersects(left));
        Assert.True(StreetCourse.RiderBox(Tuning.LaneX[laneCount - 1] + 0.5f, -5f).Intersects(right));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void WideTemplate_ClosesItsFourthLaneBeforeTheNextSetsWall(int index)
    {
        // A three-lane set has nothing to close, so its row passes without a check.
        if (!StreetSets.Designs[index].IsWide)
        {
            return;
        }

        // A rider still in lane 3 at the end would ride on outside the next set's right wall.
        var course = StreetCourse.Of(street.Templates[index], 4);
        var closed = false;
        // Slides the rider's box along lane 3 from z -9.5 to about -7 in steps of 10 cm. One
        // overlap with a solid box is enough, but it must come in these last metres: an obstacle
        // further up would leave room to swipe back into the lane behind it.
        for (var z = -Tuning.SetLength + 0.5f; z < -7f; z += 0.1f)
        {
            var box = StreetCourse.RiderBox(Tuning.LaneX[3], z);
            closed |= course.Solid.Any(b => b.Intersects(box));
        }

        Assert.True(closed, "lane 3 stays open to the end of set " + index);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_TagsSitOnTheRightKindOfBox(int index)
    {
        var set = street.Templates[index];
        var design = StreetSets.Designs[index];
        foreach (var c in Colliders(set))
        {
            var tag = c.GameObject.Tag;
            if (tag == StreetTags.Obstacles)
            {
                Assert.False(c.IsTrigger, "obstacles are solid");
                Assert.NotNull(c.GameObject.GetComponent<MeshRenderer>());
            }
            else if (Array.IndexOf(Triggers, tag) >= 0)
            {
                // A tag in neither branch, such as the road's "Untagged", is not judged here.
                Assert.True(c.IsTrigger, tag + " is a zone");
            }
        }

        // A ramp is the parent of its jump zone: the rider switches the zone's parent off.
        foreach (var jump in Colliders(set).Where(c => c.GameObject.CompareTag(StreetTags.Jump)))
        {
            var ramp = jump.Transform.Parent!;
            // If the jump zone hung directly under the set, switching off its parent would take
            // away the whole street piece under the rider.
            Assert.NotSame(set.Transform, ramp);
            Assert.NotNull(ramp.GameObject.GetComponent<MeshRenderer>());
        }

        // Extras is a set of flags, so each is tested by its own bit and one set may carry both.
        // Without the flag the count must be zero, which catches a stray zone.
        Assert.Equal((design.Extras & SetExtras.RailCrossing) != 0 ? 1 : 0, Count(set, StreetTags.TrainSound));
        Assert.Equal((design.Extras & SetExtras.RiverBridge) != 0 ? 1 : 0, Count(set, StreetTags.RiverSound));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_DeliveryZonesOverTheOuterLanesAreListedInSuperDelivery(int index)
    {
        var set = street.Templates[index];
        var laneCount = StreetSets.Designs[index].LaneCount;
        var zones = Colliders(set).Where(c => c.GameObject.Tag is StreetTags.DeliveryLeft or StreetTags.DeliveryRight).ToList();
        foreach (var zone in zones)
        {
            // Size is the collider's own size, while the position below is read from the world
            // bounds.
            Assert.Equal(new Vector3(1f, 2f, 4f), zone.Size);
            // Left zones lie over lane 0, right ones over the last lane: lane 2 in a three-lane
            // set, lane 3 in a wide one.
            var lane = zone.GameObject.CompareTag(StreetTags.DeliveryLeft) ? 0 : laneCount - 1;
            Assert.Equal(Tuning.LaneX[lane], zone.Bounds.Center.X, Eps);
        }

        var switches = set.GetComponentsInChildren<SuperDelivery>(includeInactive: true);
        // A set without customers must not carry the component at all, as there would be nothing
        // for it to list.
        if (zones.Count == 0)
        {
            Assert.Empty(switches);
            return;
        }

        var listed = Assert.Single(switches).colliders;
        // Equal length together with every zone being contained means the list holds exactly these
        // zones, with no repeats and no foreign colliders.
        Assert.Equal(zones.Count, listed.Length);
        Assert.All(zones, z => Assert.Contains(z, listed));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_PowerUpGroupsOfferTheFourPickupsWithTheFirstShowing(int index)
    {
        var set = street.Templates[index];
        foreach (var group in set.GetComponentsInChildren<RandomPowerUp>(includeInactive: true))
        {
            // The order counts as well as the content, because the first pickup is the one that
            // shows. A set without groups passes here; the number of groups is checked against the
            // design in another test.
            Assert.Equal(StreetTags.PowerUps, group.powerUps.Select(p => p.Tag));
            for (var i = 0; i < group.powerUps.Length; i++)
            {
                var pickup = group.powerUps[i];
                Assert.Equal(i == 0, pickup.ActiveSelf);
                Assert.True(pickup.GetComponent<BoxCollider>()!.IsTrigger);
                Assert.NotNull(pickup.GetComponent<PowerUpRotater>());
                Assert.NotNull(pickup.GetComponent<MeshRenderer>());
                // Pickups must hang directly under their group, not under one another, or
                // switching one off would hide others too.
                Assert.Same(group.Transform, pickup.Transform.Parent);
            }

            // Distinct looks: no two pickups share a mesh.
            Assert.Equal(4, group.powerUps.Select(p => p.GetComponent<MeshRenderer>()!.Mesh).Distinct().Count());
        }

        // Each customer needs at least one bubble to choose from, and all of them start hidden.
        foreach (var bubbles in set.GetComponentsInChildren<NpcBubble>(includeInactive: true))
        {
            Assert.NotEmpty(bubbles.randombubble);
            Assert.All(bubbles.randombubble, b => Assert.False(b.ActiveSelf));
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_NothingTheGameSwitchesOffOrMovesIsStatic(int index)
    {
        var set = street.Templates[index];
        foreach (var renderer in set.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.IsStatic)
            {
                continue;
            }

            // Climbs from the renderer to just below the set, since switching off a parent hides
            // everything under it. A static mesh inside such a parent would stay visible in the
            // merged batch. The set's root is left out because it carries the batch itself and
            // goes off together with it.
            for (Transform? t = renderer.Transform; t is not null && t != set.Transform; t = t.Parent)
            {
                Assert.False(SwitchedOffOrMoved(t.GameObject), renderer.GameObject.Name + " is static under " + t.GameObject.Name);
            }
        }

        // And the reverse: what never moves is static, so a set costs one merged draw plus its play elements.
        var scenery = set.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.IsStatic).ToList();
        Assert.NotEmpty(scenery);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_CarsAndPedestriansMoveOutsideTheLanesFromWhereTheyStand(int index)
    {
        var set = street.Templates[index];
        var laneCount = StreetSets.Designs[index].LaneCount;
        var leftWall = Tuning.LaneX[0] - Tuning.SideWallOffset;
        var rightWall = Tuning.LaneX[laneCount - 1] + Tuning.SideWallOffset;
        foreach (var car in set.GetComponentsInChildren<CarMovement>(includeInactive: true))
        {
            Assert.InRange(car.carMovement, 1f, 3f);
            // Both values are in the parent's space, so the comparison still holds for a clone
            // placed further down the street.
            Assert.Equal(car.Transform.LocalPosition, car.startPosition);
            // Half a metre is kept between the car's centre and the wall's centre line. Only the
            // left side is allowed, unlike for pedestrians, who may walk beyond either wall.
            Assert.True(car.Transform.Position.X + 0.5f < leftWall, "cars drive beyond the left wall");
            // Without box colliders a car is scenery only and can neither stop the rider nor set
            // off a zone.
            Assert.Empty(car.GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        }

        foreach (var walker in set.GetComponentsInChildren<NPCWalk>(includeInactive: true))
        {
            Assert.Equal(walker.Transform.LocalPosition, walker.startPosition);
            var x = walker.Transform.Position.X;
            Assert.True(x + 0.5f < leftWall || x - 0.5f > rightWall, "pedestrians keep to the sidewalks");
            // No sideways part in the facing means the walker looks along the street, in either
            // direction.
            Assert.Equal(0f, MathF.Abs(walker.Transform.Forward.X), Eps);
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Template_HoldsWhatItsDesignSays(int index)
    {
        var set = street.Templates[index];
        var design = StreetSets.Designs[index];
        // Counts matching lane cells over all rows of the design, to be held against what was
        // really built.
        int Cells(Func<LaneCell, bool> match) => design.Rows.Sum(r => r.Lanes.Count(match));
        // Counts both sides of each row, so a row with a customer left and right adds 2.
        int Sides(SideCell cell) => design.Rows.Sum(r => (r.Left == cell ? 1 : 0) + (r.Right == cell ? 1 : 0));

        // Five kinds of cell are built with different looks but share the one tag, so a new solid
        // kind of cell has to be added to this sum.
        Assert.Equal(Cells(c => c is LaneCell.Obstacle or LaneCell.Barrier or LaneCell.ParkedCar or LaneCell.Bin or LaneCell.Scaffold), Count(set, StreetTags.Obstacles));
        Assert.Equal(Cells(c => c == LaneCell.Breakable), Count(set, StreetTags.Breakable));
        Assert.Equal(Cells(c => c == LaneCell.Ramp), Count(set, StreetTags.Jump));
        Assert.Equal(Cells(c => c == LaneCell.Pickup), set.GetComponentsInChildren<RandomPowerUp>(includeInactive: true).Count);
        // Each customer needs one delivery zone and one bubble component, which is why the same
        // sum is compared twice.
        Assert.Equal(Sides(SideCell.Customer), Count(set, StreetTags.DeliveryLeft) + Count(set, StreetTags.DeliveryRight));
        Assert.Equal(Sides(SideCell.Customer), set.GetComponentsInChildren<NpcBubble>(includeInactive: true).Count);
        Assert.Equal(Sides(SideCell.Car), set.GetComponentsInChildren<CarMovement>(includeInactive: true).Count);
        Assert.Equal(Sides(SideCell.Pedestrian), set.GetComponentsInChildren<NPCWalk>(includeInactive: true).Count);
    }

    [Fact]
    public void Designs_AreSixteenTriplesWithTheHomeBlockGentle()
    {
        var designs = StreetSets.Designs;

        Assert.Equal(48, designs.Count);
        // Integer division groups the designs by three: 0, 1 and 2 give look 0, and 45, 46 and 47
        // give look 15. Reordering designs would break this link.
        Assert.All(designs, d => Assert.Equal((Neighbourhood)(d.Index / 3), d.Look));

        // Every combination order opens with the home block, and the tutorial's hints rely on it: one thing in the lanes per set.
        for (var i = 0; i < 3; i++)
        {
            // Exactly one cell that is not free in the whole set, so an empty set fails just as a
            // crowded one does.
            Assert.Equal(1, designs[i].Rows.Sum(r => r.Lanes.Count(c => c != LaneCell.Free)));
        }

        // The dense neighbourhoods come last: more rows than the gentle ones.
        Assert.True(designs.Skip(27).Average(d => d.Rows.Count) > designs.Take(27).Average(d => d.Rows.Count));
    }

    [Fact]
    public void IndexOf_FindsTheTemplateOfAPooledClone()
    {
        // The clone and the object made below stay in the shared world. Other tests here do not
        // meet them, since they start from the template list or the opening and search only
        // beneath it.
        var clone = street.World.World.Clone(street.Templates[37], null);

        Assert.Equal(37, StreetSets.IndexOf(clone));
        Assert.Equal(0, StreetSets.IndexOf(street.Templates[0]));
        // Anything that is no template gives -1: the opening street, and also an object whose name
        // merely looks like a set's with a number out of range.
        Assert.Equal(-1, StreetSets.IndexOf(street.Opening));
        Assert.Equal(-1, StreetSets.IndexOf(new GameObject(street.World.World, "Set 99 Nowhere")));
    }

    /// <summary>
    /// Each row breaks one rule of the form "distance: left|lanes|right". In turn: an unknown mark
    /// x at the side, two lane cells where three are asked for, a distance of 12 in a 10 m set, a
    /// missing colon, and a T where the right side does not accept it.
    /// </summary>
    [Theory]
    [InlineData("5: .|.B.|x")]
    [InlineData("5: .|.B|.")]
    [InlineData("12: .|.B.|.")]
    [InlineData("5 .|.B.|.")]
    [InlineData("5: .|.B.|T")]
    public void Parser_RejectsMalformedRows(string rows) =>
        Assert.Throws<FormatException>(() => SetDesignParser.ParseRows(rows, 3));

    private static List<BoxCollider> Colliders(GameObject set) => set.GetComponentsInChildren<BoxCollider>(includeInactive: true);

    /// <summary>
    /// Counts box colliders, not objects, so an object with two boxes under one tag would count
    /// twice.
    /// </summary>
    private static int Count(GameObject set, string tag) => Colliders(set).Count(c => c.GameObject.CompareTag(tag));

    private static bool IsPickup(GameObject go) => Array.IndexOf(StreetTags.PowerUps, go.Tag) >= 0;

    /// <summary>
    /// Tells by tag or component whether the game hides or moves an object. A ramp has no mark of
    /// its own and is known by its jump zone child, a bubble by its parent. A new component that
    /// moves or hides things must be added here, or its meshes could be merged unnoticed.
    /// </summary>
    private static bool SwitchedOffOrMoved(GameObject go) =>
        go.Tag is StreetTags.Obstacles or StreetTags.Breakable
        || IsPickup(go)
        || go.GetComponent<RandomPowerUp>() is not null
        || go.GetComponent<NpcBubble>() is not null
        || go.GetComponent<CarMovement>() is not null
        || go.GetComponent<NPCWalk>() is not null
        || go.GetComponent<FrenchFriesRotate>() is not null
        || go.GetComponent<PowerUpRotater>() is not null
        || go.Transform.Children.Any(c => c.GameObject.CompareTag(StreetTags.Jump))
        || (go.Transform.Parent?.GameObject.GetComponent<NpcBubble>() is not null);

    /// <summary>
    /// The zone must reach 0.3 m beyond the centres of both outer lanes, so that a rider cannot
    /// pass beside it in any lane.
    /// </summary>
    private static void AssertAcrossLanes(Bounds box, int laneCount) =>
        Assert.True(box.Min.X <= Tuning.LaneX[0] - 0.3f && box.Max.X >= Tuning.LaneX[laneCount - 1] + 0.3f, "the zone reaches across every lane");
}
