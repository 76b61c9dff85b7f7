namespace Hotlane.Platform.Local.Games;

/// <summary>
/// One of the games service's screens on show, which the host draws over the game while the
/// game's frames stop. The sign-in ends with <see cref="Confirm"/> (the typed name) or
/// <see cref="Cancel"/>; the leaderboard and achievements end with <see cref="Close"/>. What the
/// screens list is read from the store once, when they open.
/// </summary>
public sealed class GamesPresentation
{
    private readonly LocalGamesService _service;
    private readonly Action<bool>? _signInCallback;

    internal GamesPresentation(LocalGamesService service, GamesScreen screen, string playerName, Action<bool>? signInCallback = null)
    {
        _service = service;
        Screen = screen;
        PlayerName = playerName;
        _signInCallback = signInCallback;
    }

    public GamesScreen Screen { get; }

    /// <summary>The profile's name: the sign-in's suggestion (empty when there is no profile yet), the name on the leaderboard.</summary>
    public string PlayerName { get; }

    public IReadOnlyList<ScoreEntry> Scores { get; internal init; } = [];

    public IReadOnlyList<AchievementEntry> Achievements { get; internal init; } = [];

    /// <summary>Host seconds on screen so far.</summary>
    public double Elapsed { get; private set; }

    public bool IsOver { get; private set; }

    public void Advance(double seconds)
    {
        if (!IsOver && seconds > 0d)
        {
            Elapsed += seconds;
        }
    }

    /// <summary>The sign-in's confirm: signs in under the typed name (tidied; the profile's or the default name when nothing usable was typed).</summary>
    public void Confirm(string? typedName)
    {
        if (IsOver || Screen != GamesScreen.SignIn)
        {
            return;
        }

        var name = DisplayNames.Clean(typedName) ?? DisplayNames.Clean(PlayerName) ?? DisplayNames.Default;
        End();
        _service.CompleteSignIn(name, _signInCallback);
    }

    /// <summary>The sign-in's cancel: the sign-in fails.</summary>
    public void Cancel()
    {
        if (IsOver || Screen != GamesScreen.SignIn)
        {
            return;
        }

        End();
        _service.FailSignIn(_signInCallback);
    }

    /// <summary>Closes the leaderboard or achievements screen; on the sign-in it is a cancel.</summary>
    public void Close()
    {
        if (Screen == GamesScreen.SignIn)
        {
            Cancel();
            return;
        }

        if (!IsOver)
        {
            End();
        }
    }

    private void End()
    {
        IsOver = true;

        // Off the screen before anyone hears of it.
        _service.EndPresentation(this);
    }
}
