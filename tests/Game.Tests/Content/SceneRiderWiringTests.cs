/*
 * Checks the references, sounds, effects, panels and HUD parts that the loaded game scene puts
 * into the rider's Character component. Each test loads a world of its own, finds the component
 * with Single and compares its public fields with the scene's objects by reference, name or place
 * in the hierarchy. Most step the world once before reading, so that start-up code has run.
 * Nothing here plays a run: the values are those the player would have while the menu is still up.
 */
using System.Reflection;
using Hotlane.Content.Screens;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// What the rider is handed in "TestColl". The rider skips whatever it lacks without a word, so a
/// field left empty or crossed with another only shows as a bar that never drains, a panel that
/// never opens or a sound that never plays; here every one is checked where it is wired.
/// </summary>
public class SceneRiderWiringTests : GameTest
{
    /// <summary>
    /// Reflection walks the public instance fields, inherited ones included, so a field added to
    /// Character later is covered without touching this test.
    /// </summary>
    [Fact]
    public void EveryPublicFieldOfTheRider_HoldsSomething_ArraysThreeEntries_TimersPositive()
    {
        var t = LoadGame();
        t.Step();
        var rider = Single<Character>(t);

        // Names are gathered rather than asserted one by one, so a failure lists all the unwired
        // fields together.
        var empty = new List<string>();
        foreach (var field in typeof(Character).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(rider);
            // The arms are tried in order. A float of 0 counts as unwired, and so does an array of
            // two entries or one holding a null. Other types fall through to the last arm, so an
            // int of 0 or a bool of false passes.
            var wired = value switch
            {
                null => false,
                float seconds => seconds > 0f,
                Array array => array.Length == 3 && !array.Cast<object?>().Contains(null),
                _ => true,
            };
            if (!wired)
            {
                empty.Add(field.Name);
            }
        }

        Assert.Empty(empty);
    }

    [Fact]
    public void SoundsAndSources_EachSoundItsOwnClip_FourSourcesOnTheRider_OnlyTheRunningSoundLoops()
    {
        var t = LoadGame();
        var rider = Single<Character>(t);
        AudioClip?[] clips = [rider.deliverySound, rider.superDeliverySound, rider.pickUpSound, rider.crashSound, rider.speedBoost, rider.shieldSound, rider.jumpSound, rider.trainSound, rider.riverSound];
        // The pattern fails on null as well as on a clip without frames, so the count of distinct
        // clips below is taken over real clips only.
        Assert.All(clips, clip => Assert.True(clip is { FrameCount: > 0 }));
        // Two fields sharing one clip would leave eight distinct clips out of nine.
        Assert.Equal(clips.Length, clips.Distinct().Count());

        AudioSource?[] sources = [rider.mainSource, rider.pickUpSource, rider.superDelSource, rider.trainRiverSource];
        // Four different sources let one sound start without taking the source of another.
        Assert.Equal(4, sources.Distinct().Count());
        var root = Single<CharacterInputController>(t).GameObject;
        Assert.All(sources, s => Assert.True(IsUnder(s!.GameObject, root)));
        // The input controller has a mainSource field too; it must be a fifth source and not one
        // of the rider's four.
        Assert.DoesNotContain(Single<CharacterInputController>(t).mainSource, sources);

        // The shield, boost and head start sounds play until their power ends and the rider stops
        // them; the ambience and the super delivery fanfare are never stopped, so they must not loop.
        Assert.Equal([false, true, false, false], sources.Select(s => s!.Loop));
        Assert.All(sources, s => Assert.False(s!.PlayOnAwake));
    }

    [Fact]
    public void BodyAndCentreOfMass_AreTheRidersOwn()
    {
        var t = LoadGame();
        t.Step();
        var rider = Single<Character>(t);

        Assert.Same(rider.GetComponent<RigidBody>(), rider.rb);
        // The marker is a direct child of the rider, so its local position is already in the
        // rider's own space and can be compared with the body's centre of mass without converting
        // it.
        Assert.Same(rider.Transform, rider.com!.Parent);
        Assert.Equal(rider.com.LocalPosition, rider.rb!.CenterOfMass);
        // Keeps the centre of mass a little above the rider's origin, between 0.1 and 0.6 units.
        Assert.InRange(rider.com.LocalPosition.Y, 0.1f, 0.6f);
    }

