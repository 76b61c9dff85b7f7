/*
 * Drives the accessibility settings through the real game scene, mostly by clicking the settings
 * screen's own controls, and reads the result from the components and the stored preferences.
 * Settings reach the scene in two ways, and both are covered: stored before the load, or changed
 * while it runs. The layout tests measure labels and panels in the interface's reference space
 * before and after a change of scale. The last test loads two worlds on one preference store to
 * stand for two starts of the game.
 */
using Hotlane.Content.Access;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Effects;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Content.Street;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The accessibility settings in "TestColl": reduced motion takes the motion away, shape cues put
/// shapes on the street and the bars, the text scale lays every screen out without new overlaps,
/// and all three are saved at once and there again at the next start.
/// </summary>
public class SceneAccessTests : GameTest
{
    /// <summary>
    /// In-game screens are left out here, as the in-game interface has a test of its own; the
    /// others appear twice, at 125 and 150 percent.
    /// </summary>
    public static TheoryData<string, int> ScaledScreens()
    {
        var data = new TheoryData<string, int>();
        foreach (var screen in ScreenTable.Create())
        {
            if (screen.Kind != ScreenKind.InGame)
            {
                data.Add(screen.Name, 125);
                data.Add(screen.Name, 150);
            }
        }

        return data;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotion_TakesAwayTheSlideAndThePop_AndTheHurtBlinkGlowsSoftly(bool reduced)
    {
        var t = LoadGame(("FTUE", 1), ("ReducedMotion", reduced ? 1 : 0));
        t.Step();

        // A menu screen slides in, or is simply there.
        var settings = Object(t, SettingsScreen.Names.Root).GetComponent<UiRect>()!;
        // The resting place has to be noted before the click, because a sliding screen is moved
        // away from it as it opens.
        var rest = settings.AnchoredPosition;
        Click(t, MainMenu.Names.Settings);
        // One comparison serves both cases: with reduced motion the screen must be at rest right
        // after the click, without it the screen must still be elsewhere.
        Assert.Equal(reduced, settings.AnchoredPosition == rest);
        Click(t, SettingsScreen.Names.Root + "Back");
        t.StepSeconds(0.3f);

        // The countdown's marks pop in large, or appear at their size.
        var countdown = Single<RunCountdown>(t);
        var label = countdown.GetComponent<Text>()!;
        Click(t, MainMenu.Names.Play);
        var largest = 0;
        for (var i = 0; i < 20; i++)
        {
            t.Step();
            // Only the largest size over the twenty steps is kept, so a pop is found in whichever
            // frame it peaks. Reduced motion must never go past the countdown's own size.
            largest = Math.Max(largest, label.FontSize);
        }

        Assert.Equal(reduced, largest == countdown.FontSize);

        // The hurt effect blinks to nothing six times a second, or glows and never goes dark.
        var hurt = Object(t, RiderEffects.HurtName);
        hurt.SetActive(true);
        var blink = hurt.GetComponentInChildren<EffectBlink>()!;
        var renderer = blink.Renderer!;
        var faintest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            // Dividing by the effect's own alpha gives the share of its full strength, so the
            // limits below hold whatever colour the effect has.
            faintest = MathF.Min(faintest, renderer.Color.A / blink.Color.A);
        }

        if (reduced)
        {
            Assert.InRange(faintest, EffectBlink.SoftLow - 0.01f, 1f);
        }
        else
        {
            Assert.InRange(faintest, 0f, 0.05f);
        }
    }

    [Fact]
    public void ReducedMotion_LeavesTheDeliveryCounterStill()
    {
        // The preference is stored before the scene loads, so the run starts with reduced motion
        // already in force.
        var t = LoadGame(("FTUE", 1), ("ReducedMotion", 1));
        StartRun(t);
        var counter = Single<Character>(t).delCount!;
        var size = counter.FontSize;
        var colour = counter.Color;

        // The opening street's first customer waits on the right, beside the right lane.
        t.Swipe(Engine.Input.SwipeDirection.Right);
        // StepUntil gives up after 900 steps and returns false, so a missed customer fails here
        // and does not hang the test.
        Assert.True(t.StepUntil(() => Character.delcounter > 0, 60 * 15), "no delivery");
        // One more step gives the counter the chance to react to the delivery; without it the size
        // and colour could be compared too early.
        t.Step();

        Assert.Equal(size, counter.FontSize);
        Assert.Equal(colour, counter.Color);
        Assert.True(Single<DeliveryPop>(t).IsShowing, "the delivery's +15 still shows");
    }

