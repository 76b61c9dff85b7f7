using Hotlane.Engine.Core;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class IdleAnimationTests : GameTest
{
    public static TheoryData<int, int[], int[]> Rows() => new()
    {
        { 0, [2], [2] },
        { 1, [1, 3], [1] },        // the shown colour, the lower one when two are shown
        { 2, [0, 3], [0] },        // model 2 idles on its first animator only
        { 3, [1, 3], [1, 3] },     // models 3 and 4 idle on every colour
        { 4, [0, 1, 2, 3, 4], [0, 1, 2, 3, 4] },
        { 5, [], [] },
        { -1, [], [] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void IdleAfterOneSecond_FollowsTheRowsRule(int row, int[] shownColumns, int[] idleColumns)
    {
        var rider = Build(row, shownColumns);

        rider.Controller.StartRoutine(rider.Controller.IdleAnimation());
        rider.T.StepSeconds(0.9f);
        Assert.Empty(rider.CellsInState("Idle"));

        rider.T.StepSeconds(0.2f);
        var expected = idleColumns.Select(c => (row, c)).ToList();
        Assert.Equal(expected, rider.CellsInState("Idle"));
    }

    [Fact]
    public void Model2_IdlesOnItsFirstAnimator_WhicheverVariantIsShown()
    {
        // The first cell's object field points at a hidden stand-in while its animator's own
        // object shows, so the shown-variant lookup and the model-2 rule pick different animators.
        GameObject? standIn = null;
        var rider = RiderFixture.Build(
            configure: c =>
            {
                standIn = new GameObject(c.World, "standIn");
                standIn.SetActive(false);
                c.scootObj2 = standIn;
            },
            shown: [(2, 0), (2, 3)]);
        rider.T.Prefs.SetInt("ActiveScooter", 2);
        rider.T.Step();

        rider.Controller.StartRoutine(rider.Controller.IdleAnimation());
        rider.T.StepSeconds(1.1f);

        Assert.Equal([(2, 0)], rider.CellsInState("Idle"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoIdle_AfterGameOverOrDuringTheReviveOffer(bool gameOver, bool revive)
    {
        var rider = Build(0, [0]);

        rider.Controller.StartRoutine(rider.Controller.IdleAnimation());
        Character.gameOver = gameOver;
        Character.revivePlayer = revive;
        rider.T.StepSeconds(1.5f);

        Assert.Empty(rider.CellsInState("Idle"));
    }

    private static RiderFixture Build(int row, int[] shownColumns)
    {
        var rider = RiderFixture.Build();
        rider.T.Prefs.SetInt("ActiveScooter", row);
        if (row is >= 0 and < 5)
        {
            rider.ShowOnly(shownColumns.Select(c => (row, c)).ToArray());
        }
        else
        {
            // Something is shown, so a row outside the grid falling back to model 0 would show.
            rider.ShowOnly((0, 0));
        }

        rider.T.Step();
        Assert.Equal(row, rider.Controller.activeScooter);
        return rider;
    }
}
