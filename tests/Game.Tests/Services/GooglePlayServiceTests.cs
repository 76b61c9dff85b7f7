/*
 * Checks how GooglePlayService signs the player in, opens the score and achievement screens, and
 * reports scores and achievements. Game classes ask for a report by raising a public static bool;
 * the service looks at these flags each frame, sends the matching report and lowers the flag.
 * Tests therefore start the service, raise flags, step one frame and read what the recording games
 * service received. Because the flags are static, they outlive a scene, which the reload test
 * relies on.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Services;

public sealed class GooglePlayServiceTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the recorder and the world start
    /// out empty every time.
    /// </summary>
    private readonly RecordingGames _games = new();
    private readonly TestWorld _t = new();

    /// <summary>
    /// Installed in the constructor, so the recorder is in place before a test builds its scene.
    /// </summary>
    public GooglePlayServiceTests() => Platforms.Games = _games;

    [Fact]
    public void ARunThatBeatsTheBestAndPassesADistanceMark_IsReportedOnceEach()
    {
        // The run's score of 5 beats the stored best of 4. The stored distance of 4990 and the
        // run's 20 make 5010, which takes the player past the mark for the head start achievement.
        _t.Prefs.SetInt("FirstTimeLogin", 1);
        _t.Prefs.SetInt("GameOver", 4);
        _t.Prefs.SetInt("TravelAch", 4990);
        GameObject results = null!;
        _t.Build(_ =>
        {
            _t.Create("Games").AddComponent<GooglePlayService>();
            results = _t.Create("Results");
            // Deactivated before GameOverManager is added, so that component does not start until
            // the results are shown, after the run's score and distance have been set.
            results.SetActive(false);
            results.AddComponent<GameOverManager>();
        });
        _t.Step();
        Character.delcounter = 5;
        DistanceManager.distanceTravelled = 20f;

        results.SetActive(true);
        // Five frames leave room for a repeated report, so the single entries below show that each
        // request is sent once.
        _t.Step(5);

        Assert.Equal([(5L, GPGSIds.leaderboard_highscore)], _games.Scores);
        Assert.Equal([(GPGSIds.achievement_a_head_start, 100d)], _games.Progress);
        Assert.Contains("Sending score to leaderboard:5", _t.LogLines);
        Assert.False(GameOverManager.sendHighscore);
        Assert.False(GameOverManager.unlockAchievement1);
    }

    [Fact]
    public void FlagsRaisedInOneFrame_AreAllReportedInTheNext_InTheTablesOrder()
    {
        var service = Start(firstTimeLogin: 1);
        // Raised as 9, 4, 1 but expected as 1, 4, 9: the order of the reports does not depend on
        // the order of raising.
        GameOverManager.unlockAchievement9 = true;
        GameOverManager.unlockAchievement4 = true;
        GameOverManager.unlockAchievement1 = true;

        _t.Step();

        Assert.Equal([GPGSIds.achievement_a_head_start, GPGSIds.achievement_a_newbie, GPGSIds.achievement_make_it_rain], _games.Progress.Select(p => p.Id));
        // Three more frames add nothing, because the flags were lowered when they were reported.
        _t.Step(3);
        Assert.Equal(3, _games.Progress.Count);
        Assert.NotNull(service);
    }

    /// <summary>Every class-wide achievement request of the game ("unlockAchievement" and its number), by number.</summary>
    public static TheoryData<int> AchievementNumbers()
    {
        // Only the numbers are handed to the theory, which gives each flag its own simple test
        // case; the test looks the field up again by number.
        var numbers = new TheoryData<int>();
        foreach (var (number, _) in AchievementFlags())
        {
            numbers.Add(number);
        }

        return numbers;
    }

    [Theory]
    [MemberData(nameof(AchievementNumbers))]
    public void EveryAchievementFlagOfTheGame_IsReportedInTheNextFrame_AndCleared(int number)
    {
        // This mapping is written out by hand rather than read from the service, so a wrong
        // pairing of flag and achievement there shows up as a failure.
        var expected = new Dictionary<int, string>
        {
            [1] = GPGSIds.achievement_a_head_start,
            [2] = GPGSIds.achievement_long_road_ahead,
            [3] = GPGSIds.achievement_traveller,
            [4] = GPGSIds.achievement_a_newbie,
            [5] = GPGSIds.achievement_delivery_boy,
            [6] = GPGSIds.achievement_employee_of_the_month,
            [7] = GPGSIds.achievement_greed_is_good,
            [8] = GPGSIds.achievement_filling_the_vault,
            [9] = GPGSIds.achievement_make_it_rain,
            [10] = GPGSIds.achievement_how_do_i_look_now,
            [11] = GPGSIds.achievement_a_taste_in_fashion,
            [12] = GPGSIds.achievement_pimp_my_ride,
            [13] = GPGSIds.achievement_a_new_ride_has_arrived,
        };
        Start(firstTimeLogin: 1);
        // Single throws when no class, or more than one, declares a flag with this number.
        var flag = AchievementFlags().Single(f => f.Number == number).Field;
        // The target is null because the field is static.
        flag.SetValue(null, true);

        _t.Step();

        Assert.Equal([expected[number]], _games.Progress.Select(p => p.Id));
        Assert.False((bool)flag.GetValue(null)!, flag.DeclaringType!.Name + "." + flag.Name + " was left raised");
        _t.Step(3);
        Assert.Single(_games.Progress);
    }

    [Fact]
    public void TheGameRaisesThirteenAchievementFlags_AndAllOfThemInOneFrame_AreReportedInNumberOrder()
    {
        var flags = AchievementFlags();
        // Reflection promises no order, so the numbers are sorted before comparing. A gap, a
        // duplicate or a fourteenth flag fails here.
        Assert.Equal(Enumerable.Range(1, 13), flags.Select(f => f.Number).Order());
        Start(firstTimeLogin: 1);
        foreach (var (_, field) in flags)
        {
            field.SetValue(null, true);
        }

        _t.Step();

        Assert.Equal(13, _games.Progress.Count);
        Assert.Equal(
            [GPGSIds.achievement_a_head_start, GPGSIds.achievement_long_road_ahead, GPGSIds.achievement_traveller, GPGSIds.achievement_a_newbie,
             GPGSIds.achievement_delivery_boy, GPGSIds.achievement_employee_of_the_month, GPGSIds.achievement_greed_is_good,
             GPGSIds.achievement_filling_the_vault, GPGSIds.achievement_make_it_rain, GPGSIds.achievement_how_do_i_look_now,
             GPGSIds.achievement_a_taste_in_fashion, GPGSIds.achievement_pimp_my_ride, GPGSIds.achievement_a_new_ride_has_arrived],
            _games.Progress.Select(p => p.Id));
    }

    /// <summary>
    /// The service's answer becomes part of the achievement line ("Achievent Unlocked" followed by
    /// True or False), while the score has a separate line for each outcome.
    /// </summary>
    [Theory]
    [InlineData(true, "Achievent UnlockedTrue", "Score adding Successfull")]
    [InlineData(false, "Achievent UnlockedFalse", "Score adding failed")]
    public void ReportOutcomes_AreLogged(bool taken, string achievementLine, string scoreLine)
    {
        Start(firstTimeLogin: 1);
        // Set after the start, so the answer applies to the reports and not to the sign-in made
        // while starting.
        _games.Answer = taken;
        GameOverManager.unlockAchievement2 = true;
        GameOverManager.sendHighscore = true;

        _t.Step();

        Assert.Contains(achievementLine, _t.LogLines);
        Assert.Contains(scoreLine, _t.LogLines);
    }

    [Fact]
    public void TheFirstStart_OffersTheInteractiveSignInOnce_ThenTriesTheSilentOne_WithoutSaving()
    {
        Start(firstTimeLogin: 0);

        Assert.Equal(["initialize", "activate", "interactive", "silent"], _games.Calls);
        Assert.Equal(1, _t.Prefs.GetInt("FirstTimeLogin"));
        // The value can be read through Prefs but is not yet in the backend, because starting sets
        // it without saving.
        Assert.False(_t.PrefBackend.Persisted.ContainsKey("FirstTimeLogin"));
    }

    [Fact]
    public void ALaterStart_MakesOnlyTheSilentSignIn()
    {
        var service = Start(firstTimeLogin: 1);

        Assert.Equal(["initialize", "activate", "silent"], _games.Calls);
        Assert.Equal(1, service.LoginStatus);
        Assert.Contains("(Quorvel) Signed in!", _t.LogLines);
    }

    [Fact]
    public void Login_WhileSignedIn_SignsOut_AndWhileSignedOut_OffersTheSignIn()
    {
        var service = Start(firstTimeLogin: 1);
        _games.Authenticated = true;
        // Drops the calls made while starting, so only those made by Login are compared.
        _games.Calls.Clear();

        // The first call finds the player signed in and signs out; the second then finds the
        // player signed out and offers the interactive sign-in.
        service.Login();
        service.Login();

        Assert.Equal(["sign out", "interactive"], _games.Calls);
    }

    [Theory]
    [InlineData(true, "Cannot show leaderboard: not authenticated")]
    [InlineData(false, "Cannot show Achievements, not logged in")]
    public void ASignedOutPlayer_GetsTheSignInInsteadOfAScreen(bool leaderboard, string line)
    {
        var service = Start(firstTimeLogin: 1);
        // With this answer the offered sign-in fails, which accounts for the failure line in the
        // log. No screen is opened afterwards.
        _games.Answer = false;
        _games.Calls.Clear();

        Open(service, leaderboard);

        Assert.Equal(["interactive"], _games.Calls);
        Assert.Contains(line, _t.LogLines);
        Assert.Contains("(Quorvel) Sign-in failed...", _t.LogLines);
    }

    [Theory]
    [InlineData(true, "leaderboard")]
    [InlineData(false, "achievements")]
    public void ASignedInPlayer_GetsTheScreen(bool leaderboard, string screen)
    {
        var service = Start(firstTimeLogin: 1);
        _games.Authenticated = true;
        _games.Calls.Clear();

        Open(service, leaderboard);

        Assert.Equal([screen], _games.Calls);
    }

    [Fact]
    public void ASecondCandidate_WhileTheFirstLives_TakesItselfOut()
    {
        GooglePlayService first = null!;
        GooglePlayService second = null!;
        _t.Prefs.SetInt("FirstTimeLogin", 1);
        // Both components are created in one scene, so the second comes up while the first already
        // holds sharedInstance.
        _t.Build(_ =>
        {
            first = _t.Create("Games").AddComponent<GooglePlayService>();
            second = _t.Create("Games again").AddComponent<GooglePlayService>();
        });
        _t.Step();
        GameOverManager.unlockAchievement3 = true;
        _t.Step();

        Assert.Same(first, GooglePlayService.sharedInstance);
        Assert.False(second.GameObject.ActiveSelf);
        // One report for one flag shows that the deactivated second instance does not report as
        // well.
        Assert.Single(_games.Progress);
        // The second instance also never reaches the sign-in, so only one silent attempt is made.
        Assert.Equal(1, _games.Calls.Count(c => c == "silent"));
    }

    [Fact]
    public void AFlagRaisedJustBeforeAReload_IsReportedByTheNextInstance()
    {
        var first = Start(firstTimeLogin: 1);
        GameOverManager.unlockAchievement5 = true;

        // The reload comes before the first instance's next frame check.
        var second = Start(firstTimeLogin: 1);
        // The second Start has already run a frame check. This further frame would expose a
        // repeated report, and the list below allows only one.
        _t.Step();

        Assert.NotSame(first, second);
        Assert.Same(second, GooglePlayService.sharedInstance);
        Assert.Equal([(GPGSIds.achievement_delivery_boy, 100d)], _games.Progress);
    }

    /// <summary>
    /// Each mark lies just above 2: two skins and two scooters report nothing, and a third skin
    /// brings the first skin achievement. Ten skins bring the second one too, and three scooters
    /// bring both ride achievements.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new string[0])]
    [InlineData(3, 0, new[] { "hotlane.achievement.how_do_i_look_now" })]
    [InlineData(10, 3, new[] { "hotlane.achievement.how_do_i_look_now", "hotlane.achievement.a_taste_in_fashion", "hotlane.achievement.pimp_my_ride", "hotlane.achievement.a_new_ride_has_arrived" })]
    public void EveryStart_ReportsThePurchasesAchievementsAgain_WhileTheirCountersArePastTheMark(int skins, int scooters, string[] expected)
    {
        _t.Prefs.SetInt("SkinAch", skins);
        _t.Prefs.SetInt("VehicalAch", scooters);

        Start(firstTimeLogin: 1);
        // The counters stay stored, so the second start sends the same list again, and the
        // expected list is therefore written twice.
        Start(firstTimeLogin: 1);

        Assert.Equal([.. expected, .. expected], _games.Progress.Select(p => p.Id));
    }

    [Fact]
    public void WithoutAGamesService_FlagsAreStillCleared_AndNothingThrows()
    {
        // Takes away the recorder that the constructor installed.
        Platforms.Games = null;
        // Zero leads through the first start's interactive offer as well, so both sign-in paths
        // run without a service.
        var service = Start(firstTimeLogin: 0);
        GameOverManager.sendHighscore = true;
        GameOverManager.unlockAchievement7 = true;

        _t.Step();
        service.ShowLeaderBoard();

        Assert.False(GameOverManager.sendHighscore);
        Assert.False(GameOverManager.unlockAchievement7);
        Assert.Contains("Cannot show leaderboard: not authenticated", _t.LogLines);
    }

    // The requests are found by name on every class of the game, so a flag added later without
    // its row in the report table fails here instead of staying raised for good.
    private static List<(int Number, System.Reflection.FieldInfo Field)> AchievementFlags()
    {
        const string stem = "unlockAchievement";
        var flags = new List<(int, System.Reflection.FieldInfo)>();
        // GetTypes also returns types that are not public, so a flag on an internal class is found
        // too.
        foreach (var type in typeof(GooglePlayService).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly))
            {
                // The rest of the name must be a whole number: "unlockAchievement13" gives 13,
                // while the bare stem or a worded ending fails to parse and is skipped.
                if (field.FieldType == typeof(bool) && field.Name.StartsWith(stem, StringComparison.Ordinal)
                    && int.TryParse(field.Name.AsSpan(stem.Length), System.Globalization.CultureInfo.InvariantCulture, out var number))
                {
                    flags.Add((number, field));
                }
            }
        }

        return flags;
    }

    /// <summary>
    /// Lets one theory cover both screens: true opens the leaderboard, false the achievements.
    /// </summary>
    private static void Open(GooglePlayService service, bool leaderboard)
    {
        if (leaderboard)
        {
            service.ShowLeaderBoard();
        }
        else
        {
            service.ShowAchievement();
        }
    }

    // Loads a scene with the service and runs its first frame (its Start and first frame check).
    private GooglePlayService Start(int firstTimeLogin)
    {
        // Zero writes nothing and so leaves the stored value alone. It stands for a first start
        // only when the test has not stored FirstTimeLogin before.
        if (firstTimeLogin != 0)
        {
            _t.Prefs.SetInt("FirstTimeLogin", firstTimeLogin);
            _t.Prefs.Save();
        }

        GooglePlayService service = null!;
        // Build replaces the scene before it, so calling Start twice in a test acts as a reload:
        // the old instance goes and a new one takes over with the same preferences.
        _t.Build(_ => service = _t.Create("Games").AddComponent<GooglePlayService>());
        _t.Step();
        return service;
    }
}
