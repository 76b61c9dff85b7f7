using Hotlane.Desktop.Autopilot;
using Xunit;
using static Hotlane.Desktop.Tests.Autopilot.PlannerStreet;

namespace Hotlane.Desktop.Tests.Autopilot;

public class LanePlannerTests
{
    [Theory]
    // An obstacle ahead in the rider's lane: to the free side (left when both are free).
    [InlineData(1, "O1@4", "Left", 0)]
    [InlineData(1, "O1@4 O0@4", "Right", 2)]
    [InlineData(1, "O1@4 O2@4", "Left", 0)]
    [InlineData(0, "O0@4", "Right", 1)]
    // Both sides blocked too: the lane that stays free longest.
    [InlineData(1, "O1@3 O0@5 O2@8", "Right", 2)]
    [InlineData(1, "O1@3 O0@8 O2@5", "Left", 0)]
    // The next lane blocked as well: on through it, two lanes over.
    [InlineData(0, "O0@6 O1@6", "Right", 1)]
    // Obstacles in other lanes, or beyond what it weighs, leave it where it is.
    [InlineData(1, "O0@2 O2@2", "None", 1)]
    [InlineData(1, "O1@12", "None", 1)]
    // A car coming toward the rider is met sooner than where it stands says.
    [InlineData(1, "O1@12v1.5", "Left", 0)]
    public void Obstacles_AreAvoided_ByTheLaneThatStaysFreeLongest(int lane, string street, string expected, int target)
    {
        var planner = Planner();

        var move = planner.Decide(Rider(lane), Parse(street));

        Assert.Equal(expected, move.ToString());
        Assert.Equal(target, planner.LastTarget);
    }

    [Theory]
    // Nothing ahead: back toward the middle lane, straight there from the edge.
    [InlineData(0, "", "Right", 1)]
    [InlineData(2, "", "Left", 1)]
    [InlineData(3, "W-1.55 W+2.55", "Left", 1)]
    [InlineData(1, "", "None", 1)]
    // ...but not into a breakable or an obstacle it would then have to get round.
    [InlineData(0, "B1@6", "None", 0)]
    [InlineData(2, "O1@7", "None", 2)]
    public void ClearStreet_DriftsBackTowardTheMiddle(int lane, string street, string expected, int target)
    {
        var planner = Planner();

        var move = planner.Decide(Rider(lane), Parse(street));

        Assert.Equal(expected, move.ToString());
        Assert.Equal(target, planner.LastTarget);
    }

    [Theory]
    // A free lane it can still reach: round the breakable, no stunt.
    [InlineData("B1@4", false, "Left")]
    // No way round: wait, then stunt shortly before it (the stunt lands before the rider arrives).
    [InlineData("B1@6 O0@6 O2@6", false, "None")]
    [InlineData("B1@2 O0@2 O2@2", false, "None")]
    [InlineData("B1@0.9 O0@0.9 O2@0.9", false, "Stunt")]
    // A free lane too close to reach before the breakable: stunt instead of clipping it.
    [InlineData("B1@0.6", false, "Stunt")]
    // Armed and the breakable close: no lane swipe (it would disarm the stunt), and no second stunt.
    [InlineData("B1@0.6", true, "None")]
    [InlineData("B1@0.9 O0@0.9 O2@0.9", true, "None")]
    // ...even a frame from the breakable, with pickups beside it: a swipe now would still disarm it.
    [InlineData("B1@0.05 P0@0.6 P2@0.6", true, "None")]
    // Armed but the breakable still far, with a free lane: going round is still better.
    [InlineData("B1@5", true, "Left")]
    // Armed, but past the breakable comes an obstacle too close to get round: out now, clipping
    // the breakable on the way with a fresh stunt, rather than keep the stunt and crash.
    [InlineData("B1@1 O1@2.4", true, "Left")]
    public void Breakables_AreAvoided_OrStuntedThroughJustInTime(string street, bool armed, string expected)
    {
        var move = Planner().Decide(Rider(1, armed: armed), Parse(street));

        Assert.Equal(expected, move.ToString());
    }

