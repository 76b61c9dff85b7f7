using Hotlane.Desktop.Hosting;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// How both loops treat the games service's screens and the share sheet, once per iteration
/// before the frame, as <c>AdBreak</c> treats an ad: while one is on show it covers the game, the
/// game's frame does not run, and neither do the ads' clocks, so a replay meets every frame at
/// the same point however long the player looked. Where nobody sits at the controls the sign-in
/// answers by itself after a moment (the profile's name, or the default one), and the other
/// screens close by themselves after a few seconds; a script can close them sooner with a click.
/// </summary>
internal static class PanelBreak
{
    /// <summary>Host seconds before an unattended sign-in answers.</summary>
    public const double SignInAnswerSeconds = 1d;

    /// <summary>Host seconds an unattended screen or share sheet stays up.</summary>
    public const double UnattendedSeconds = 2.5d;

    /// <summary>Moves the panel on show on; returns true when one covered the game as the iteration began (the frame must not run).</summary>
    public static bool Tick(GameSession session, double seconds)
    {
        var answersItself = PanelControls.AnswersItself(session);
        if (session.Games?.Showing is { } games)
        {
            games.Advance(seconds);
            if (answersItself && games.Screen == Platform.Local.Games.GamesScreen.SignIn && games.Elapsed >= SignInAnswerSeconds - 1e-9)
            {
                games.Confirm(null);
            }
            else if (answersItself && games.Elapsed >= UnattendedSeconds - 1e-9)
            {
                games.Close();
            }

            return true;
        }

        if (session.ShareSheet?.Showing is { } share)
        {
            share.Advance(seconds);
            if (answersItself && share.Elapsed >= UnattendedSeconds - 1e-9)
            {
                share.Close();
            }

            return true;
        }

        return false;
    }

    /// <summary>Whether a panel is on show now (say, one a script's action has just opened): the frame waits.</summary>
    public static bool Covers(GameSession session) => session.Games?.Showing is not null || session.ShareSheet?.Showing is not null;
}
