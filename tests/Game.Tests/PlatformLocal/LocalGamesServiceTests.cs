/*
 * Exercises the local games service against a real store in a temporary folder, with a clock the
 * tests move by hand. Answers from sign-ins and reports are gathered in one list, so a test can
 * check their order as well as their values. Service opens the store and activates a service on
 * it; SignedIn builds on that and confirms the sign-in screen as Ann. Both use the same folder, so
 * calling Service again after disposing the first one plays the part of the next launch.
 */
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Hotlane.Platform.Local.Games;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

public sealed class LocalGamesServiceTests : GameTest, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-games-").FullName;
    private readonly Log _log = new();
    private readonly FixedClock _clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local), TimeSpan.Zero);
    private readonly List<bool> _answers = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so folder, clock and answers start fresh and this
    /// removes the folder afterwards.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheLeaderboard_ListsTheTenBestScores_HighestFirst_WithTheirDates()
    {
        using var games = SignedIn();
        for (var i = 1; i <= 12; i++)
        {
            _clock.Advance(24 * 3600);
            // As 13 is prime, i * 7 % 13 gives each of 1 to 12 once in mixed order (7, 1, 8, 2,
            // ...), so neither the ranking nor the cut at ten can come from the order of arrival.
            games.ReportScore(i * 7 % 13, GPGSIds.leaderboard_highscore, _answers.Add);
        }

        games.ShowLeaderboardUI();

        var board = games.Showing!.Scores;
        Assert.Equal(LocalGamesService.BoardSize, board.Count);
        Assert.Equal([12L, 11, 10, 9, 8, 7, 6, 5, 4, 3], board.Select(s => s.Score));
        Assert.Equal(Enumerable.Range(1, 10), board.Select(s => s.Rank));
        // Score 12 falls at i = 11, since 77 % 13 = 12, and by then the clock has moved eleven
        // days on from 1 March.
        Assert.Equal(new DateTime(2026, 3, 12, 9, 0, 0), board[0].Submitted);
        Assert.All(board, s => Assert.Equal("Ann", s.Player));
        Assert.All(_answers, Assert.True);
    }

    [Fact]
    public void AnAchievement_IsEarnedOnce_KeepsItsFirstDate_AndToastsOnlyThen()
    {
        using var games = SignedIn();
        games.ReportProgress(GPGSIds.achievement_a_newbie, 100d, _answers.Add);
        // The second report comes a month later, so an overwritten date would show up in the
        // entries below.
        _clock.Advance(31 * 24 * 3600);
        games.ReportProgress(GPGSIds.achievement_a_newbie, 100d, _answers.Add);
        games.ReportProgress("no.such.achievement", 100d, _answers.Add);

        // Reporting an achievement already earned still answers true; an id the service does not
        // know answers false.
        Assert.Equal([true, true, false], _answers);
        Assert.Equal("A Newbie", games.Toast!.Achievement.Title);
        games.AdvanceToasts(AchievementToast.ShowSeconds);
        Assert.Null(games.Toast);

        games.ShowAchievementsUI();
        var entries = games.Showing!.Achievements;
        Assert.Equal(17, entries.Count);
        // Single also fails if two entries are earned, so this checks the count as well as the
        // date.
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), entries.Single(e => e.IsEarned).Earned);
        Assert.Equal(GPGSIds.achievement_guaranteed_delivery, entries[^1].Info.Id);
    }

    [Theory]
    [InlineData(GamesMode.SignedIn, true, true)]
    [InlineData(GamesMode.SignedOut, false, true)]
    [InlineData(GamesMode.Fail, false, false)]
    public void TheModes_AnswerTheSilentSignInAndTheReports(GamesMode mode, bool silent, bool reportsAfterSigningIn)
    {
        using (var first = Service(GamesMode.SignedIn))
        {
            first.Authenticate(false, _answers.Add);
            first.Showing!.Confirm("Ann");
        }

        // The first service's sign-in answer has to go, or the comparison below would count it.
        _answers.Clear();
        using var games = Service(mode);
        games.Authenticate(true, _answers.Add);
        Assert.Equal([silent], _answers);

        games.Authenticate(false, _answers.Add);
        games.Showing?.Confirm("Ann");
        games.ReportScore(3, GPGSIds.leaderboard_highscore, _answers.Add);
        // The report's answer comes last; how many precede it is left open, as that may differ by
        // mode.
        Assert.Equal(reportsAfterSigningIn, _answers[^1]);
    }

    [Fact]
    public void TheSignIn_CancelledFails_AndConfirmedKeepsATidyName()
    {
        using var games = Service(GamesMode.SignedIn);
        games.Authenticate(false, _answers.Add);
        Assert.Equal(GamesScreen.SignIn, games.Showing!.Screen);
        games.Showing.Cancel();
        Assert.False(games.IsAuthenticated());

        // The name reaches the store only as a parameter: quotes and keywords are just letters to it.
        games.Authenticate(false, _answers.Add);
        games.Showing!.Confirm("  Bob');   DROP TABLE scores;-- #1  ");

        Assert.Equal([false, true], _answers);
        // The outer spaces, the closing bracket and the semicolon are gone, the run of spaces has
        // shrunk to one, and 16 characters remain.
        Assert.Equal("Bob' DROP TABLEs", games.Store.Profile()!.Name);
        Assert.True(games.Store.AddScore(GPGSIds.leaderboard_highscore, 1, _clock.LocalNow));
    }

    [Fact]
    public void SigningOut_IsKept_SoTheNextLaunchsSilentSignInFails()
    {
        using (var games = SignedIn())
        {
            games.SignOut();
            Assert.False(games.IsAuthenticated());
        }

        // The mode is the one that signs in silently after an earlier sign-in, so a false answer
        // here has to come from the sign-out kept in the file.
        using var next = Service(GamesMode.SignedIn);
        next.Authenticate(true, _answers.Add);

        Assert.Equal([false], _answers);
    }

    [Fact]
    public void ScreensOneAtATime_AndNoneForASignedOutPlayer()
    {
        using var games = Service(GamesMode.SignedIn);
        games.ShowLeaderboardUI();
        Assert.Null(games.Showing);

        games.Authenticate(false, _answers.Add);
        games.Showing!.Confirm(null);
        games.ShowAchievementsUI();
        // Requested while the achievements are up, the leaderboard waits its turn and appears when
        // they are closed.
        games.ShowLeaderboardUI();

        Assert.Equal(GamesScreen.Achievements, games.Showing!.Screen);
        Assert.Equal(DisplayNames.Default, games.Store.Profile()!.Name);
        games.Showing.Close();
        Assert.Equal(GamesScreen.Leaderboard, games.Showing!.Screen);
        games.Showing.Close();
        Assert.Null(games.Showing);
    }

    [Fact]
    public void AnUnreadableFile_IsSetAside_AndTheServiceStartsFresh()
    {
        var path = Path.Combine(_folder, GamesStore.FileName);
        File.WriteAllText(path, "this is not a database, it is a note about pizza");

        using var games = Service(GamesMode.SignedIn);
        games.Authenticate(false, _answers.Add);
        games.Showing!.Confirm("Ann");
        games.ReportScore(9, GPGSIds.leaderboard_highscore, _answers.Add);

        Assert.NotNull(games.Store.RecoveryNotice);
        var kept = Assert.Single(Directory.GetFiles(_folder, GamesStore.FileName + ".corrupt-*"));
        Assert.Equal("this is not a database, it is a note about pizza", File.ReadAllText(kept));
        Assert.Equal([true, true], _answers);
        Assert.Equal(path, games.Store.FilePath);
    }

    [Fact]
    public void AFolderThatCannotHoldTheFile_KeepsTheDataInMemory()
    {
        // A file sits where the folder should be, so the store cannot create its own file there
        // and falls back to memory, which the null FilePath reports.
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");

        using var store = GamesStore.Open(blocked, _log, _clock);

        Assert.Null(store.FilePath);
        Assert.True(store.SaveProfile("Ann", signedIn: true));
        Assert.Equal(new GamesProfile("Ann", true), store.Profile());
    }

    private LocalGamesService Service(GamesMode mode)
    {
        var games = new LocalGamesService(GamesStore.Open(_folder, _log, _clock), mode, _log, _clock);
        games.Activate();
        return games;
    }

    /// <summary>
    /// Throws the sign-in answer away, so _answers holds just what the test itself reports.
    /// </summary>
    private LocalGamesService SignedIn()
    {
        var games = Service(GamesMode.SignedIn);
        games.Authenticate(false, _ => { });
        games.Showing!.Confirm("Ann");
        return games;
    }
}