    [Theory]
    // No way round: one stunt about a metre before the breakable's face (z = -5.5), no lane swipe.
    [InlineData("B1@5 O0@5 O2@5", 1, "Stunt")]
    // Round an obstacle to lane 0, back to lane 1 once past it, and only then the stunt.
    [InlineData("O1@3 O2@3 B1@7 O0@7 O2@7", 1, "Left Right Stunt")]
    // A breakable with a free lane beside it: round it, never a stunt.
    [InlineData("B1@5 O0@5", 1, "Right Left")]
    // Two lanes over when the next one is blocked too; back to the middle after.
    [InlineData("O0@3 O1@3", 0, "Right Right Left")]
    public void RidingThrough_TouchesNothing_WithTheFewestMoves(string street, int lane, string expected)
    {
        foreach (var controllerFirst in new[] { false, true })
        {
            var ride = new PlannerRide(street, lane, controllerFirst: controllerFirst);

            ride.RideTo(-12f);

            Assert.Empty(ride.Touched);
            Assert.Equal(expected, string.Join(' ', ride.Moves.ConvertAll(m => m.Move.ToString())));
            var stunt = ride.Moves.FindIndex(m => m.Move == PlannerMove.Stunt);
            if (stunt >= 0)
            {
                // Sent shortly before the breakable, and the last move until it has been passed.
                var breakable = PlannerStreet.Parse(street).Find(b => b.Kind == BlockerKind.Breakable);
                Assert.InRange(ride.Moves[stunt].Z - 0.5f - breakable.ZStart, 0.5f, 1.6f);
                Assert.All(ride.Moves.Skip(stunt + 1), m => Assert.True(m.Z + 0.5f < breakable.ZEnd));
            }
        }
    }

    [Theory]
    // Walls just outside lane 2: lane 3 beyond it is off the road, however free it looks.
    [InlineData(2, null, "O2@4 O1@3 O0@3 W+1.55", "None")]
    // A wide set's wall stands beyond lane 3: lane 3 is road there.
    [InlineData(2, null, "O2@4 O1@3 O0@3 W-1.55 W+2.55", "Right")]
    // Even with a crash coming, never swipe into the wall.
    [InlineData(2, null, "O2@0.5 O1@0.5 W+1.55", "Left")]
    // Riding lane 3 of a wide set toward a narrow one: back onto the road before its wall begins.
    [InlineData(3, null, "W-1.55 W+1.55@5", "Left")]
    // Wall on the left: never below lane 0, and back from a drift past lane 0's centre.
    [InlineData(0, null, "O0@4 O1@3 O2@3 W-1.55", "None")]
    public void SideWalls_AreNeverCrossed(int lane, float? x, string street, string expected)
    {
        var move = Planner().Decide(Rider(lane, x), Parse(street));

        Assert.Equal(expected, move.ToString());
    }

    [Theory]
    // A customer zone over an outer lane with nothing in the way: into it.
    [InlineData(1, "C2@2", "Right", 2)]
    [InlineData(1, "C0@2", "Left", 0)]
    [InlineData(2, "C2@2", "None", 2)]
    // ...also when the lane is blocked further on: in at the zone's start, out again in good time.
    [InlineData(1, "C2@2 O2@5", "Right", 2)]
    [InlineData(1, "C2@0.5 O2@3.5", "Right", 2)]
    // Reaching it takes a swipe squeezed in right behind a barrier, or in and out again just in
    // front of one: the delivery is not worth the near miss.
    [InlineData(1, "C2@2 O2@1", "None", 1)]
    [InlineData(1, "C2@0.5 O2@3", "None", 1)]
    // Never at the price of a crash: the way in is blocked.
    [InlineData(1, "C2@1.5 O2@0.5 O1@3", "Left", 0)]
    // A pickup in a free lane: taken; one with a barrier right behind it: left lying.
    [InlineData(1, "P0@3", "Left", 0)]
    [InlineData(1, "P0@3 O0@5", "Left", 0)]
    [InlineData(1, "P0@3 O0@4", "None", 1)]
    [InlineData(1, "P1@3", "None", 1)]
    // A customer is worth more than a pickup on the other side.
    [InlineData(1, "C2@2 P0@2.5", "Right", 2)]
    public void Goals_AreRiddenInto_OnlyWhenThatIsSafe(int lane, string street, string expected, int target)
    {
        var planner = Planner();

        var move = planner.Decide(Rider(lane), Parse(street));

        Assert.Equal(expected, move.ToString());
        Assert.Equal(target, planner.LastTarget);
        Assert.True(float.IsPositiveInfinity(planner.LastPlan.Hard));
    }

