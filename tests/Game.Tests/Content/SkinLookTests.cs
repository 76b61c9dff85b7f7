/*
 * Checks the skins twice over: once as a bare table of looks, then on the built scene. The scene
 * tests load the game with saved values for the worn and owned skin, step it once where the
 * dressing is to be read, and compare renderers found by object path with what SkinKit and
 * ScooterKit hand out. Meshes are compared by reference, so a figure passes only if it shares the
 * kit's own mesh, while paints are compared by value.
 */
using Hotlane.Content.Rider;
using Hotlane.Content.Scenes;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The twenty skins each look their own, and the scene dresses every rider figure, ridden and in the showroom, in the one worn.</summary>
public class SkinLookTests : GameTest
{
    [Fact]
    public void EverySkin_HasItsOwnName_AndAHelmetAndBoxPrintNoOtherSkinShares()
    {
        // The first entry is left out because it is not one of the twenty: wearing number 0 gives
        // the standard look, which the last check below compares against.
        var skins = SkinLooks.All.Skip(1).ToList();

        Assert.Equal(20, skins.Count);
        Assert.Equal(skins.Count, skins.Select(s => s.Name).Distinct().Count());
        // Two skins may share a jacket or a helmet pattern; only all five values together must
        // differ. The box print is compared apart from them, so a new helmet does not excuse a
        // repeated box.
        Assert.Equal(skins.Count, skins.Select(s => (s.Jacket, s.Trim, s.Helmet, s.HelmetPattern, s.HelmetAccent)).Distinct().Count());
        Assert.Equal(skins.Count, skins.Select(s => (s.Box, s.BoxPattern, s.BoxAccent)).Distinct().Count());
        Assert.All(skins, s => Assert.False(s.HelmetTakesPaint, s.Name));
        Assert.All(skins, s => Assert.NotEqual(SkinLooks.Standard.Jacket, s.Jacket));
    }

    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(3, 0, 0)]   // worn but not owned: the standard jacket
    [InlineData(0, 1, 0)]
    public void TheSceneStartsWithEveryRiderFigureInTheWornSkin(int worn, int owned, int dressed)
    {
        var t = LoadGame(("WornSkin", worn), ("unlockSkin3", owned));
        t.Step();
        var outfit = SkinKit.Shared.Of(dressed);
        var bodies = Bodies(t);

        // Five designs in five paints make 25 figures to ride, and the showroom holds as many
        // again, hence 50.
        Assert.Equal(50, bodies.Count);
        Assert.All(bodies, b => Assert.Same(outfit.Body, b.Mesh));
    }

    [Fact]
    public void TheStandardHelmet_TakesTheScootersPaint_AndASkinsHelmetKeepsItsOwn()
    {
        var t = LoadGame(("WornSkin", 8), ("unlockSkin8", 1));
        t.Step();
        // The renderer is fetched once and read again after the change of skin, so the test also
        // shows that Apply recolours the existing helmet.
        var helmet = Object(t, "scootObj2_3").Find("Rig/Model/Rider/Helmet")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(Engine.Mathematics.Color.White, helmet.Color);

        // The preference has to be written before Apply, which is called by hand here because no
        // reload follows to dress the rider again.
        t.Prefs.SetInt("WornSkin", 0);
        Single<Hotlane.Content.Behaviours.SkinDresser>(t).Apply();

        // The indices repeat the cell's name: scootObj2_3 is design 2 in colour 3.
        Assert.Equal(ScooterKit.Shared.Designs[2].Colours[3], helmet.Color);
    }

    [Fact]
    public void TheShowroom_HoldsTheRiddenScootersDesignsAndPaints_CellByCell()
    {
        var t = LoadGame();
        for (var m = 0; m < 5; m++)
        {
            for (var c = 0; c < 5; c++)
            {
                var ridden = Paint(Object(t, Game.Shared.RiderModelGrid.CellName("scootObj", m, c)));
                var shown = Paint(Object(t, Game.Shared.RiderModelGrid.CellName("showroomObj", m, c)));
                Assert.Same(ridden.Mesh, shown.Mesh);
                Assert.Equal(ridden.Color, shown.Color);
            }
        }
    }

    private static MeshRenderer Paint(GameObject scooter) => scooter.Find("Rig/Model/Paint")!.GetComponent<MeshRenderer>()!;

    private static List<MeshRenderer> Bodies(TestWorld t)
    {
        var bodies = new List<MeshRenderer>();
        foreach (var go in t.Scene.AllObjects())
        {
            // The name "Body" alone is not enough to tell a rider's body, so the parent must be
            // named "Rider" as well. Renaming either object makes the count of 50 fail.
            if (go.Name == "Body" && go.GetComponent<MeshRenderer>() is { } renderer && go.Transform.Parent?.GameObject.Name == "Rider")
            {
                bodies.Add(renderer);
            }
        }

        return bodies;
    }
}
