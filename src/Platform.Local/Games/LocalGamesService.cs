using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Platform;
using Hotlane.Game.Services;

namespace Hotlane.Platform.Local.Games;

/// <summary>
/// The games service of the desktop build: an offline profile with a display name, the one
/// leaderboard keeping every score the profile submitted with its date, and the achievements with
/// when each was earned, all in <see cref="GamesStore"/>. It answers as <see cref="Mode"/> says.
/// Its sign-in and screens are presentations the host draws while the game's frames stop; every
/// callback is made on the game's loop, from the call itself or from the host's answer to a
/// presentation, so a session with fixed frame times hears the same at the same frames each time.
/// </summary>
public sealed class LocalGamesService : IGamesSdk, IDisposable
{
    /// <summary>The leaderboard lists this many scores.</summary>
    public const int BoardSize = 10;

    private readonly Log _log;
    private readonly IClock _clock;
    private readonly IReadOnlyList<AchievementInfo> _catalog;
    private readonly Queue<GamesPresentation> _waiting = new();
    private readonly Queue<AchievementToast> _toasts = new();
    private bool _authenticated;
    private string _playerName = "";

    public LocalGamesService(GamesStore store, GamesMode mode, Log log, IClock clock, IReadOnlyList<AchievementInfo>? catalog = null, string? boardId = null)
    {
        if (!Enum.IsDefined(mode))
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a games mode");
        }

        Store = store ?? throw new ArgumentNullException(nameof(store));
        Mode = mode;
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _catalog = catalog ?? AchievementCatalog.Create();
        BoardId = boardId ?? GPGSIds.leaderboard_highscore;
    }

    public GamesMode Mode { get; }

    public GamesStore Store { get; }

    /// <summary>The one leaderboard the service has.</summary>
    public string BoardId { get; }

    public bool IsActive { get; private set; }

    /// <summary>The service's screen on show, if any: while it is set, the game's frames stop.</summary>
    public GamesPresentation? Showing { get; private set; }

    /// <summary>The toast on show over the game, if any.</summary>
    public AchievementToast? Toast => _toasts.Count > 0 ? _toasts.Peek() : null;

    public IReadOnlyList<AchievementInfo> Catalog => _catalog;

    public void Initialize(GamesClientConfiguration configuration) => ArgumentNullException.ThrowIfNull(configuration);

    public void Activate() => IsActive = true;

    public void Authenticate(bool silent, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Mode == GamesMode.Fail)
        {
            _log.Write("Games: the service cannot be reached; sign-in failed");
            callback(false);
            return;
        }

        if (_authenticated)
        {
            callback(true);
            return;
        }

        var profile = Store.Profile();
        if (silent)
        {
            var known = Mode == GamesMode.SignedIn && profile is { SignedIn: true };
            if (known)
            {
                SignIn(profile!.Name);
            }

            callback(known);
            return;
        }

        Present(new GamesPresentation(this, GamesScreen.SignIn, profile?.Name ?? "", callback));
    }

    public bool IsAuthenticated() => _authenticated;

    public void SignOut()
    {
        if (!_authenticated)
        {
            return;
        }

        _authenticated = false;
        Store.SaveProfile(_playerName, signedIn: false);
        _log.Write("Games: signed out");
    }

    public void ReportScore(long score, string boardId, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var taken = CanReport() && string.Equals(boardId, BoardId, StringComparison.Ordinal) && Store.AddScore(boardId, score, _clock.LocalNow);
        callback(taken);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var achievement = Find(achievementId);
        if (!CanReport() || achievement is null || !(progress >= 0d))
        {
            callback(false);
            return;
        }

        // Only a complete achievement is kept: the game reports nothing partial.
        if (progress >= 100d)
        {
            switch (Store.Earn(achievement.Id, _clock.LocalNow))
            {
                case null:
                    callback(false);
                    return;
                case true:
                    _log.Write("Games: achievement unlocked: " + achievement.Title);
                    _toasts.Enqueue(new AchievementToast(achievement));
                    break;
            }
        }

        callback(true);
    }

    public void ShowLeaderboardUI()
    {
        if (!_authenticated)
        {
            _log.Write("Games: the leaderboard needs a signed-in player");
            return;
        }

        var scores = new List<ScoreEntry>();
        foreach (var (score, submitted) in Store.TopScores(BoardId, BoardSize))
        {
            scores.Add(new ScoreEntry(scores.Count + 1, _playerName, score, submitted));
        }

        Present(new GamesPresentation(this, GamesScreen.Leaderboard, _playerName) { Scores = scores });
    }

    public void ShowAchievementsUI()
    {
        if (!_authenticated)
        {
            _log.Write("Games: the achievements need a signed-in player");
            return;
        }

        var earned = Store.Earned();
        var entries = new List<AchievementEntry>(_catalog.Count);
        foreach (var info in _catalog)
        {
            entries.Add(new AchievementEntry(info, earned.TryGetValue(info.Id, out var at) ? at : null));
        }

        Present(new GamesPresentation(this, GamesScreen.Achievements, _playerName) { Achievements = entries });
    }

    /// <summary>Moves the toasts on by a frame's time: the one on show, then the next.</summary>
    public void AdvanceToasts(double seconds)
    {
        if (_toasts.Count == 0 || !(seconds > 0d))
        {
            return;
        }

        var toast = _toasts.Peek();
        toast.Advance(seconds);
        if (toast.IsOver)
        {
            _toasts.Dequeue();
        }
    }

    public void Dispose() => Store.Dispose();

    internal void CompleteSignIn(string name, Action<bool>? callback)
    {
        SignIn(name);
        Store.SaveProfile(name, signedIn: true);
        callback?.Invoke(true);
    }

    internal void FailSignIn(Action<bool>? callback)
    {
        _log.Write("Games: sign-in cancelled");
        callback?.Invoke(false);
    }

    internal void EndPresentation(GamesPresentation presentation)
    {
        if (!ReferenceEquals(Showing, presentation))
        {
            return;
        }

        if (presentation.Screen != GamesScreen.SignIn)
        {
            _log.Write("Games: closed the " + NameOf(presentation.Screen));
        }

        Showing = null;
        if (_waiting.Count > 0)
        {
            Open(_waiting.Dequeue());
        }
    }

    private void SignIn(string name)
    {
        _authenticated = true;
        _playerName = name;
        _log.Write("Games: signed in");
    }

    private bool CanReport() => Mode != GamesMode.Fail && IsActive && _authenticated;

    private AchievementInfo? Find(string id)
    {
        foreach (var info in _catalog)
        {
            if (string.Equals(info.Id, id, StringComparison.Ordinal))
            {
                return info;
            }
        }

        return null;
    }

    private static string NameOf(GamesScreen screen) => screen switch
    {
        GamesScreen.SignIn => "sign-in",
        GamesScreen.Leaderboard => "leaderboard",
        _ => "achievements",
    };

    // One screen at a time; another asked for meanwhile follows when it closes.
    private void Present(GamesPresentation presentation)
    {
        if (Showing is null)
        {
            Open(presentation);
        }
        else
        {
            _waiting.Enqueue(presentation);
        }
    }

    private void Open(GamesPresentation presentation)
    {
        Showing = presentation;
        _log.Write(presentation.Screen switch
        {
            GamesScreen.SignIn => "Games: the sign-in asks for the player's name",
            GamesScreen.Leaderboard => "Games: showing the leaderboard (" + presentation.Scores.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " scores)",
            _ => "Games: showing the achievements",
        });
    }
}