    [Theory]
    // A row across the whole street: a crash without a power; a shield takes it, a boost smashes it.
    [InlineData("O0@3 O1@3 O2@3", 0f, 0f, false)]
    [InlineData("O0@3 O1@3 O2@3", 0f, 3f, true)]
    [InlineData("O0@3 O1@3 O2@3", 3f, 0f, true)]
    // A shield takes one: the second row is a crash. A boost smashes both.
    [InlineData("O0@3 O1@3 O2@3 O0@6 O1@6 O2@6", 0f, 5f, false)]
    [InlineData("O0@3 O1@3 O2@3 O0@6 O1@6 O2@6", 5f, 0f, true)]
    // A power is not counted on for its last moments: the row comes as the boost ends.
    [InlineData("O0@3 O1@3 O2@3", 0.7f, 0f, false)]
    // A breakable with no way round and no stunt in time: the shield takes it.
    [InlineData("B0@0.3 B1@0.3 B2@0.3", 0f, 3f, true)]
    public void Powers_LetTheRiderThroughWhatWouldStopIt(string street, float boost, float shield, bool clear)
    {
        var planner = Planner();

        planner.Decide(Rider(1, boost: boost, shield: shield), Parse(street));

        Assert.Equal(clear, float.IsPositiveInfinity(planner.LastPlan.Hard));
    }

    [Theory]
    // A boost smashes what is in the lane: no swerve, and a pickup behind a barrier is taken through it.
    [InlineData("O1@2", 3f, 0f, "None")]
    [InlineData("O2@2 P2@3", 3f, 0f, "Right")]
    // A shield is kept when there is a way round (it is spent on a crash that cannot be avoided).
    [InlineData("O1@2", 0f, 3f, "Left")]
    [InlineData("B1@3", 0f, 3f, "Left")]
    public void Powers_ChangeWhatIsWorthGoingRound(string street, float boost, float shield, string expected)
    {
        var move = Planner().Decide(Rider(1, boost: boost, shield: shield), Parse(street));

        Assert.Equal(expected, move.ToString());
    }

    [Theory]
    // Into the zone at its start, out before the barrier in it, back to the middle.
    [InlineData("C2@2 O2@5", 0f, 0f, 1, 0)]
    // Round the first obstacle, then into the lane of the pickup.
    [InlineData("O1@2 O2@2 P0@6", 0f, 0f, 1, 0)]
    // With a shield, through a full row: the shield is spent, nothing else is touched.
    [InlineData("O0@3 O1@3 O2@3 C2@6", 0f, 6f, 1, 1)]
    // With a boost, through two full rows to the customer.
    [InlineData("O0@3 O1@3 O2@3 O0@6 O1@6 O2@6 C2@8", 8f, 0f, 1, 2)]
    public void RidingForGoals_TouchesNothingThatStops(string street, float boost, float shield, int goals, int smashed)
    {
        var ride = new PlannerRide(street, 1, boost: boost, shield: shield);

        ride.RideTo(-16f);

        Assert.Empty(ride.Touched);
        Assert.Equal(goals, ride.Collected.Count);
        Assert.Equal(smashed, ride.Smashed.Count);
    }

    [Fact]
    public void ObstacleInTheLaneBeingChangedTo_TurnsTheRiderBack()
    {
        var planner = Planner();

        // Half way from lane 1 to lane 2 when an obstacle shows in lane 2.
        var move = planner.Decide(Rider(2, x: 0.5f), Parse("O2@3"));

        Assert.Equal(PlannerMove.Left, move);
        Assert.Equal(1, planner.LastTarget);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void HeldRider_PlansNothing(float speed)
    {
        Assert.Equal(PlannerMove.None, Planner().Decide(Rider(1, speed: speed), Parse("O1@1")));
    }

    [Fact]
    public void Decisions_DoNotDependOnTheOrderBlockersAreListed()
    {
        var street = Parse("O1@3 O0@5 B2@4 O2@9 B0@8 O1@10v1 W+1.55 W-1.55 O0@12 B1@14 C2@6 C0@11 P1@7 P0@2");
        var reversed = new List<Blocker>(street);
        reversed.Reverse();
        var planner = Planner();
        for (var lane = 0; lane < 3; lane++)
        {
            for (var z = 0f; z > -12f; z -= 0.1f)
            {
                foreach (var armed in new[] { false, true })
                {
                    var rider = Rider(lane, armed: armed, z: z);
                    Assert.Equal(planner.Decide(rider, street), planner.Decide(rider, reversed));
                }
            }
        }
    }
}
