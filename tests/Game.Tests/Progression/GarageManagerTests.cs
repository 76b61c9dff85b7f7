/*
 * Drives the garage's colour methods and the ActiveScooter component in a test world and looks at
 * two results: the saved preferences and which objects are switched on. Build sets the preferences
 * first, then creates five models of five variants twice, once as ridden objects and once for the
 * showroom, and hands them to the garage. Arrays here count models from 0, while the preference
 * keys and the garage's fields count from 1, so model 2 is scooter3 and saves under Scoot3. Shown
 * turns the ridden objects into (model, colour) pairs that can be compared before and after a
 * call.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The garage's previews and colour choices, and the companion that shows a model's saved colour.</summary>
public sealed class GarageManagerTests : GameTest
{
    /// <summary>
    /// Numbers the 25 choice methods, five colours for each of five models.
    /// </summary>
    public static TheoryData<int> ChoiceNumbers()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= 25; n++)
        {
            data.Add(n);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ChoiceNumbers))]
    public void EachChoice_SavesItsColourUnderItsModelsKey(int n)
    {
        // Equips model 4 - model, which differs from the chosen one except for model 2, so saving
        // must not depend on what is equipped.
        var (t, garage, _, _) = Build(("ActiveScooter", 4 - ((n - 1) / 5)));
        var model = (n - 1) / 5;

        // The method is found by name, so renaming one of Scoot1 to Scoot25 breaks this at run
        // time and not at compile time.
        typeof(GarageManager).GetMethod("Scoot" + n)!.Invoke(garage, null);

        // For n = 18 the model is 17 / 5 = 3 and the colour 17 % 5 = 2, so Scoot4 must hold 2.
        Assert.Equal((n - 1) % 5, t.PrefBackend.Persisted["Scoot" + (model + 1)]);
        Assert.Single(t.PrefBackend.Persisted.Keys, k => k.StartsWith("Scoot", StringComparison.Ordinal));
    }

    [Fact]
    public void Scoot18_WithModel3Equipped_SavesColour2_AndRidesOnlyThatObject()
    {
        var (t, garage, ridden, _) = Build(("ActiveScooter", 3));

        garage.Scoot18();

        Assert.Equal(2, t.PrefBackend.Persisted["Scoot4"]);
        // The objects are created switched on, so a single pair left means the garage has switched
        // off the other 24.
        Assert.Equal([(3, 2)], Shown(ridden));
    }

    [Fact]
    public void Scoot7_WithModel0Equipped_SavesTheColour_AndLeavesTheRiddenObjectsAlone()
    {
        var (t, garage, ridden, _) = Build(("ActiveScooter", 0));
        var before = Shown(ridden);

        garage.Scoot7();

        // Choice 7 is model 1, colour 1. That model is not the equipped one, so the choice is
        // saved but nothing changes on the road.
        Assert.Equal(1, t.PrefBackend.Persisted["Scoot2"]);
        Assert.Equal(before, Shown(ridden));
    }

    [Fact]
    public void BikeColor2_PreviewsVariant3OfShowroomModel2_AndSavesNothing()
    {
        var (t, garage, ridden, showroom) = Build();
        var before = Shown(ridden);

        garage.BikeColor2(3);

        // The number in BikeColor2 counts from 0, so it previews showroom[2], the garage's
        // scooter3 list.
        Assert.Equal([false, false, false, true, false], showroom[2].Select(v => v.ActiveSelf));
        Assert.All(showroom[1], v => Assert.True(v.ActiveSelf));
        Assert.Empty(t.PrefBackend.Persisted);
        Assert.Equal(0, t.Prefs.GetInt("Scoot3"));
        Assert.Equal(before, Shown(ridden));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void APreviewOfAColourNoVariantHas_ChangesNothing(int colour)
    {
        var (_, garage, _, showroom) = Build();

        garage.BikeColor4(colour);

        // Variants run from 0 to 4. For a number outside that, the preview must leave the old
        // display up, not switch everything off.
        Assert.All(showroom[4], v => Assert.True(v.ActiveSelf));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(11, 0)]
    public void TheCompanion_ShowsTheSavedColourOfTheModelItFollows(int saved, int shown)
    {
        var t = new TestWorld();
        t.Prefs.SetInt("Scoot3", saved);
        // A decoy: a companion that read the first model's key would show variant 4.
        t.Prefs.SetInt("Scoot1", 4);
        ActiveScooter companion = null!;
        GameObject[] variants = [];
        t.Build(_ =>
        {
            var group = t.Create("model 2");
            // Hidden before the component is added, so the companion first becomes active below,
            // once its variants and flag are in place.
            group.SetActive(false);
            variants = [.. Enumerable.Range(0, 5).Select(c => t.Create("v" + c, group.Transform))];
            companion = group.AddComponent<ActiveScooter>(a =>
            {
                a.scooters = variants;
                a.scooter3 = true;
            });
        });

        companion.GameObject.SetActive(true);

        Assert.Equal(Enumerable.Range(0, 5).Select(c => c == shown), variants.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void TheCompanion_WithNoFlagSet_LeavesTheDisplayAlone()
    {
        var t = new TestWorld();
        // If a companion without a flag fell back to the first model, this value would leave just
        // variant 2 on.
        t.Prefs.SetInt("Scoot1", 2);
        GameObject[] variants = [];
        t.Build(_ =>
        {
            variants = [.. Enumerable.Range(0, 5).Select(c => t.Create("v" + c))];
            t.Create("display").AddComponent<ActiveScooter>(a => a.scooters = variants);
        });

        Assert.All(variants, v => Assert.True(v.ActiveSelf));
    }

    private static (TestWorld T, GarageManager Garage, GameObject[][] Ridden, GameObject[][] Showroom) Build(params (string Key, int Value)[] saved)
    {
        var t = new TestWorld();
        // Saved before the scene is built, so the garage finds these values from its start.
        foreach (var (key, value) in saved)
        {
            t.Prefs.SetInt(key, value);
        }

        var ridden = new GameObject[5][];
        var showroom = new GameObject[5][];
        GarageManager garage = null!;
        t.Build(_ =>
        {
            for (var m = 0; m < 5; m++)
            {
                ridden[m] = [.. Enumerable.Range(0, 5).Select(c => t.Create("ridden" + m + "_" + c))];
                showroom[m] = [.. Enumerable.Range(0, 5).Select(c => t.Create("showroom" + m + "_" + c))];
            }

            garage = t.Create("garage").AddComponent<GarageManager>(g =>
            {
                g.scooter1 = showroom[0];
                g.scooter2 = showroom[1];
                g.scooter3 = showroom[2];
                g.scooter4 = showroom[3];
                g.scooter5 = showroom[4];
                g.inGameScooter1 = ridden[0];
                g.inGameScooter2 = ridden[1];
                g.inGameScooter3 = ridden[2];
                g.inGameScooter4 = ridden[3];
                g.inGameScooter5 = ridden[4];
            });
        });
        return (t, garage, ridden, showroom);
    }

    /// <summary>
    /// Pairs come out in model order, then colour order, so two results can be compared as lists.
    /// </summary>
    private static List<(int, int)> Shown(GameObject[][] lists)
    {
        var shown = new List<(int, int)>();
        for (var m = 0; m < lists.Length; m++)
        {
            for (var c = 0; c < lists[m].Length; c++)
            {
                if (lists[m][c].ActiveSelf)
                {
                    shown.Add((m, c));
                }
            }
        }

        return shown;
    }
}
