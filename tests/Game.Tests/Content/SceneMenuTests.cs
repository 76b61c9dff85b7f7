/*
 * Drives the main menu of the loaded game scene by clicking controls and pressing the back key,
 * then checks which screen shows, what sounds play and what gets saved. Tests load the scene and
 * step one frame before touching anything. ShownMenuScreens reads the scene's screen directory, so
 * comparing it with a one-item list proves both that a screen opened and that the others are
 * hidden. The settings tests go further and follow a switch from the tap to the saved value, and
 * on to its effect on the audio sources or the next run.
 */
using Hotlane.Content.Screens;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Input;
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The main menu in "TestColl": its round buttons open their screens, back comes home, and the settings' switches act on the scene.</summary>
public class SceneMenuTests : GameTest
{
    /// <summary>
    /// Each row holds a button's name, the screen it opens and the menu animator's state while that
    /// screen is up. Both theories below use these rows, and the screen name must also be the
    /// prefix of its back control's name.
    /// </summary>
    public static TheoryData<string, string, string> RoundButtons => new()
    {
        { MainMenu.Names.Upgrades, "UpgradeScreen", "UpgradeActive" },
        { MainMenu.Names.Settings, SettingsScreen.Names.Root, "SettingActive" },
        { MainMenu.Names.Garage, "GarageScreen", "GarageActive" },
        { MainMenu.Names.Shop, "ShopScreen", "ShopActive" },
        { MainMenu.Names.Skins, "SkinsScreen", "SkinsActive" },
        { MainMenu.Names.Missions, "MissionsScreen", "MissionsActive" },
        { MainMenu.Names.Stats, StatsScreen.Names.Root, "StatsActive" },
    };

    [Theory]
    [MemberData(nameof(RoundButtons))]
    public void ARoundButton_OpensItsScreenAlone_AndItsBackControlComesHome(string button, string screen, string state)
    {
        var t = LoadGame();
        t.Step();
        var menu = Object(t, GameUi.MenuName).GetComponent<Engine.Animation.Animator>()!;
        var click = Object(t, "UI sound").GetComponent<AudioSource>()!;

        Click(t, button);
        Assert.Equal(state, menu.CurrentStateName);
        // Home is a menu screen too, so a single entry here also proves that home was hidden.
        Assert.Equal([screen], ShownMenuScreens(t));
        Assert.Equal(1, click.PlayCount);
        // Gives the slide time to finish, so the back control is at rest when it is clicked.
        t.StepSeconds(0.3f);

        // The back control is found by name, for example "UpgradeScreenBack".
        Click(t, screen + "Back");
        Assert.Equal("HomeActive", menu.CurrentStateName);
        Assert.Equal([MainMenu.Names.Root], ShownMenuScreens(t));
        // The play count adds up over the test: one for opening and one for going back.
        Assert.Equal(2, click.PlayCount);
    }

    [Theory]
    [MemberData(nameof(RoundButtons))]
    public void TheBackKey_OnAMenuScreen_GoesHome(string button, string screen, string state)
    {
        var t = LoadGame();
        t.Step();
        Click(t, button);
        Assert.Equal([screen], ShownMenuScreens(t));
        // The state comes along with the shared rows; for the back key only the screens shown
        // matter.
        Assert.NotNull(state);

        PressBack(t);

        Assert.Equal([MainMenu.Names.Root], ShownMenuScreens(t));
    }

