using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Hotlane.Platform.Local.Games;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// The controls of the games service's screens and of the share sheet, as script actions
/// (<c>click GamesClose</c>, <c>click SignInOk Ann</c>, ...). A player's press in the window goes
/// through the session as the same action, so a recording holds it and a replay answers the same
/// way; the sign-in's confirm carries the typed name after the control's name.
/// </summary>
internal static class PanelControls
{
    public const string GamesClose = "GamesClose";
    public const string SignInOk = "SignInOk";
    public const string SignInCancel = "SignInCancel";
    public const string ShareClose = "ShareClose";
    public const string ShareOpen = "ShareOpen";
    public const string ShareFolder = "ShareFolder";
    public const string ShareCopy = "ShareCopy";

    /// <summary>Whether a click names one of these controls (the sign-in's confirm may carry a name).</summary>
    public static bool Handles(string name) =>
        name is GamesClose or SignInCancel or ShareClose or ShareOpen or ShareFolder or ShareCopy
        || name == SignInOk || name.StartsWith(SignInOk + " ", StringComparison.Ordinal);

    /// <summary>The action a press on a control becomes, for the frame about to run.</summary>
    public static ScriptAction ActionAt(long frame, string name) => new(frame, ScriptVerb.Click, [name]);

    /// <summary>Carries out a click on one of the controls; one that is not on show is logged.</summary>
    public static void Apply(GameSession session, string name)
    {
        var games = session.Games?.Showing;
        var share = session.ShareSheet?.Showing;
        switch (name)
        {
            case GamesClose when games is { Screen: not GamesScreen.SignIn }:
                games.Close();
                return;
            case SignInCancel when games is { Screen: GamesScreen.SignIn }:
                games.Cancel();
                return;
            case ShareClose when share is not null:
                share.Close();
                return;
            case ShareOpen or ShareFolder or ShareCopy when share is not null:
                ShareFileActions.Run(session, share, name);
                return;
        }

        if (games is { Screen: GamesScreen.SignIn } && (name == SignInOk || name.StartsWith(SignInOk + " ", StringComparison.Ordinal)))
        {
            games.Confirm(name.Length > SignInOk.Length ? name[(SignInOk.Length + 1)..] : null);
            return;
        }

        session.World.Log.Write("click: " + name + " is not on show");
    }

    /// <summary>
    /// Where nobody sits at the controls, the sign-in answers by itself, as the interstitial closes
    /// itself there (see <see cref="AdBreak.ClosesInterstitialItself"/>).
    /// </summary>
    public static bool AnswersItself(GameSession session) => AdBreak.ClosesInterstitialItself(session.Options);
}