    [Fact]
    public void ShapeCues_SwitchedOn_ShowAtOnceOnTheStreetAndTheBars_AndSwitchedOffGoAgain()
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var marks = All<ShapeCueMark>(t.Scene);
        var icon = Single<PowerUpImage>(t);
        // The plain pictures are kept to compare with once the cues are off again.
        var plain = icon.powerUpType;
        // Assert.All passes on an empty list, so the marks must be shown to exist first.
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.False(m.Renderer!.Enabled));

        Click(t, MainMenu.Names.Settings);
        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.ShapeCues));
        // The persisted value is read straight after the click, which proves that the change was
        // saved and not only applied.
        Assert.Equal(1, t.PrefBackend.Persisted["ShapeCues"]);
        Assert.All(marks, m => Assert.True(m.Renderer!.Enabled));
        var cues = AccessSprites.Shared;
        Assert.Equal([cues.CueShieldBar, cues.CueBoostBar, cues.CueSuperDeliveryBar], icon.powerUpType);
        Assert.Same(cues.SegmentedBar, Single<Character>(t).multiplerFiller!.Sprite);

        // A set placed later looks for itself.
        var later = marks.First(m => m.GameObject.ActiveInHierarchy);
        later.GameObject.SetActive(false);
        // The preference is written while the mark's object is inactive and past the settings
        // screen, so only the mark's own look at it on activation can hide the mark.
        t.Prefs.SetInt("ShapeCues", 0);
        later.GameObject.SetActive(true);
        Assert.False(later.Renderer!.Enabled);

        // The direct write above left the switch itself on, so this click turns the cues off and
        // stores 0.
        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.ShapeCues));
        Assert.Equal(0, t.PrefBackend.Persisted["ShapeCues"]);
        Assert.All(marks, m => Assert.False(m.Renderer!.Enabled));
        Assert.Equal(plain, icon.powerUpType);
    }

    [Fact]
    public void EveryPowerUpsBadge_HasAShapeOfItsOwn_WhichItsRoadPlateShares_AndOnlyBreakablesCarryTheStar()
    {
        // Without colour only the shape of a badge is left: with cues each differs from the
        // others; without them they are all the same circle.
        var cues = AccessSprites.Shared;
        var plain = UiSprites.Shared;
        Sprite[] cued = [cues.CueShieldBar, cues.CueBoostBar, cues.CueSuperDeliveryBar, cues.CueHeadStartBadge, plain.MultiplierBadge];
        for (var a = 0; a < cued.Length; a++)
        {
            // Starting at a + 1 compares each pair once: five badges make ten pairs.
            for (var b = a + 1; b < cued.Length; b++)
            {
                Assert.True(ShapeDifference(cued[a], cued[b]) > 0.08f, $"{cued[a].Name} and {cued[b].Name} have nearly the same shape");
            }
        }

        // This is the control for the measure: pictures that differ only in colour must come out
        // nearly equal, or the differences above would prove nothing about shape.
        Assert.True(ShapeDifference(plain.ShieldBar, plain.BoostBar) < 0.01f, "the plain badges were expected to differ only in colour");

        var outlines = StreetTags.PowerUps.Select(CueMeshes.Outline).ToList();
        // Outlines count as different here by their length, so a new power-up needs an outline
        // with a length no other one has.
        Assert.Equal(outlines.Count, outlines.Select(o => o.Length).Distinct().Count());

        var t = LoadGame(("FTUE", 1));
        t.Step();
        foreach (var mark in All<ShapeCueMark>(t.Scene))
        {
            // A mark is a child of the thing it marks, so the parent's tag decides which mesh to
            // expect.
            var owner = mark.Transform.Parent!.GameObject;
            var tag = owner.Tag;
            var mesh = mark.Renderer!.Mesh;
            if (tag == "BreakableObject")
            {
                Assert.Same(CueMeshes.Shared.BreakableSign, mesh);
            }
            else
            {
                // The pickup's place in StreetTags.PowerUps selects its mark, so the order of that
                // array and of the marks must stay in step.
                Assert.Same(CueMeshes.Shared.PickupMark(Array.IndexOf(StreetTags.PowerUps, tag)), mesh);
            }
        }

        var obstacles = t.Scene.AllObjects().Where(o => o.Tag == "Obstacles").ToList();
        Assert.NotEmpty(obstacles);
        // Inactive children are searched too, so a mark on a part that is switched off is also
        // found.
        Assert.All(obstacles, o => Assert.Empty(o.GetComponentsInChildren<ShapeCueMark>(includeInactive: true)));
        var breakables = t.Scene.AllObjects().Where(o => o.Tag == "BreakableObject").ToList();
        Assert.NotEmpty(breakables);
        Assert.All(breakables, o => Assert.Single(o.GetComponentsInChildren<ShapeCueMark>(includeInactive: true)));
    }

    [Theory]
    [MemberData(nameof(ScaledScreens))]
    public void TheTextScale_OverlapsNoTwoLabelsThatWereApart_AndKeepsEachInsideWhatHeldIt(string name, int percent)
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var screen = Single<ScreenDirectory>(t).Screens.Single(s => s.Name == name);
        var labels = screen.Root.GetComponentsInChildren<Text>(includeInactive: true);
        var before = labels.Select(l => RectOf(t, l)).ToList();
        // A label whose parent has no UiRect is measured against the whole reference screen.
        var parents = labels.Select(l => l.Transform.Parent is { } p && p.GameObject.GetComponent<UiRect>() is { } r ? t.World.Ui.ReferenceRectOf(r) : UiSystem.ReferenceRect).ToList();

        // The change is made directly and no frame is stepped before measuring, so the new layout
        // must be complete when the call returns.
        Single<AccessSettings>(t).TextScaleChange(percent);

        var after = labels.Select(l => RectOf(t, l)).ToList();
        for (var a = 0; a < labels.Count; a++)
        {
            // Only labels that fitted before are held to fitting afterwards; the pair check below
            // likewise passes over labels that already overlapped.
            if (LabelFit.Holds(parents[a], before[a]))
            {
                Assert.True(LabelFit.Holds(parents[a], after[a]), $"{labels[a].Name} left its parent at {percent} %");
            }

            for (var b = a + 1; b < labels.Count; b++)
            {
                if (LabelFit.Overlap(before[a], before[b]) <= 0f)
                {
                    // Half a unit of overlap is let through after scaling, though the pair had
                    // none before.
                    Assert.True(LabelFit.Overlap(after[a], after[b]) <= 0.5f, $"{labels[a].Name} and {labels[b].Name} overlap at {percent} %");
                }
            }
        }
    }

    [Fact]
    public void TheTextScale_GrowsTheRunningText_AtOnce_AndBackAt100ItIsTheLayoutAsBuilt()
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var labels = Object(t, GameUi.CanvasName).GetComponentsInChildren<Text>(includeInactive: true);
        // Position, box size and font size are all recorded, because scaling may change each of
        // them and the way back to 100 must restore them exactly.
        var built = labels.Select(l => (l.GetComponent<UiRect>()!.AnchoredPosition, l.GetComponent<UiRect>()!.SizeDelta, l.FontSize)).ToList();
        var hint = Object(t, "Tutorial hint").GetComponent<Text>()!;
        var hintSize = hint.FontSize;

        Click(t, MainMenu.Names.Settings);
        Click(t, SettingsScreen.Names.TextSize(150));
        Assert.Equal(150, t.PrefBackend.Persisted["TextScale"]);
        // The cast cuts the fraction off: a size of 27 would become 40.5 and then 40.
        Assert.Equal((int)(hintSize * 1.5f), hint.FontSize);
        Assert.True(Object(t, SettingsScreen.Names.TextSize(150) + " mark").ActiveSelf);
        Assert.False(Object(t, SettingsScreen.Names.TextSize(100) + " mark").ActiveSelf);

        // The hints and explanations under the controls find room; labels that lie over each
        // other (shown in turn) keep their size.
        var fits = Single<AccessSettings>(t).Text!.Fits;
        foreach (var name in new[] { "Tutorial hint", "Clear pictures hint", "Upgrades hint", "Skins hint", "Missions how" })
        {
            var fit = fits.Single(f => f.Label.Name == name);
            // Area is compared and not width or height alone, since a box may grow in either
            // direction; it must gain more than a tenth.
            Assert.True(fit.Current.Width * fit.Current.Height > fit.Own.Width * fit.Own.Height * 1.1f, name + " did not grow");
        }

        Assert.All(fits.Where(f => f.Frozen), f => Assert.Equal(f.BaseFont, f.Label.FontSize));

        Click(t, SettingsScreen.Names.TextSize(100));
        Assert.Equal(built, labels.Select(l => (l.GetComponent<UiRect>()!.AnchoredPosition, l.GetComponent<UiRect>()!.SizeDelta, l.FontSize)).ToList());
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void TheInGameInterface_AtEachScale_KeepsItsPartsApartAndOnScreen_AndItsNumbersInTheirPanels(int percent)
    {
        // The scale is stored before the load, so this covers the layout made at the start and not
        // a change during play.
        var t = LoadGame(("FTUE", 1), ("TextScale", percent), ("HeadStartCount", 1));
        StartRun(t);
        // The order matters: the checks after the loop use index 0 for the deliveries panel, 1 for
        // the pause button and 2 for the distance panel.
        string[] parts = ["Deliveries panel", Hud.Names.Pause, "Distance panel", Hud.Names.MultiplierBar, Hud.Names.PowerUpBar, Hud.Names.HeadStartBar, Hud.Names.HeadStart];
        var rects = parts.Select(p => RectOf(t, Object(t, p))).ToList();
        for (var a = 0; a < rects.Count; a++)
        {
            Assert.True(LabelFit.Holds(UiSystem.ReferenceRect, rects[a]), $"{parts[a]} leaves the screen at {percent} %");
            for (var b = a + 1; b < rects.Count; b++)
            {
                Assert.True(LabelFit.Overlap(rects[a], rects[b]) <= 0f, $"{parts[a]} and {parts[b]} overlap at {percent} %");
            }
        }

        Assert.True(LabelFit.Holds(rects[0], RectOf(t, Object(t, Hud.Names.Deliveries))));
        Assert.True(LabelFit.Holds(rects[2], RectOf(t, Object(t, Hud.Names.Distance))));
        // The expected sizes are 72, 90 and 108 at the three scales.
        Assert.Equal((int)MathF.Round(72 * percent / 100f), Object(t, Hud.Names.Deliveries).GetComponent<Text>()!.FontSize);
        // The pause button grows with the text: 130 units high at 100 percent, 162.5 at 125 and
        // 195 at 150.
        Assert.Equal(130f * percent / 100f, rects[1].Height, 0.01f);
    }

    [Fact]
    public void TheSettings_AreSavedTheMomentTheyChange_AndAreThereAgainAtTheNextStart()
    {
        // The store outlives both worlds and is the only thing handed from the first to the
        // second.
        var store = new MemoryPrefBackend();
        var t = Load(store);
        t.Step();
        Click(t, MainMenu.Names.Settings);
        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.ReducedMotion));
        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.ShapeCues));
        Click(t, SettingsScreen.Names.TextSize(125));
        Assert.Equal(1, store.Persisted["ReducedMotion"]);
        Assert.Equal(1, store.Persisted["ShapeCues"]);
        Assert.Equal(125, store.Persisted["TextScale"]);

        // Static state would otherwise carry over into the second world, and the settings could
        // seem restored without having been read from the store.
        GameStatics.Reset();
        var again = Load(store);
        again.Step();
        var settings = Single<AccessSettings>(again);
        Assert.Equal(1f, settings.MotionSlider!.Value);
        Assert.Equal(1f, settings.CuesSlider!.Value);
        Assert.True(Object(again, SettingsScreen.Names.ReducedMotion + "On").ActiveSelf);
        Assert.False(Object(again, SettingsScreen.Names.ShapeCues + "Off").ActiveSelf);
        // The stored percentage becomes a factor, 125 to 1.25, and the text and the in-game layout
        // must both have received it.
        Assert.Equal(1.25f, settings.Text!.Scale);
        Assert.Equal(1.25f, settings.HudLayout!.Scale);
        // Marks on inactive objects are left out, because a mark looks up the setting when it
        // becomes active.
        Assert.All(All<ShapeCueMark>(again.Scene).Where(m => m.GameObject.ActiveInHierarchy), m => Assert.True(m.Renderer!.Enabled));

        // Nothing was written back by the restore.
        Assert.Equal(125, store.Persisted["TextScale"]);
    }

    /// <summary>
    /// Takes the store from the caller, so that a second world can start from what the first one
    /// saved. The screen size and the preference are set before the scene loads, so its start
    /// already sees them.
    /// </summary>
    private static TestWorld Load(MemoryPrefBackend store)
    {
        var t = new TestWorld(prefs: store) { FrameTime = 1f / 60f };
        t.World.Screen.Width = 576;
        t.World.Screen.Height = 1024;
        t.Prefs.SetInt("FTUE", 1);
        ContentScenes.Register(t.World.Scenes.Registry);
        Assert.True(t.World.Scenes.LoadNow(GameScene.Name));
        return t;
    }

    private static Rect RectOf(TestWorld t, Component c) => t.World.Ui.ReferenceRectOf(c.GetComponent<UiRect>()!);

    /// <summary>
    /// Both overloads need a UiRect on the object and give its rectangle in reference units, so
    /// results can be compared with each other and with the reference screen.
    /// </summary>
    private static Rect RectOf(TestWorld t, GameObject go) => t.World.Ui.ReferenceRectOf(go.GetComponent<UiRect>()!);

    // The share of a badge's square (the left of a bar picture) covered by one and not the other.
    private static float ShapeDifference(Sprite a, Sprite b)
    {
        var size = HudIcons.BarHeight;
        var differ = 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A pixel counts as covered above half alpha, and colour is ignored. Only pixels
                // covered in exactly one of the two sprites are counted.
                if ((a.GetPixel(x, y).A > 0.5f) != (b.GetPixel(x, y).A > 0.5f))
                {
                    differ++;
                }
            }
        }

        // The cast keeps the fraction, which whole-number division would cut to 0. With a side of
        // 100, 800 differing pixels of 10,000 give 0.08, which is just too few for two cue badges.
        return differ / (float)(size * size);
    }
}
