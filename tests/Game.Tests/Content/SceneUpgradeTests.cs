/*
 * Works the upgrade screen through clicks and the back key, then checks what is stored against
 * what is shown. Tests seed coins and levels through LoadGame and reach the screen with
 * OpenUpgrades, which has to come before any click on an upgrade. The last test carries a bought
 * level into a run: PutShieldInTheRidersLane sets up the pickup, ClearAhead keeps the street empty
 * on each step, and the steps are counted for as long as the static Character.shield stays set.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The upgrade screen in "TestColl": buying a level there makes the next run's power-up last longer.</summary>
public class SceneUpgradeTests : GameTest
{
    [Fact]
    public void BuyingTheFirstShieldLevel_SpendsTheCoins_LightsAMark_AndShowsTheNextPrice()
    {
        // The recorder is put in place before the scene loads, so that events go to it from the
        // start.
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        var t = LoadGame(("Coins", 520));
        OpenUpgrades(t);

        Click(t, UpgradeScreen.Names.Buttons[0]);

        // Read from the backend and not through t.Prefs, so the purchase must have reached
        // storage.
        Assert.Equal(1, t.PrefBackend.Persisted["ShieldUpgrade"]);
        // The first level costs 500, which leaves 20 of the 520; the label pads that to four
        // digits.
        Assert.Equal(20, t.PrefBackend.Persisted["Coins"]);
        Assert.Equal("0020", Label(t, "UpgradeScreen coins"));
        Assert.Equal("1000", Label(t, UpgradeScreen.Names.Cost(0)));
        // Tracks count from 0 but marks from 1, so these are the first and second marks of the
        // shield track.
        Assert.True(Object(t, UpgradeScreen.Names.Mark(0, 1)).ActiveInHierarchy);
        Assert.False(Object(t, UpgradeScreen.Names.Mark(0, 2)).ActiveInHierarchy);
        // A half-second lead-in, 8 seconds and one second per level make 9.5 at level 1 and 10.5
        // at level 2.
        Assert.Equal("Lasts 9.5 s, next level 10.5 s", Label(t, UpgradeScreen.Names.Buttons[0] + " duration"));
        Assert.Contains(analytics.Events, e => e.Name == "First shield upgrade");
    }

    [Fact]
    public void TooFewCoins_ShowTheirOwnNoticeOverTheUpgrades_ClosedByItsControlOrBack()
    {
        var t = LoadGame(("Coins", 300));
        OpenUpgrades(t);

        Click(t, UpgradeScreen.Names.Buttons[1]);
        Assert.True(Object(t, UpgradeOutOfCoinsPanel.Names.Root).ActiveInHierarchy);
        Assert.Equal(300, t.Prefs.GetInt("Coins"));

        t.Input.TapKey(Key.Back);
        t.Step();
        Assert.False(Object(t, UpgradeOutOfCoinsPanel.Names.Root).ActiveInHierarchy);
        Assert.True(Object(t, UpgradeScreen.Names.Root).ActiveInHierarchy, "back closed the notice, not the upgrades");

        // Opens the notice again so that its own close control is tried as well as the back key.
        Click(t, UpgradeScreen.Names.Buttons[1]);
        Click(t, UpgradeOutOfCoinsPanel.Names.Close);
        Assert.False(Object(t, UpgradeOutOfCoinsPanel.Names.Root).ActiveInHierarchy);
        Assert.True(Object(t, UpgradeScreen.Names.Root).ActiveInHierarchy);
    }

    [Fact]
    public void AFinishedTrack_ReadsMax_AndItsButtonIsOffAndLooksIt()
    {
        var t = LoadGame(("Coins", 9000), ("SuperDelUpgrade", 5));
        OpenUpgrades(t);
        var button = ButtonNamed(t, UpgradeScreen.Names.Buttons[3]);

        Assert.Equal("Max", Label(t, UpgradeScreen.Names.Cost(3)));
        Assert.False(button.Interactable);
        Assert.Equal(UpgradeButtonLook.OffColour, button.GetComponent<Image>()!.Color);
        Assert.False(Object(t, UpgradeScreen.Names.Buttons[3] + " coin").ActiveInHierarchy);
        Assert.True(Object(t, UpgradeScreen.Names.Buttons[0] + " coin").ActiveInHierarchy);

        // With 9000 coins in hand the balance would show a sale, so an unchanged amount and no
        // notice mean the click did nothing.
        Click(t, UpgradeScreen.Names.Buttons[3]);
        Assert.Equal(9000, t.Prefs.GetInt("Coins"));
        Assert.False(Object(t, UpgradeOutOfCoinsPanel.Names.Root).ActiveInHierarchy);
    }

    [Fact]
    public void AShieldLevelBought_MakesTheNextRunsShieldLastItsUpgradedLength()
    {
        // Exactly the price of the first level, so this also covers a balance that is just enough.
        // FTUE at 1 starts the run without the tutorial's holds.
        var t = LoadGame(("Coins", 500), ("FTUE", 1));
        OpenUpgrades(t);
        Click(t, UpgradeScreen.Names.Buttons[0]);
        Click(t, UpgradeScreen.Names.Back);
        Assert.Equal(1, t.Prefs.GetInt("ShieldUpgrade"));

        StartRun(t);
        PutShieldInTheRidersLane(t);

        // Nothing in the way, so only time ends the shield.
        Assert.True(t.StepUntil(() => { ClearAhead(t); return Character.shield; }, 60 * 30), "the rider never took the shield");
        var frames = 0;
        // The limit of 1200 steps stops the loop if the shield never ends; the range check below
        // then fails.
        while (Character.shield && frames < 60 * 20)
        {
            // Repeated before each step because the rider's progress keeps bringing new obstacles
            // into the cleared stretch.
            ClearAhead(t);
            t.Step();
            frames++;
        }

        // 8 s and a second for the level, after the half-second lead-in.
        Assert.InRange(frames / 60f, 9.5f - (2f / 60f), 9.5f + (2f / 60f));
        Assert.Equal(12f, Single<Character>(t).powerupTimerShield);
        Assert.False(Character.revivePlayer || Character.gameOver);
    }

    private static void OpenUpgrades(TestWorld t)
    {
        t.Step();
        Click(t, MainMenu.Names.Upgrades);
        t.StepSeconds(0.3f);
    }

    private static string Label(TestWorld t, string name) => Object(t, name).GetComponent<Text>()!.Value;

    // The nearest pickup group ahead offers the shield, and its shield moves into the rider's lane.
    private static void PutShieldInTheRidersLane(TestWorld t)
    {
        var rider = Single<CharacterInputController>(t).characterCollider!;
        RandomPowerUp? group = null;
        // Ahead means smaller z, so the nearest group is the one with the largest z among those
        // over 10 units away. With the rider at 0 and groups at -8, -25 and -60, the one at -25 is
        // taken.
        foreach (var go in t.Scene.AllObjects())
        {
            if (go.ActiveInHierarchy && go.GetComponent<RandomPowerUp>() is { } candidate
                && go.Transform.Position.Z < rider.Position.Z - 10f
                && (group is null || go.Transform.Position.Z > group.Transform.Position.Z))
            {
                group = candidate;
            }
        }

        Assert.NotNull(group);
        var shield = group.powerUps.First(p => p.CompareTag("Shield"));
        foreach (var pickup in group.powerUps)
        {
            // Leaves the shield as the group's one active pickup, whichever was on before.
            pickup.SetActive(ReferenceEquals(pickup, shield));
        }

        // Only x changes, so the pickup keeps its height and its place along the street.
        var at = shield.Transform.Position;
        shield.Transform.Position = new System.Numerics.Vector3(rider.Position.X, at.Y, at.Z);
    }

    /// <summary>
    /// Switches off obstacles and crates from 2 units behind the rider to 40 ahead: at z -100,
    /// those between -98 and -140. Pickups carry other tags and stay.
    /// </summary>
    private static void ClearAhead(TestWorld t)
    {
        var riderZ = Single<CharacterInputController>(t).characterCollider!.Position.Z;
        foreach (var go in t.Scene.AllObjects())
        {
            if (go.ActiveInHierarchy && (go.CompareTag("Obstacles") || go.CompareTag("BreakableObject"))
                && go.Transform.Position.Z < riderZ + 2f && go.Transform.Position.Z > riderZ - 40f)
            {
                go.SetActive(false);
            }
        }
    }
}
