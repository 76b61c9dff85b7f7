using System.Globalization;

namespace Hotlane.Game.Services;

/// <summary>
/// The game scene's link to the games service. It signs the player in (the interactive sign-in is
/// offered once, on the first launch; a silent one at every load), opens the service's leaderboard
/// and achievements screens, and every frame reports what the other components asked for through
/// their class-wide flags: the best score, then the achievements in the report table's order. A
/// report is made once per raise and its outcome only logged. One instance serves at a time: a
/// second candidate while the first still lives takes itself out of the scene.
/// </summary>
public class GooglePlayService : Component
{
    /// <summary>The one live instance; empty when none is registered or the registered one went with its scene.</summary>
    public static GooglePlayService? sharedInstance;

    private int loginStatus;
    private bool _discarded;

    // Made once: the frame check hands them to the service without allocating.
    private readonly Action<bool> _signInCallback;
    private readonly Action<bool> _scoreCallback;
    private readonly Action<bool> _achievementCallback;

    public GooglePlayService()
    {
        _signInCallback = SignInCallback;
        _scoreCallback = ScoreAdded;
        _achievementCallback = AchievementReported;
    }

    /// <summary>The value of "FirstTimeLogin" read at start-up.</summary>
    public int LoginStatus => loginStatus;

    /// <summary>Signs out a signed-in player; otherwise offers the interactive sign-in.</summary>
    public void Login()
    {
        var games = Platforms.Games;
        if (games is null)
        {
            return;
        }

        if (games.IsAuthenticated())
        {
            games.SignOut();
        }
        else
        {
            games.Authenticate(false, _signInCallback);
        }
    }

    /// <summary>The leaderboard control: the service's leaderboard screen, or the sign-in for a signed-out player.</summary>
    public void ShowLeaderBoard()
    {
        var games = Platforms.Games;
        if (games is not null && games.IsAuthenticated())
        {
            games.ShowLeaderboardUI();
            return;
        }

        Log.Write("Cannot show leaderboard: not authenticated");
        Login();
    }

    /// <summary>The achievements control: the service's achievements screen, or the sign-in for a signed-out player.</summary>
    public void ShowAchievement()
    {
        var games = Platforms.Games;
        if (games is not null && games.IsAuthenticated())
        {
            games.ShowAchievementsUI();
            return;
        }

        Log.Write("Cannot show Achievements, not logged in");
        Login();
    }

    public void AddScoreToLeaderboard(string leaderboardId, long score) =>
        Platforms.Games?.ReportScore(score, leaderboardId, _scoreCallback);

    public void UnlockAchievement(string id) =>
        Platforms.Games?.ReportProgress(id, 100d, _achievementCallback);

    public void SignInCallback(bool success) =>
        Log.Write(success ? "(Quorvel) Signed in!" : "(Quorvel) Sign-in failed...");

    protected override void Awake()
    {
        if (sharedInstance is null || ReferenceEquals(sharedInstance, this))
        {
            sharedInstance = this;
            return;
        }

        // Another instance is alive: this one leaves, and its Start and frame check never run.
        _discarded = true;
        GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var games = Platforms.Games;
        games?.Initialize(GamesClientConfiguration.Default);
        games?.Activate();

        loginStatus = Prefs.GetInt(SavedKeys.FirstTimeLogin);
        if (loginStatus == 0)
        {
            // Not saved here: the next save of any component keeps it.
            Prefs.SetInt(SavedKeys.FirstTimeLogin, 1);
            Login();
        }

        games?.Authenticate(true, _signInCallback);
        ReportCountedAchievements();
    }

    protected override void Update()
    {
        if (GameOverManager.sendHighscore)
        {
            GameOverManager.sendHighscore = false;
            var score = Prefs.GetInt(SavedKeys.GameOver);
            Log.Write("Sending score to leaderboard:" + score.ToString(CultureInfo.InvariantCulture));
            AddScoreToLeaderboard(GPGSIds.leaderboard_highscore, score);
        }

        var rows = AchievementReports.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.IsRaised)
            {
                UnlockAchievement(row.Id);
                row.Clear();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (!_discarded && ReferenceEquals(sharedInstance, this))
        {
            sharedInstance = null;
        }
    }

    // The purchases' achievements are flagged once, at the purchase; a report lost then (signed
    // out, the service unreachable) is made again here while the counter stays past its threshold.
    private void ReportCountedAchievements()
    {
        var rows = CountedAchievements.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (Prefs.GetInt(rows[i].Counter) >= rows[i].Threshold)
            {
                UnlockAchievement(rows[i].Id);
            }
        }
    }

    private void ScoreAdded(bool success) => Log.Write(success ? "Score adding Successfull" : "Score adding failed");

    private void AchievementReported(bool success) => Log.Write("Achievent Unlocked" + (success ? "True" : "False"));
}
