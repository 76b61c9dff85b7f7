/*
 * Tests what happens when the rider meets obstacles, breakables and side walls, with and without a
 * shield, boost, stunt or used revive. RunRider sets up a run; Enter sends the rider into a tagged
 * zone and HitSolid into a solid object, and the results are read from static flags on Character,
 * GameManager and GameConstants as well as from panels, sounds, animators and the log. A first
 * crash leads to a revive offer. A crash after a revive, or while the offer is pending, is final
 * and leads to the results panel.
 */
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterCrashTests : GameTest
{
    [Fact]
    public void AShield_AbsorbsOneObstacle_AndTheNextOneCrashes()
    {
        var run = RunRider.Started();
        run.Enter("Shield");
        // Gets past the half-second lead-in that comes before the shield's sound.
        run.T.StepSeconds(1f);
        Assert.True(run.PickUpSource.IsPlaying);

        var first = run.HitSolid();

        Assert.False(first.ActiveSelf);
        Assert.False(Character.shield);
        Assert.False(run.OtherPowerUps.ActiveSelf);
        Assert.False(run.ShieldEffect.ActiveSelf);
        Assert.False(run.PickUpSource.IsPlaying);
        Assert.False(Character.revivePlayer);

        // Three seconds after the pickup an unused shield would still be running, so the second
        // hit crashes because the first one spent it and not because it timed out.
        run.T.StepSeconds(2f);
        var second = run.HitSolid();

        Assert.False(second.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.Same(run.CrashSound, run.MainSource.Clip);
    }

    [Fact]
    public void ShieldAndBoostTogether_AnObstacleTakesTheShield_AndTheBoostGoesOn()
    {
        var run = RunRider.Started();
        run.Enter("Boost");
        run.Enter("Shield");
        run.T.StepSeconds(1f);

        // Both powers are on at this point, so the flag that falls shows which one takes the hit.
        var obstacle = run.HitSolid();

        Assert.False(obstacle.ActiveSelf);
        Assert.False(Character.shield);
        Assert.True(Character.booster);
        Assert.True(run.BoosterEffect.ActiveSelf);
        Assert.False(Character.revivePlayer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoostAlone_SmashesAnObstacleOrABreakable_AndKeepsItsBarAndSoundToItsEnd(bool breakable)
    {
        // A boost smashes whatever is in its way; only a shield is used up by what it stops, so
        // the boost's bar and hum stay with it until it ends.
        var run = RunRider.Started();
        run.Enter("Boost");
        run.T.StepSeconds(1f);

        var smashed = breakable ? run.Enter("BreakableObject") : run.HitSolid();

        Assert.False(smashed.ActiveSelf);
        Assert.True(Character.booster);
        Assert.True(run.OtherPowerUps.ActiveSelf);
        Assert.True(run.PickUpSource.IsPlaying);
        Assert.False(Character.revivePlayer);
        Assert.Equal(0, run.Events("Death by destroyable objects"));

        // With the second before the hit this makes 8.6 seconds, just past the boost's 8.5 at
        // level 0. The smash must not have cut it short or extended it.
        run.T.StepSeconds(7.6f);
        Assert.False(Character.booster);
        Assert.False(run.OtherPowerUps.ActiveSelf);
    }

    [Fact]
    public void AStunt_BreaksTheNextBreakable_HoweverMuchLaterItComes()
    {
        var run = RunRider.Started();
        // Sets the flag directly instead of performing a stunt. The 20 seconds that follow show
        // that it has no time limit and lasts until a breakable uses it up.
        Character.brkObj = true;
        run.T.StepSeconds(20f);

        var breakable = run.Enter("BreakableObject");

        Assert.False(breakable.ActiveSelf);
        Assert.False(Character.brkObj);
        Assert.False(Character.revivePlayer);
        Assert.Equal(1, run.Events("Obstacles destroyed using dash / wheelie"));
        // Index 0 also proves that no other event was recorded before this one.
        Assert.Equal(("Obstacles destroyed using dash / wheelie", "1", "0.0.0"), run.Analytics.Events[0]);

        // The stunt is spent: the next one crashes.
        run.Enter("BreakableObject");
        Assert.True(Character.revivePlayer);
    }

    [Fact]
    public void ABreakableWithNothingToBreakIt_IsADeath_AndAFirstCrash()
    {
        var run = RunRider.Started();

        var breakable = run.Enter("BreakableObject");

        Assert.Equal(1, run.Events("Death by destroyable objects"));
        Assert.False(breakable.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.False(run.PanelRevive.ActiveSelf);
        // The offer opens after a delay: it is still closed right after the crash and open 0.55
        // seconds later.
        run.T.StepSeconds(0.55f);
        Assert.True(run.PanelRevive.ActiveSelf);
        Assert.False(Character.gameOver);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Player")]
    [InlineData("obstacles")]
    public void SolidsThatAreNotObstacles_AreIgnored_WithOrWithoutPowers(string tag)
    {
        var run = RunRider.Started();
        run.Enter("Shield");

        // The case "obstacles" differs from the real tag "Obstacles" in its first letter alone, so
        // the tag comparison has to be case-sensitive.
        var solid = run.HitSolid(tag);
        // Clears both powers by hand so that the second hit covers the unprotected case within the
        // same run.
        Character.shield = false;
        Character.booster = false;
        var other = run.HitSolid(tag);

        Assert.True(solid.ActiveSelf && other.ActiveSelf);
        Assert.False(Character.revivePlayer);
        Assert.NotSame(run.CrashSound, run.MainSource.Clip);
    }

    [Fact]
    public void SideWallsThreeSecondsApart_HurtFirst_ThenOpenTheReviveOffer()
    {
        var run = RunRider.Started();

        run.Enter("SideWall");

        // The "In collison" line ends with whether a hurt window was already open, and "In
        // HurtCor" with the window opening (True) or closing (False). The log thus shows the path
        // taken through the wall code.
        Assert.Equal(["In collisonFalse", "In HurtCorTrue"], LinesFrom(run, "In "));
        Assert.True(run.HurtEffect.ActiveSelf);
        Assert.True(GameConstants.isResetCharacter);
        Assert.False(Character.revivePlayer);

        // Cleared so that the check after the second wall proves that hit sets it again.
        GameConstants.isResetCharacter = false;
        run.T.StepSeconds(3f);
        var wall = run.Enter("SideWall");

        Assert.Equal(["In collisonFalse", "In HurtCorTrue", "In collisonTrue"], LinesFrom(run, "In "));
        Assert.True(GameConstants.isResetCharacter);
        Assert.False(wall.ActiveSelf);
        Assert.True(Character.revivePlayer);
        Assert.Same(run.CrashSound, run.MainSource.Clip);
    }

    [Fact]
    public void SideWallsFiveSecondsApart_OnlyHurt()
    {
        var run = RunRider.Started();

        run.Enter("SideWall");
        // Five seconds is past the hurt window, which is still open at three. "In HurtCorFalse"
        // appears before the second wall, and that wall counts as a first hit again.
        run.T.StepSeconds(5f);
        var wall = run.Enter("SideWall");

        Assert.Equal(
            ["In collisonFalse", "In HurtCorTrue", "In HurtCorFalse", "In collisonFalse", "In HurtCorTrue"],
            LinesFrom(run, "In "));
        Assert.True(wall.ActiveSelf);
        Assert.False(Character.revivePlayer);
        Assert.True(run.HurtEffect.ActiveSelf);
    }

    [Fact]
    public void AShieldOrBoost_DoesNotProtectAgainstSideWalls()
    {
        var run = RunRider.Started();
        run.Enter("Shield");
        run.Enter("Boost");

        // Two walls a second apart fall inside one hurt window, so the second is a crash even
        // though both powers were picked up just before.
        run.Enter("SideWall");
        run.T.StepSeconds(1f);
        run.Enter("SideWall");

        Assert.True(Character.revivePlayer);
    }

    [Fact]
    public void AfterARevive_ASecondSideWallHit_ShowsTheResultsAtOnce_AndLeavesTheRunFlag()
    {
        var run = Revived();
        run.Enter("SideWall");
        run.T.StepSeconds(1f);

        var wall = run.Enter("SideWall");

        Assert.True(run.GameOverPanel.ActiveSelf);
        Assert.True(Character.gameOver && Character.gameOverDist && Character.gameOverDistSingleRun);
        // A final crash on a wall leaves startGame true and the wall active, whereas a final crash
        // on an obstacle sets startGame to false.
        Assert.True(GameManager.startGame);
        Assert.True(wall.ActiveSelf);
        Assert.Same(run.CrashSound, run.MainSource.Clip);
        Assert.Equal(["In collisonFalse", "In HurtCorTrue", "In collisonTrue", "In collisonFalse"], LinesFrom(run, "In "));

        // The hurt window is closed by the crash itself: a third wall is a first hit again.
        run.Enter("SideWall");
        Assert.Equal("In collisonFalse", LinesFrom(run, "In collison")[^1]);
    }

    [Fact]
    public void AfterARevive_AnObstacle_ShowsTheResultsOneSecondLater_AndEndsTheRun()
    {
        var run = Revived();

        var obstacle = run.HitSolid();

        // In a final crash the obstacle stays in place; in a first crash it is switched off.
        Assert.True(obstacle.ActiveSelf);
        Assert.True(Character.gameOver && Character.gameOverDist && Character.gameOverDistSingleRun);
        Assert.False(GameManager.startGame);
        Assert.Same(run.CrashSound, run.MainSource.Clip);
        // The checks at 0.95 and 1.05 seconds bracket the one-second delay before the results
        // panel.
        run.T.StepSeconds(0.95f);
        Assert.False(run.GameOverPanel.ActiveSelf);
        run.T.StepSeconds(0.1f);
        Assert.True(run.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void ACrashWhileTheOfferIsOpen_IsFinal()
    {
        var run = RunRider.Started();
        // Set to true first, so that finding it false at the end proves the final crash cleared
        // it.
        GameManager.startGame = true;
        run.HitSolid();

        // No time passes for the offer to be answered: revivePlayer is still set from the first
        // hit, and that is enough to make this crash final.
        run.Enter("BreakableObject");

        Assert.True(Character.gameOver);
        Assert.False(GameManager.startGame);
    }

    [Fact]
    public void NoThanks_EndsTheRun_WithoutSoundOrAnimation_AndKeepsTheOfferFlag()
    {
        var run = RunRider.Started();
        GameManager.startGame = true;
        run.CrashAndWaitForOffer();
        // The play count and animator state are noted after the first crash, so any sound or fall
        // that declining adds would show as a change.
        var crashes = run.MainSource.PlayCount;
        var state = run.Rider.Animators[0, 0].CurrentStateName;

        run.Character.NoThanks();

        Assert.True(Character.gameOver && Character.gameOverDist && Character.gameOverDistSingleRun);
        Assert.False(GameManager.startGame);
        Assert.True(Character.revivePlayer);
        Assert.Equal(crashes, run.MainSource.PlayCount);
        run.T.StepSeconds(1.05f);
        Assert.True(run.GameOverPanel.ActiveSelf);
        Assert.Equal(state, run.Rider.Animators[0, 0].CurrentStateName);
    }

    /// <summary>
    /// Which rows fall by the trigger and which are put into the state: side walls trigger rows 0
    /// and 1, obstacles and breakables row 0 only. A row outside the grid animates nothing.
    /// </summary>
    [Theory]
    [InlineData("SideWall", 0, true)]
    [InlineData("SideWall", 1, true)]
    [InlineData("SideWall", 2, false)]
    [InlineData("SideWall", 4, false)]
    [InlineData("Obstacles", 0, true)]
    [InlineData("Obstacles", 1, false)]
    [InlineData("Obstacles", 3, false)]
    [InlineData("BreakableObject", 0, true)]
    [InlineData("BreakableObject", 1, false)]
    [InlineData("BreakableObject", 4, false)]
    public void TheFall_IsTriggeredOrPlayed_BySiteAndModelRow(string site, int row, bool triggered)
    {
        // Each case runs twice, once as a first crash and once as a final one, because both must
        // choose the same way of animating for a given row.
        foreach (var final in new[] { false, true })
        {
            var run = RunRider.Started(row: row);
            if (final)
            {
                // Makes the crash final without playing through a revive first.
                Character.revivePlayerUtilized = true;
            }

            Crash(run, site);

            // The one animated cell is the given row in column 0. For a side wall, row 1 must be
            // in the triggered state and no cell in "Gameover"; for row 2 it is the reverse.
            var expected = new List<(int, int)> { (row, 0) };
            Assert.Equal(triggered ? expected : [], run.Rider.CellsInState(RunRider.TriggeredGameover));
            Assert.Equal(triggered ? [] : expected, run.Rider.CellsInState("Gameover"));
            Assert.True(final ? Character.gameOver : Character.revivePlayer);
        }
    }

    [Theory]
    [InlineData("SideWall")]
    [InlineData("Obstacles")]
    public void AModelRowOutsideTheGrid_AnimatesNothing_ButTheCrashStillHappens(string site)
    {
        // Rows 0 to 4 are the ones that animate, so 5 is the first beyond the grid. The crash must
        // go through without failing on the lookup.
        var run = RunRider.Started(row: 5);

        Crash(run, site);

        Assert.Empty(run.Rider.CellsInState(RunRider.TriggeredGameover));
        Assert.Empty(run.Rider.CellsInState("Gameover"));
        Assert.True(Character.revivePlayer);
        Assert.Same(run.CrashSound, run.MainSource.Clip);
    }

    [Fact]
    public void TheBodysWallLogger_NotesSideWallsOnly()
    {
        var run = RunRider.Started();
        run.Rider.ColliderObject.AddComponent<CharacterReset>();

        // Solid hits are used here, not zones, because the logger sits on the rider's collider
        // object. The count must stay at 1 after the obstacle.
        run.HitSolid("SideWall");
        Assert.Equal(1, run.T.World.Log.Count("Collided side ways"));

        run.HitSolid("Obstacles");
        Assert.Equal(1, run.T.World.Log.Count("Collided side ways"));
    }

    private static void Crash(RunRider run, string site)
    {
        if (site == "SideWall")
        {
            // The first wall just hurts; the second, inside the hurt window, is the crash.
            run.Enter("SideWall");
            run.Enter("SideWall");
        }
        else if (site == "Obstacles")
        {
            run.HitSolid();
        }
        else
        {
            run.Enter(site);
        }
    }

    /// <summary>A run that has had its first crash and used a saved revive, with the run in progress.</summary>
    private static RunRider Revived()
    {
        // Saves one revive before the run starts, so that ReviveCoinAndCount has one to use.
        var run = RunRider.Started(s => s.SetInt("ReviveCountButton", 1));
        GameManager.startGame = true;
        run.CrashAndWaitForOffer();
        run.Character.ReviveCoinAndCount();
        // Checked here so that a test fails at its setup if the revive did not happen, instead of
        // taking a first crash for a final one.
        Assert.True(Character.revivePlayerUtilized);
        Assert.False(Character.revivePlayer);
        return run;
    }

    /// <summary>
    /// Keeps log order. The prefix "In " picks up both the collision and the hurt-window lines,
    /// while "In collison" narrows it to the former.
    /// </summary>
    private static List<string> LinesFrom(RunRider run, string prefix) =>
        run.T.LogLines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
