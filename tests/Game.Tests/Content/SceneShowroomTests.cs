/*
 * Drives the shop, garage and skins screens of the loaded game scene by clicks, keys and drags,
 * and checks what they show, save and leave behind. Each test loads a world with the saved values
 * it needs, steps it once, opens a screen from the main menu and gives it time to settle before
 * looking. Results are read from scene objects found by name and from the saved preferences. The
 * helpers at the end read a label's text and list which showroom or ridden models are switched on.
 */
using System.Numerics;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Input;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The shop, the garage and the skins in "TestColl": the showroom they open, its camera and turntable, and their panels.</summary>
public class SceneShowroomTests : GameTest
{
    [Fact]
    public void TheShop_OpensTheShowroomWithItsOwnCamera_AndLeavingItHandsTheStreetBack()
    {
        var t = LoadGame();
        t.Step();
        Assert.Equal("Main Camera", t.World.Rendering.MainCamera!.Name);

        Click(t, MainMenu.Names.Shop);
        // The wait lets the camera finish its glide; the position check below allows an error of
        // only a thousandth of a unit.
        t.StepSeconds(0.8f);

        Assert.True(Object(t, "Showroom stage").ActiveInHierarchy);
        Assert.Equal("Showroom camera", t.World.Rendering.MainCamera!.Name);
        Assert.True(Vector3.Distance(Object(t, "Shop spot").Transform.Position, t.World.Rendering.MainCamera.Transform.Position) < 1e-3f, "the camera did not glide to the shop's station");
        Assert.Equal("VEV", Text(t, ShopScreen.Names.ModelName));
        Assert.True(Object(t, ShopScreen.Names.Equipped).ActiveInHierarchy);
        // The shop opens on the first model, so there is nothing to go back to.
        Assert.False(ButtonNamed(t, ShopScreen.Names.Previous).Interactable);
        Assert.True(Object(t, "Showroom model 0").ActiveInHierarchy);

        Click(t, ShopScreen.Names.Root + "Back");

        Assert.False(Object(t, "Showroom stage").ActiveSelf);
        // Closing the showroom must also give the main camera its role back, or the street would
        // not be drawn from its own view.
        Assert.Equal("Main Camera", t.World.Rendering.MainCamera!.Name);
    }

    [Fact]
    public void TheShopsArrows_LookOffAtTheirEnds_AndOnBetween()
    {
        var t = LoadGame();
        t.Step();
        Click(t, MainMenu.Names.Shop);
        t.StepSeconds(0.5f);
        // Reads the opacity of the arrow's icon, a separate object named after its button, since
        // the fading is done on the icon.
        float Arrow(string name) => Object(t, name + " icon").GetComponent<Image>()!.Color.A;

        Assert.Equal((Hotlane.Content.Behaviours.OffIconLook.OffAlpha, 1f), (Arrow(ShopScreen.Names.Previous), Arrow(ShopScreen.Names.Next)));

        Click(t, ShopScreen.Names.Next);
        t.Step();
        Assert.Equal((1f, 1f), (Arrow(ShopScreen.Names.Previous), Arrow(ShopScreen.Names.Next)));

        // One step on has been made already, so three more reach the last of the five models,
        // where Next must fade in its turn.
        for (var i = 0; i < 3; i++)
        {
            Click(t, ShopScreen.Names.Next);
        }

        t.Step();
        Assert.Equal((1f, Hotlane.Content.Behaviours.OffIconLook.OffAlpha), (Arrow(ShopScreen.Names.Previous), Arrow(ShopScreen.Names.Next)));
    }

