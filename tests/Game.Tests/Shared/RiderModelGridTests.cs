/*
 * Checks which scooter variant RiderModelGrid shows and which animator gets the rider's
 * animations. A cell is (row, column), meaning (model, colour), both counted from zero in a five
 * by five grid. Some tests store a colour, call ApplyChosenColour and read the result back through
 * ShownCells. Others build a grid from the controller's fields and query it directly, or swipe and
 * look at which animators changed state.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Shared;

public sealed class RiderModelGridTests : GameTest
{
    [Fact]
    public void TheChosenColourOfTheEquippedModel_IsTheOneShown_AndEveryAnimationGoesToIt()
    {
        // Start from a scene that shows several models, as the shop or garage may leave it.
        var rider = RiderFixture.Build(shown: [(0, 0), (3, 0), (3, 4), (1, 2)]);
        rider.T.Prefs.SetInt("ActiveScooter", 3);
        // The stored keys count models from one while rows count from zero, so model 3 reads
        // "Scoot4"; the value 2 is the column itself.
        rider.T.Prefs.SetInt("Scoot4", 2);

        RiderModelGrid.ApplyChosenColour(rider.T.World, 3, rider.VariantLists, hideOtherModels: true);

        Assert.Equal([(3, 2)], ShownCells(rider));

        rider.SwipeNow(SwipeDirection.Up);
        // CellsInState looks through the whole grid, so a single entry also proves that no other
        // animator took the trigger.
        Assert.Equal([(3, 2)], rider.CellsInState("Dash"));
        // The rest of the first drag has to play out before the next swipe is scripted.
        rider.T.StepUntilInputDone();
        rider.SwipeNow(SwipeDirection.Left);
        Assert.Equal([(3, 2)], rider.CellsInState("moveLeft"));
    }

    [Fact]
    public void ApplyingTheColourOfOneModel_LeavesTheOtherModelsAlone_UnlessAsked()
    {
        var rider = RiderFixture.Build(shown: [(0, 0), (1, 1)]);
        rider.T.Prefs.SetInt("Scoot2", 4);

        RiderModelGrid.ApplyChosenColour(rider.T.World, 1, rider.VariantLists, hideOtherModels: false);

        // Within row 1 the shown column moves from 1 to 4, while row 0 keeps its own variant
        // because hiding others was not asked for.
        Assert.Equal([(0, 0), (1, 4)], ShownCells(rider));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    public void MissingKeys_ShowColourZero(int model, int column)
    {
        // The cell starts in column 3, so ending in column 0 proves a change was made and not just
        // that nothing happened.
        var rider = RiderFixture.Build(shown: [(model, 3)]);

        RiderModelGrid.ApplyChosenColour(rider.T.World, model, rider.VariantLists, hideOtherModels: true);

        Assert.Equal([(model, column)], ShownCells(rider));
    }

    /// <summary>
    /// Valid columns are 0 to 4, so 5 is the first value past the end and -1 the first before it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AStoredColourOutsideTheList_ShowsColourZero_AndIsLoggedOnce(int stored)
    {
        var rider = RiderFixture.Build(shown: [(2, 3)]);
        rider.T.Prefs.SetInt("Scoot3", stored);

        RiderModelGrid.ApplyChosenColour(rider.T.World, 2, rider.VariantLists, hideOtherModels: false);
        // The second call meets the same bad value and must not add another log line.
        RiderModelGrid.ApplyChosenColour(rider.T.World, 2, rider.VariantLists, hideOtherModels: false);

        Assert.Equal([(2, 0)], ShownCells(rider));
        Assert.Single(rider.T.LogLines, l => l.Contains("Scoot3", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void AModelOutsideTheGrid_ChangesNothing(int model)
    {
        var rider = RiderFixture.Build(shown: [(0, 0), (2, 1)]);

        // Even with hideOtherModels set, a row that does not exist must not hide the rows that do,
        // or the player would be left with no scooter.
        RiderModelGrid.ApplyChosenColour(rider.T.World, model, rider.VariantLists, hideOtherModels: true);

        Assert.Equal([(0, 0), (2, 1)], ShownCells(rider));
    }

    /// <summary>
    /// The lowest shown column is the winner: with columns 1 and 3 active the animator of column 1
    /// is returned.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(0, 4, 0)]
    public void WithTwoVariantsShown_TheLowerColourWins(int first, int second, int winner)
    {
        var rider = RiderFixture.Build(shown: [(1, first), (1, second)]);
        var grid = RiderModelGrid.FromFields(rider.Controller, "scootObj", "anim");

        Assert.Same(rider.Animators[1, winner], grid.ActiveAnimator(1));
    }

    [Fact]
    public void TheLookup_FollowsTheVariantShownNow()
    {
        var rider = RiderFixture.Build(shown: [(0, 1)]);
        var grid = RiderModelGrid.FromFields(rider.Controller, "scootObj", "anim");
        Assert.Same(rider.Animators[0, 1], grid.ActiveAnimator(0));

        // The grid is not rebuilt after this change, so the lookup has to read the active flags at
        // each call.
        rider.ShowOnly((0, 4));
        Assert.Same(rider.Animators[0, 4], grid.ActiveAnimator(0));

        // Shown in the scene means active with its parents: a hidden parent hides the model.
        rider.Models[0, 4].Transform.Parent!.GameObject.SetActive(false);
        Assert.Null(grid.ActiveAnimator(0));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void ARowOutsideTheGrid_HasNoAnimator(int row)
    {
        var rider = RiderFixture.Build(shown: [(0, 0), (4, 4)]);
        var grid = RiderModelGrid.FromFields(rider.Controller, "scootObj", "anim");

        Assert.Null(grid.ActiveAnimator(row));
        // Nothing is asserted after these two calls; they pass by not throwing for a missing row.
        grid.SetTrigger(row, "Dash");
        grid.Play(row, "Idle");
    }

    [Fact]
    public void WithNothingOfTheRowShown_AnimationsAreSkipped_AndTheRideGoesOn()
    {
        // No active scooter is stored, so the rider uses model 0, while the only variant shown
        // belongs to model 1.
        var rider = RiderFixture.Build(shown: [(1, 0)]);
        rider.T.Step();
        // Counted after the first step, so lines logged at start-up do not hide a message caused
        // by a skipped animation.
        var logged = rider.T.LogLines.Count;

        rider.SwipeNow(SwipeDirection.Up);
        rider.T.StepUntilInputDone();
        rider.SwipeAndSettle(SwipeDirection.Right);

        Assert.True(Hotlane.Game.Rider.Character.brkObj is false);
        Assert.Equal(2, rider.Controller.m_CurrentLane);
        Assert.Equal(1, rider.MainSource.PlayCount);
        Assert.Empty(rider.CellsInState("Dash"));
        Assert.Empty(rider.CellsInState("moveRight"));
        Assert.Equal(logged, rider.T.LogLines.Count);
    }

    [Fact]
    public void FromFields_ReadsEveryCellByItsName()
    {
        // Only cell (0, 0) is active by default, so the loop also shows that inactive cells are
        // found.
        var rider = RiderFixture.Build();
        var grid = RiderModelGrid.FromFields(rider.Controller, "scootObj", "anim");

        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                Assert.Same(rider.Models[row, column], grid.ObjectAt(row, column));
                Assert.Same(rider.Animators[row, column], grid.AnimatorAt(row, column));
            }
        }

        // A holder without the fields of a stem has an empty grid, not a failure.
        var empty = RiderModelGrid.FromFields(rider.Controller, "scootObj", "animator");
        Assert.Null(empty.AnimatorAt(0, 0));
        Assert.Null(empty.ActiveAnimator(0));
    }

    [Fact]
    public void ACloneOfAStartedRider_AnimatesItsOwnScooters()
    {
        var rider = RiderFixture.Build();
        // The original must have started before it is cloned, so that a clone still holding the
        // original's animators would be caught.
        rider.T.Step();

        var clone = rider.T.World.Clone(rider.Root);
        // With the original off, only the clone is left to answer the swipe.
        rider.Root.SetActive(false);
        rider.SwipeNow(SwipeDirection.Up);

        var cloneAnimators = clone.GetComponentsInChildren<Hotlane.Engine.Animation.Animator>();
        Assert.Contains(cloneAnimators, a => a.CurrentStateName == "Dash");
        Assert.Empty(rider.CellsInState("Dash"));
    }

    /// <summary>
    /// Reads each object's own flag and ignores its parents. Cells come out row by row, so expected
    /// lists must be in that order.
    /// </summary>
    private static List<(int Row, int Column)> ShownCells(RiderFixture rider)
    {
        var cells = new List<(int, int)>();
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                if (rider.Models[row, column].ActiveSelf)
                {
                    cells.Add((row, column));
                }
            }
        }

        return cells;
    }
}
