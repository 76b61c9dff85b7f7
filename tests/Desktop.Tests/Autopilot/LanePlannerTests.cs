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
        var street = Parse("O1@3 O0@5 B2@4 O2@9 B0@8 O1@10v1 W+1.55 W-1.55 O0@12 B1@14");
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