    [Fact]
    public void Hud_CounterAndBars_AreTheInGameInterfaces_FilledSideways_GroupsHidden()
    {
        var t = LoadGame();
        t.Step();
        var rider = Single<Character>(t);
        // The in-game interface is taken from GameManager, so the rider's counter and bars are
        // proved to belong to the same interface the game switches on.
        var inGame = Single<GameManager>(t).inGameUI!;

        Assert.Equal(Hud.Names.Deliveries, rider.delCount!.Name);
        Assert.Equal("0000", rider.delCount.Value);
        Assert.True(IsUnder(rider.delCount.GameObject, inGame));

        (GameObject? Group, Image? Fill, string Name)[] bars =
        [
            (rider.multiplerObj, rider.multiplerFiller, Hud.Names.MultiplierBar),
            (rider.otherPowerUps, rider.powerUpsFiller, Hud.Names.PowerUpBar),
            (rider.HeadStartPowerUps, rider.headStartFiller, Hud.Names.HeadStartBar),
        ];
        foreach (var (group, fill, name) in bars)
        {
            Assert.Equal(name, group!.Name);
            // ActiveSelf is asked on purpose: the whole in-game interface is hidden behind the
            // menu, so ActiveInHierarchy would be false even for a group left switched on.
            Assert.False(group.ActiveSelf, name + " shows before its power runs");
            Assert.True(IsUnder(group, inGame));
            Assert.True(IsUnder(fill!.GameObject, group), name + "'s fill is not in its group");
            // Compared as one tuple: a filled image that empties sideways with its left end fixed,
            // and that starts full at 1.
            Assert.Equal((ImageType.Filled, FillMethod.Horizontal, FillOrigin.Left, 1f), (fill.Type, fill.FillMethod, fill.FillOrigin, fill.FillAmount));
            Assert.NotNull(fill.Sprite);
        }

        // The names above tell the groups apart but not the fills, so this catches one image
        // handed to two bars.
        Assert.Equal(3, bars.Select(b => b.Fill).Distinct().Count());
        Assert.Equal(8.5f, rider.powerupTimerHead);
        Assert.Same(Single<GameManager>(t).headStartTextCount, rider.headStartTextCount);
    }

    [Fact]
    public void Effects_AreFiveDifferentObjectsOnTheRider_AllSwitchedOff()
    {
        var t = LoadGame();
        t.Step();
        var rider = Single<Character>(t);
        GameObject?[] effects = [rider.shieldEffect, rider.multiplier, rider.boosterEffect, rider.superDeliveryEffect, rider.hurtEffect];

        // A single null among the five would still count as distinct here; it fails in the loop
        // below, where each effect is dereferenced.
        Assert.Equal(5, effects.Distinct().Count());
        Assert.All(effects, e =>
        {
            Assert.False(e!.ActiveSelf);
            // Being under the input controller's root is not enough: the effect has to sit under
            // the rider's own object to move sideways with it.
            Assert.True(IsUnder(e, rider.GameObject), e.Name + " does not follow the rider's lane changes");
        });
    }

    [Fact]
    public void Panels_AreTheirOwnObjects_AllSwitchedOff_ResultsCarryTheResultsComponent()
    {
        var t = LoadGame();
        t.Step();
        var rider = Single<Character>(t);

        Assert.Equal(ResultsPanel.Names.Root, rider.gameOverPanel!.Name);
        Assert.Equal(RevivePanel.Names.Root, rider.panelRevive!.Name);
        Assert.Equal(OutOfCoinsPanel.Names.Root, rider.outOfCoinPanel!.Name);
        // Four objects are checked, the tutorial's among them, and each must be off in its own
        // right and not merely hidden by a parent.
        Assert.All([rider.gameOverPanel, rider.panelRevive, rider.outOfCoinPanel, rider.ftue!], p => Assert.False(p.ActiveSelf));

        // The panel is still switched off here; its component can be read without opening it.
        var results = rider.gameOverPanel.GetComponent<GameOverManager>()!;
        // The names are compared in order, so two labels swapped between fields fail although both
        // exist.
        Assert.Equal(
            [ResultsPanel.Names.Deliveries, ResultsPanel.Names.Distance, ResultsPanel.Names.Coins],
            [results.del!.Name, results.distanceText!.Name, results.coinsCollect!.Name]);
        Assert.All([results.del, results.distanceText, results.coinsCollect], label => Assert.True(IsUnder(label.GameObject, rider.gameOverPanel)));
    }

    /// <summary>
    /// Both cases load the same scene and differ only in saved values. With the gift already taken
    /// and no revives left, the button must show the coin group in place of the count group.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RevivePanel_ShowsTheSavedRevives_OrTheCoinPrice_OnTheReviveButton(bool firstStart)
    {
        // A first start gives three saved revives; a player who has used them all pays coins.
        var t = firstStart ? LoadGame() : LoadGame(("FirstTimeGift", 1), ("ReviveCountButton", 0));
        t.Step();
        var rider = Single<Character>(t);
        var button = Object(t, RevivePanel.Names.Revive);

        // The nesting is checked from the outside in: both groups under the button, then each
        // label, and the coin picture, under its own group.
        Assert.All([rider.reviveCountObj!, rider.reviveCoinCountObj!], g => Assert.True(IsUnder(g, button)));
        Assert.True(IsUnder(rider.reviveCount!.GameObject, rider.reviveCountObj!));
        Assert.True(IsUnder(rider.reviveCoinCount!.GameObject, rider.reviveCoinCountObj!));
        Assert.True(IsUnder(rider.coinImage!, rider.reviveCoinCountObj!));
        Assert.NotNull(rider.coinImage!.GetComponent<Image>()?.Sprite);

        // The two groups are opposites, so exactly one is on in either case.
        Assert.Equal(firstStart, rider.reviveCountObj!.ActiveSelf);
        Assert.Equal(!firstStart, rider.reviveCoinCountObj!.ActiveSelf);
        // Both labels hold the same text in both cases, whichever group is on: with no revives
        // saved, the hidden count still reads 003. What the player sees is decided by the groups
        // alone.
        Assert.Equal("003", rider.reviveCount.Value);
        Assert.Equal("300", rider.reviveCoinCount.Value);
    }
}