    [Fact]
    public void TheGarage_OpensItsViewOnTheCanvas_OnTheEquippedScooter_AndBackClosesIt()
    {
        // The saved keys count differently: ActiveScooter 3 is counted from zero and means the
        // fourth model, whose paint is kept under Scoot4. Paint 2 of that model is the object
        // showroomObj3_2.
        var t = LoadGame(("ActiveScooter", 3), ("unlockedScooter4", 1), ("Scoot4", 2), ("BikeKeys", 1));
        t.Step();
        var canvas = Object(t, GameUi.CanvasName).GetComponent<Animator>()!;

        Click(t, MainMenu.Names.Garage);
        t.StepSeconds(0.8f);

        Assert.Equal("GarageOpen", canvas.CurrentStateName);
        Assert.True(Object(t, GarageView.Names.Root).ActiveSelf);
        Assert.True(Vector3.Distance(Object(t, "Garage spot").Transform.Position, t.World.Rendering.MainCamera!.Transform.Position) < 1e-3f);
        Assert.Equal("Vurerid", Text(t, GarageScreen.Names.ModelName));
        // The list holds the models that are switched on, so this also proves that the other four
        // are off.
        Assert.Equal([3], ShownShowroomModels(t));
        Assert.True(Object(t, "showroomObj3_2").ActiveInHierarchy, "the garage opened on another colour than the saved one");
        Assert.True(Object(t, GarageScreen.Names.Paint + "3_2 tick").ActiveInHierarchy);
        // The garage opens on the scooter and paint already in use, so there is nothing to apply.
        Assert.False(ButtonNamed(t, GarageScreen.Names.Use).Interactable);

        Click(t, GarageScreen.Names.Root + "Back");

        // Closing must bring back the canvas state, the view, the stage and the menu's own
        // animation; one of them left behind would cover or freeze the menu.
        Assert.Equal("Idle", canvas.CurrentStateName);
        Assert.False(Object(t, GarageView.Names.Root).ActiveSelf);
        Assert.False(Object(t, "Showroom stage").ActiveSelf);
        Assert.Equal("HomeActive", Object(t, GameUi.MenuName).GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void InTheGarage_APaintPreviewSavesNothing_AndUsingItSavesAndRidesIt()
    {
        var t = LoadGame();
        t.Step();
        Click(t, MainMenu.Names.Garage);
        t.StepSeconds(0.8f);

        // The button's name gives model and paint, here model 0 in paint 4. Object names leave out
        // the row for model 0, hence showroomObj_4.
        Click(t, GarageScreen.Names.Paint + "0_4");
        Assert.True(Object(t, "showroomObj_4").ActiveInHierarchy);
        // The preview may change only the showroom: neither the saved paint nor the scooter on the
        // street may follow until Use is pressed.
        Assert.False(t.PrefBackend.Persisted.ContainsKey("Scoot1"));
        Assert.True(Object(t, "scootObj").ActiveSelf, "a preview changed the ridden scooter");

        Click(t, GarageScreen.Names.Use);

        Assert.Equal(4, t.PrefBackend.Persisted["Scoot1"]);
        // The full list is compared, so the old paint must be switched off as well as the new one
        // switched on.
        Assert.Equal(["scootObj_4"], ShownRidden(t));
        Assert.Equal("IN USE", Text(t, GarageScreen.Names.Use + " label"));
    }

    [Fact]
    public void DraggingTheScooterInTheShowroom_TurnsTheTurntable()
    {
        var t = LoadGame();
        t.Step();
        Click(t, MainMenu.Names.Shop);
        t.StepSeconds(0.8f);
        var turntable = Single<TouchRotate>(t);
        var camera = t.World.Rendering.MainCamera!;
        // Aims one unit above the turntable's origin, at the scooter standing on it, and turns
        // that world point into screen pixels for the pointer.
        var point = camera.WorldToScreenPoint(turntable.Transform.Position + new Vector3(0f, 1f, 0f), t.World.Screen.Width, t.World.Screen.Height);

        t.PressAt(point.X, point.Y);
        // A step between the press and the move lets the press be seen at its first position, so
        // that the 40 pixels that follow count as a drag.
        t.Step();
        t.MovePointerTo(point.X + 40f, point.Y);
        t.Step();

        Assert.True(turntable.IsRotating);
        // A drag to the right gives a direction of -1.
        Assert.Equal(-1, turntable.direction);
        t.ReleasePointer();
        // The turntable is given 1.2 seconds after the release to come to rest.
        t.StepSeconds(1.2f);
        Assert.False(turntable.IsRotating);
    }

    [Fact]
    public void TooFewCoinsForAScooter_ShowTheNoticeOverTheBuyPanel_AndItsOkClosesBoth()
    {
        var t = LoadGame(("Coins", 100));
        t.Step();
        Click(t, MainMenu.Names.Shop);
        t.StepSeconds(0.5f);
        // The next model costs 500, which the saved 100 coins do not cover.
        Click(t, ShopScreen.Names.Next);
        Assert.Equal("500", Text(t, ShopScreen.Names.Price));

        Click(t, ShopScreen.Names.Buy);
        Assert.True(Object(t, ScooterBuyPanel.Names.Root).ActiveSelf);
        Assert.Equal("Dived", Text(t, ScooterBuyPanel.Names.ModelName));
        Assert.Equal("500", Text(t, ScooterBuyPanel.Names.Cost));
        Click(t, ScooterBuyPanel.Names.Confirm);
        Assert.True(Object(t, NoCoinsPanel.Names.Root).ActiveSelf);

        // One click has to close the notice and the buy panel beneath it, leaving the shop open
        // and the coins unspent.
        Click(t, NoCoinsPanel.Names.Close);

        Assert.False(Object(t, NoCoinsPanel.Names.Root).ActiveSelf);
        Assert.False(Object(t, ScooterBuyPanel.Names.Root).ActiveSelf);
        Assert.Equal(100, t.Prefs.GetInt("Coins"));
        Assert.True(Object(t, ShopScreen.Names.Root).ActiveSelf);
    }

    [Fact]
    public void TooFewCoinsForASkin_ShowTheSameNotice_AndTheBackKeyClosesItWithTheBuyPanel()
    {
        var t = LoadGame(("Coins", 249));
        t.Step();
        Click(t, MainMenu.Names.Skins);
        t.StepSeconds(0.5f);
        Click(t, SkinsScreen.Names.Card(4));
        Click(t, SkinBuyPanel.Names.Confirm);
        Assert.True(Object(t, NoCoinsPanel.Names.Root).ActiveSelf);
        Assert.Equal("NOT ENOUGH COINS", Text(t, "No coins title"));

        // The tapped key is handled during the next step. This one press has to close both the
        // notice and the buy panel, but not the skins screen below them.
        t.Input.TapKey(Key.Back);
        t.Step();

        Assert.False(Object(t, NoCoinsPanel.Names.Root).ActiveSelf);
        Assert.False(Object(t, SkinBuyPanel.Names.Root).ActiveSelf);
        Assert.True(Object(t, SkinsScreen.Names.Root).ActiveSelf);
        Assert.True(Object(t, SkinsScreen.Names.Lock(4)).ActiveInHierarchy);
        Assert.Equal(249, t.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void TheBackKey_OnTheBuyPanel_ClosesOnlyThePanel()
    {
        var t = LoadGame(("Coins", 100), ("BikeKeys", 2));
        t.Step();
        Click(t, MainMenu.Names.Shop);
        t.StepSeconds(0.5f);
        Click(t, ShopScreen.Names.Buy);

        // With no notice on top, the same key closes just the buy panel; going on to close the
        // shop as well would throw the player back to the menu.
        t.Input.TapKey(Key.Back);
        t.Step();

        Assert.False(Object(t, ScooterBuyPanel.Names.Root).ActiveSelf);
        Assert.True(Object(t, ShopScreen.Names.Root).ActiveSelf);
    }

    [Fact]
    public void TheSkins_WithAnEmptyStore_ShowTwentyLocks_AndBuyingOneShowsTheCoinsGoingDownAndPutsItOn()
    {
        var t = LoadGame(("Coins", 300));
        t.Step();
        Click(t, MainMenu.Names.Skins);
        t.StepSeconds(0.5f);

        // Skins are numbered from 1 to 20, unlike the models and paints, which start at 0.
        Assert.All(Enumerable.Range(1, 20), k => Assert.True(Object(t, SkinsScreen.Names.Lock(k)).ActiveInHierarchy, "skin " + k));
        Assert.Equal("Wearing the standard jacket", Text(t, SkinsScreen.Names.Worn));

        Click(t, SkinsScreen.Names.Card(11));
        Assert.Equal("CANDY", Text(t, SkinBuyPanel.Names.SkinName));
        Click(t, SkinBuyPanel.Names.Confirm);

        Assert.False(Object(t, SkinBuyPanel.Names.Root).ActiveSelf);
        Assert.False(Object(t, SkinsScreen.Names.Lock(11)).ActiveSelf);
        Assert.True(Object(t, SkinsScreen.Names.WornMark(11)).ActiveSelf);
        // The skin costs 250, so 300 coins become 50, shown padded to four digits.
        Assert.Equal("0050", Text(t, SkinsScreen.Names.Root + " coins"));
        // Buying also wears the skin, and the choice must reach the stored preferences, not only
        // the screen.
        Assert.Equal(11, t.PrefBackend.Persisted["WornSkin"]);
    }

    private static string Text(TestWorld t, string name) => Object(t, name).GetComponent<Text>()!.Value;

    /// <summary>
    /// Gives the numbers of the models switched on, in order, so a test can compare the whole set
    /// at once.
    /// </summary>
    private static List<int> ShownShowroomModels(TestWorld t) =>
        [.. Enumerable.Range(0, 5).Where(m => Object(t, "Showroom model " + m).ActiveSelf)];

    /// <summary>
    /// Goes through all 25 ridden scooters and gives the names of those switched on. An empty list
    /// means no scooter shows, and more than one name means that several overlap.
    /// </summary>
    private static List<string> ShownRidden(TestWorld t)
    {
        var shown = new List<string>();
        for (var m = 0; m < 5; m++)
        {
            for (var c = 0; c < 5; c++)
            {
                var name = Game.Shared.RiderModelGrid.CellName("scootObj", m, c);
                if (Object(t, name).ActiveSelf)
                {
                    shown.Add(name);
                }
            }
        }

        return shown;
    }
}
