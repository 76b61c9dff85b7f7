using Hotlane.Content.Behaviours;
using Hotlane.Content.Focus;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Input;
using Hotlane.Engine.UI;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The pictures shared by every load are process-wide: these tests run alone, so no other test's pointer or tutorial draws them meanwhile.</summary>
[CollectionDefinition(nameof(ScenePicturesOnNeedTests), DisableParallelization = true)]
public sealed class ScenePicturesOnNeedCollection;

[Collection(nameof(ScenePicturesOnNeedTests))]
public class ScenePicturesOnNeedTests : GameTest
{
    private static Sprite[] Hints => [UiSprites.Shared.HintRight, UiSprites.Shared.HintLeft, UiSprites.Shared.HintBreak];

    // What a usual session (menu, ride, results) never shows.
    private static Sprite[] Later =>
    [
        .. SkinPortraits.All, .. Hints,
        UiSprites.Shared.Padlock, UiSprites.Shared.Check, UiSprites.Shared.Previous, UiSprites.Shared.Next,
        UiSprites.Shared.MusicOn, UiSprites.Shared.SoundOff, UiSprites.Shared.TutorialOn, UiSprites.Shared.Bin, UiSprites.Shared.Back,
        AccessSprites.Shared.Motion, AccessSprites.Shared.CueBoostBar, AccessSprites.Shared.SegmentedBar, ProgressSprites.Shared.Shield,
    ];

    [Fact]
    public void LoadingTheGameScene_AndRidingARun_DrawNoPictureOfAScreenNotShown()
    {
        LetGoOf(Later);

        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        t.StepSeconds(2f);

        Assert.All(Later, p => Assert.False(p.HasPixels, p.Name + " was drawn"));
        Assert.All(Later, p => Assert.True(p.IsRedrawable, p.Name + " is not drawn by a painter"));
    }

    [Fact]
    public void HoveringTheSkinsButton_DrawsThePortraitsAhead_AsTheyAreDrawnOneByOne()
    {
        var portraits = SkinPortraits.All;
        var oneByOne = portraits.Select(p => (byte[])p.Pixels.Clone()).ToList();
        LetGoOf(portraits);
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var ahead = Object(t, MainMenu.Names.Skins).GetComponent<PicturesAhead>()!;
        Assert.Equal(0, ahead.Started);

        var point = t.World.Ui.ScreenPointOf(t.World.Ui.FindActiveByName(MainMenu.Names.Skins)!)!.Value;
        t.MovePointerTo(point.X, point.Y);
        t.Step();

        Assert.Equal(1, ahead.Started);
        t.Step();
        Assert.Equal(1, ahead.Started); // still over it: one start per approach

        // Each read waits for the worker drawing it, if one is.
        for (var i = 0; i < portraits.Count; i++)
        {
            Assert.Equal(oneByOne[i], portraits[i].Pixels);
        }
    }

    [Fact]
    public void TheKeysFocusLandingOnTheSkinsButton_DrawsThePortraitsAhead()
    {
        LetGoOf(SkinPortraits.All);
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var navigator = Single<FocusNavigator>(t);
        var ahead = Object(t, MainMenu.Names.Skins).GetComponent<PicturesAhead>()!;

        // Play, then down the first row's buttons and along to the skins, as a keyboard player goes.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Right })
        {
            t.Input.TapKey(key);
            t.Step(2);
        }

        Assert.NotEqual(MainMenu.Names.Skins, navigator.Focused?.Name);
        Assert.Equal(0, ahead.Started);
        t.Input.TapKey(Key.Right);
        t.Step(2);

        Assert.Equal(MainMenu.Names.Skins, navigator.Focused?.Name);
        Assert.Equal(1, ahead.Started);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ARunThatPlaysTheTutorial_DrawsItsPicturesAhead_OnceTheLoadIsPast(int ftue, bool drawn)
    {
        LetGoOf(Hints);
        var t = LoadGame(("FTUE", ftue));
        t.Step();
        var ahead = Assert.Single(All<PicturesAhead>(t.Scene), p => p.AfterFrames >= 0);
        Assert.Equal(0, ahead.Started);
        Assert.All(Hints, p => Assert.False(p.HasPixels, p.Name + " was drawn with the load"));

        t.StepSeconds(1.5f);

        Assert.Equal(drawn ? 1 : 0, ahead.Started);
        if (!drawn)
        {
            Assert.All(Hints, p => Assert.False(p.HasPixels, p.Name + " was drawn for a run without the tutorial"));
        }
    }

    [Fact]
    public void TheSwipeLeftHint_IsTheSwipeRightOneTurnedRound()
    {
        var right = UiSprites.Shared.HintRight;
        var left = UiSprites.Shared.HintLeft;
        LetGoOf(Hints);

        for (var y = 0; y < right.Height; y += 7)
        {
            for (var x = 0; x < right.Width; x += 5)
            {
                Assert.Equal(right.GetPixel(right.Width - 1 - x, y), left.GetPixel(x, y));
            }
        }
    }

    // Drawing ahead that an earlier test started (a hover, a tutorial run) may still run on
    // workers: it would draw again what is let go of here, after the fact.
    private static void LetGoOf(IEnumerable<Sprite> sprites)
    {
        Assert.True(SpinWait.SpinUntil(() => PaintingWork.IsIdle, TimeSpan.FromSeconds(30)), "drawing ahead never settled");
        foreach (var sprite in sprites)
        {
            sprite.ReleasePixels();
        }
    }
}