    /// <summary>
    /// With no screen to leave, back must neither hide home nor pause the game, even when pressed
    /// twice.
    /// </summary>
    [Fact]
    public void TheBackKey_OnHome_DoesNothing()
    {
        var t = LoadGame();
        t.Step();

        PressBack(t);
        PressBack(t);

        Assert.Equal([MainMenu.Names.Root], ShownMenuScreens(t));
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.NotNull(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
    }

    [Fact]
    public void ScreensSlideIn_AndSettleWhereTheyBelong()
    {
        var t = LoadGame();
        t.Step();
        var settings = Object(t, SettingsScreen.Names.Root).GetComponent<Engine.UI.UiRect>()!;
        // Read while the screen is still closed, so it is the resting place that the slide must
        // end on exactly.
        var rest = settings.AnchoredPosition;

        Click(t, MainMenu.Names.Settings);
        // Straight after the click the screen is still to the right of its resting place, which
        // shows that it slides in from that side.
        Assert.True(settings.AnchoredPosition.X > rest.X, "the screen appeared without moving in");

        // Its backdrop still covers the whole screen while it slides: no strip of undimmed street beside it.
        var backdrop = Object(t, SettingsScreen.Names.Root + " backdrop").GetComponent<Engine.UI.UiRect>()!;
        Assert.True(t.World.Ui.ReferenceRectOf(backdrop).X <= 0f, "the backdrop slid away from the left edge");

        t.StepSeconds(0.3f);
        Assert.Equal(rest, settings.AnchoredPosition);
    }

    /// <summary>
    /// The best score is read from the "GameOver" key and padded to four digits, so 37 shows as
    /// 0037.
    /// </summary>
    [Fact]
    public void HomeShowsTheBestScore_AndTheSettingsOpenAndCloseWithTheirSounds()
    {
        var t = LoadGame(("GameOver", 37));
        t.Step();
        var manager = Single<GameManager>(t);

        Assert.Equal("0037", Object(t, MainMenu.Names.Best).GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(t.Logged("Score Submitted"));

        Click(t, MainMenu.Names.Settings);
        // Opening and closing share one audio source whose clip is swapped, so the clip tells
        // which sound was asked for last.
        Assert.Same(manager.click, manager.sfx!.Clip);
        Assert.True(manager.sfx.IsPlaying);
        Click(t, SettingsScreen.Names.Root + "Back");
        Assert.Same(manager.close, manager.sfx.Clip);
    }

    /// <summary>
    /// A saved 2 means off and a saved 1 means on. The sources are split by name into the two music
    /// sources and the rest, which count as effects.
    /// </summary>
    [Fact]
    public void EffectsSavedOff_SilenceEveryEffectSourceOfTheScene_WhileTheMusicPlaysOn()
    {
        var t = LoadGame(("SFXSetting", 2), ("MusicSetting", 1));
        t.Step();
        var sources = All<AudioSource>(t.Scene);
        var music = new[] { "Menu music", "In-game music" };

        Assert.All(sources.Where(s => !music.Contains(s.Name)), s => Assert.Equal(0f, s.OutputVolume));
        Assert.All(sources.Where(s => music.Contains(s.Name)), s => Assert.True(s.OutputVolume > 0f, s.Name));
        // Assert.All passes on an empty list, so this count makes sure that there were effect
        // sources to check.
        Assert.True(sources.Count(s => !music.Contains(s.Name)) > 5, "the scene has more effect sources than the five slots");
    }

    /// <summary>
    /// The tutorial switch counts differently from the other two: it stores 0 for on, while music
    /// and effects store 1 for on and 2 for off. From three saved ones, a flip each gives 2, 2 and
    /// 0.
    /// </summary>
    [Fact]
    public void FlippingTheSwitches_SavesThem_AndTheTutorialSwitchMakesTheNextPlayARidingLesson()
    {
        var t = LoadGame(("FTUE", 1), ("MusicSetting", 1), ("SFXSetting", 1));
        t.Step();
        Click(t, MainMenu.Names.Settings);
        t.StepSeconds(0.3f);

        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.Music));
        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.Effects));
        Click(t, SettingsScreen.Names.Switch(SettingsScreen.Names.Tutorial));
        Assert.Equal((2, 2, 0), (t.PrefBackend.Persisted["MusicSetting"], t.PrefBackend.Persisted["SFXSetting"], t.PrefBackend.Persisted["FTUE"]));
        Assert.Equal(0f, Object(t, "Menu music").GetComponent<AudioSource>()!.OutputVolume);

        // Leaves the settings first, so that the run is started from the home screen.
        PressBack(t);
        StartRun(t);
        Assert.True(Single<GameManager>(t).ftueColliders!.ActiveSelf);
    }

    /// <summary>
    /// The last two columns are the values saved for off and on. Nothing is seeded, so each switch
    /// starts on. The tutorial row, for example, must save 1, then 0, then 1 over the three taps.
    /// </summary>
    [Theory]
    [InlineData(SettingsScreen.Names.Music, "MusicSetting", 2, 1)]
    [InlineData(SettingsScreen.Names.Effects, "SFXSetting", 2, 1)]
    [InlineData(SettingsScreen.Names.Tutorial, "FTUE", 1, 0)]
    public void ATapOnTheSwitchItself_FlipsIt_WhereverItsHandleStands(string name, string key, int off, int on)
    {
        var t = LoadGame();
        t.Step();
        Click(t, MainMenu.Names.Settings);
        t.StepSeconds(0.3f);

        // On its handle (at the on end, then at the off end), then on the middle of its track.
        Click(t, name + " handle");
        Assert.Equal(off, t.PrefBackend.Persisted.GetValueOrDefault(key));
        Click(t, name + " handle");
        Assert.Equal(on, t.PrefBackend.Persisted.GetValueOrDefault(key));
        Click(t, name + "Slider");
        Assert.Equal(off, t.PrefBackend.Persisted.GetValueOrDefault(key));
    }

    /// <summary>
    /// Lists the active menu screens in directory order. ActiveSelf looks at a screen's own switch
    /// and not at its parents.
    /// </summary>
    private static List<string> ShownMenuScreens(TestWorld t) =>
        [.. Single<ScreenDirectory>(t).Screens.Where(s => s.Kind == ScreenKind.Menu && s.Root.ActiveSelf).Select(s => s.Name)];

    /// <summary>
    /// The step after the tap lets the game handle the key before the caller checks anything.
    /// </summary>
    private static void PressBack(TestWorld t)
    {
        t.Input.TapKey(Key.Back);
        t.Step();
    }
}
