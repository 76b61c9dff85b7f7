using Hotlane.Content.Rider;
using Hotlane.Content.Screens;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Scenes;

/// <summary>
/// A scooter, a paint and a skin bought in the menu of the real game scene are what the next run
/// rides, in the same scene load: the model in its paint, the rider in the skin, and every
/// animation of the rider (the lane controller's and the rider's own) on that model's animator.
/// </summary>
public class EquippedRideSceneTests : GameTest
{
    [Fact]
    public void BuyEquipPaintAndDress_InTheMenu_ThenPlay_RidesThatScooterInThatPaintAndSkin_WithItsAnimations()
    {
        var t = LoadGame(("Coins", 5000), ("FTUE", 1));
        t.Step();

        // The shop: buy Dived and equip it.
        Click(t, MainMenu.Names.Shop);
        t.StepSeconds(0.5f);
        Click(t, ShopScreen.Names.Next);
        Click(t, ShopScreen.Names.Buy);
        Click(t, ScooterBuyPanel.Names.Confirm);
        Assert.Equal(4500, t.Prefs.GetInt("Coins"));
        Assert.Equal("4500", Text(t, ShopScreen.Names.Root + " coins"));
        Click(t, ShopScreen.Names.Equip);
        Assert.True(Object(t, ShopScreen.Names.Equipped).ActiveSelf);
        Click(t, ShopScreen.Names.Root + "Back");
        t.StepSeconds(0.3f);

        // The garage: paint it in its fourth colour.
        Click(t, MainMenu.Names.Garage);
        t.StepSeconds(0.5f);
        Assert.Equal("Dived", Text(t, GarageScreen.Names.ModelName));
        Click(t, GarageScreen.Names.Paint + "1_3");
        Click(t, GarageScreen.Names.Use);
        Click(t, GarageScreen.Names.Root + "Back");
        t.StepSeconds(0.3f);

        // The skins: buy the fifth, which is put on at once.
        Click(t, MainMenu.Names.Skins);
        t.StepSeconds(0.5f);
        Click(t, SkinsScreen.Names.Card(5));
        Click(t, SkinBuyPanel.Names.Confirm);
        Click(t, SkinsScreen.Names.Root + "Back");
        t.StepSeconds(0.3f);
        Assert.Equal((1, 1, 3, 5, 4250), (t.Prefs.GetInt("ActiveScooter"), t.Prefs.GetInt("unlockedScooter2"), t.Prefs.GetInt("Scoot2"), t.Prefs.GetInt("WornSkin"), t.Prefs.GetInt("Coins")));

        // Play, in the same scene load.
        StartRun(t);
        Assert.True(GameManager.startGame);
        Assert.Equal(["scootObj1_3"], ShownRidden(t));
        var ridden = Object(t, "scootObj1_3");
        var animator = ridden.GetComponent<Animator>()!;
        Assert.Equal(SkinKit.Shared.Of(5).Body, Renderer(ridden, "Rig/Model/Rider/Body").Mesh);
        Assert.Equal(SkinKit.Shared.Of(5).Helmet, Renderer(ridden, "Rig/Model/Rider/Helmet").Mesh);
        Assert.Equal(SkinKit.Shared.Of(5).Box, Renderer(ridden, "Rig/Model/Rider/Box").Mesh);
        Assert.Equal(1, Single<Character>(t).RiddenModel);
        Assert.Equal(1, Single<CharacterInputController>(t).activeScooter);

        // The lane controller's lean reaches the equipped model.
        t.Swipe(SwipeDirection.Right);
        Assert.True(t.StepUntil(() => animator.CurrentStateName == "moveRight", 30), "the lean went to another model's animator");
        Assert.True(t.StepUntil(() => animator.CurrentStateName == "Idle", 120));

        // So does the rider's own: a delivery's throw.
        var rider = Single<Character>(t);
        var zone = new GameObject(t.World, "Test customer") { Tag = "DeliveryRight" };
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new System.Numerics.Vector3(1f, 2f, 4f);
        });
        zone.Transform.Position = rider.Transform.Position + new System.Numerics.Vector3(0f, 0.6f, 0f);
        Assert.True(t.StepUntil(() => animator.CurrentStateName == "ThrowRight", 30), "the throw went to another model's animator");
        Assert.Equal(1, Character.delcounter);
    }

    private static string Text(TestWorld t, string name) => Object(t, name).GetComponent<Text>()!.Value;

    private static MeshRenderer Renderer(GameObject scooter, string path) => scooter.Find(path)!.GetComponent<MeshRenderer>()!;

    private static List<string> ShownRidden(TestWorld t)
    {
        var shown = new List<string>();
        for (var m = 0; m < RiderModelGrid.Models; m++)
        {
            for (var c = 0; c < RiderModelGrid.Colours; c++)
            {
                var name = RiderModelGrid.CellName("scootObj", m, c);
                if (Object(t, name).ActiveInHierarchy)
                {
                    shown.Add(name);
                }
            }
        }

        return shown;
    }
}
