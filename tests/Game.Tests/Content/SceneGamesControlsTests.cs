using Hotlane.Content.Screens;
using Hotlane.Game.Platform;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>The games service's and the pictures' controls in "TestColl": home's RANKS and AWARDS, the results' share, the settings' clear.</summary>
public class SceneGamesControlsTests : GameTest
{
    [Theory]
    [InlineData(MainMenu.Names.Leaderboard, "leaderboard")]
    [InlineData(MainMenu.Names.Achievements, "achievements")]
    public void RanksAndAwards_OpenTheServicesScreens_AndLeaveTheHomeScreenUp(string button, string screen)
    {
        var games = new RecordingGames { Authenticated = true };
        Platforms.Games = games;
        var t = LoadGame(("FirstTimeLogin", 1));
        t.Step();
        // Drops whatever was called during start-up, so the list below holds the button's call
        // alone.
        games.Calls.Clear();

        Click(t, button);

        Assert.Equal([screen], games.Calls);
        Assert.NotNull(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
    }

    [Fact]
    public void TheThirdSkinAndTheThirdScooterBought_AreReportedAtOnce_NotOnlyAtTheNextLoad()
    {
        var games = new RecordingGames { Authenticated = true };
        Platforms.Games = games;
        // Both counters start at 2, so one purchase of each kind makes the third. The coins have
        // to cover both.
        var t = LoadGame(("FirstTimeLogin", 1), ("Coins", 5000), ("SkinAch", 2), ("unlockSkin1", 1), ("unlockSkin2", 1), ("VehicalAch", 2), ("unlockedScooter2", 1), ("unlockedScooter3", 1));
        t.Step();
        games.Progress.Clear();

        Click(t, MainMenu.Names.Skins);
        t.StepSeconds(0.5f);
        Click(t, SkinsScreen.Names.Card(3));
        Click(t, SkinBuyPanel.Names.Confirm);
        t.Step();
        Assert.Equal([GPGSIds.achievement_how_do_i_look_now], games.Progress.Select(p => p.Id));
        Click(t, SkinsScreen.Names.Root + "Back");
        t.StepSeconds(0.3f);

        Click(t, MainMenu.Names.Shop);
        t.StepSeconds(0.5f);
        // From the first scooter, three steps lead to the fourth; the second and third are already
        // owned and could not be bought.
        for (var i = 0; i < 3; i++)
        {
            Click(t, ShopScreen.Names.Next);
        }

        Click(t, ShopScreen.Names.Buy);
        Click(t, ScooterBuyPanel.Names.Confirm);
        t.Step();

        // The list was not cleared after the skin, so this also shows that the skin was not
        // reported a second time.
        Assert.Equal([GPGSIds.achievement_how_do_i_look_now, GPGSIds.achievement_a_new_ride_has_arrived], games.Progress.Select(p => p.Id));
        Assert.False(Game.Progression.SkinLock.unlockAchievement10);
        Assert.False(Game.Progression.ShopManager.unlockAchievement13);
    }

    [Fact]
    public void TheScene_HasOneGamesServiceAndOneShareComponent()
    {
        var t = LoadGame();
        t.Step();

        // Single fails on none as well as on two, so this covers the count and the shared instance
        // together.
        Assert.Same(Single<GooglePlayService>(t), GooglePlayService.sharedInstance);
        Assert.Equal("screenshot.png", Single<Share>(t).ScreenshotName);
    }

    [Fact]
    public void TheResultsShare_CapturesAndOpensTheSheetWithItsText()
    {
        var sheet = new Sheet();
        Platforms.ShareSheet = sheet;
        var t = LoadGame(("FirstTimeLogin", 1));
        // Gives the capture pixels to read without a real window.
        t.World.Capture.Source = new Screen();
        t.Step();
        Object(t, ResultsPanel.Names.Root).SetActive(true);
        t.Step();

        Click(t, ResultsPanel.Names.Share);
        // Leaves several frames for the capture and the sheet that follows it.
        t.StepSeconds(0.2f);

        var request = Assert.Single(sheet.Requests);
        Assert.Equal(ResultsPanel.ShareText, request.Body);
        Assert.Equal(Path.Combine(t.World.App.DataDirectory, "screenshot.png"), request.FilePath);
    }

    private sealed class Sheet : IShareSheet
    {
        public List<ShareRequest> Requests { get; } = [];

        public void Share(ShareRequest request) => Requests.Add(request);
    }

    private sealed class Screen : Engine.Capture.IPixelSource
    {
        /// <summary>
        /// Any small image will do, since the test checks the path and the text but not the pixels.
        /// </summary>
        public Engine.Capture.Image? ReadScreen() => new(2, 2);
    }

    [Fact]
    public void ClearPictures_InTheSettings_RunsTheShareComponentsClear()
    {
        var t = LoadGame();
        t.Step();
        var clear = ButtonNamed(t, SettingsScreen.Names.ClearPictures);

        // Reads the binding instead of pressing the button, so no pictures are cleared by the
        // test.
        Assert.Contains(Listeners(clear.OnClick), a => a.Method.Name == nameof(Share.Clear_SavedScreenShots) && a.Target is Share);
        Assert.True(IsUnder(clear.GameObject, Object(t, SettingsScreen.Names.Root)));
    }
}
