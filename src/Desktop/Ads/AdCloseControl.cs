using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;

namespace Hotlane.Desktop.Ads;

/// <summary>
/// The ad's close control as a script action, <c>click AdClose</c>. A player's close in the window
/// goes through the session as this action, so a recording holds it and a replay closes the ad
/// the same way; headless and in replays nothing else closes an ad early.
/// </summary>
internal static class AdCloseControl
{
    /// <summary>The name the click verb uses for the close control of the ad on screen.</summary>
    public const string Name = "AdClose";

    private static readonly string[] Args = [Name];

    /// <summary>The action a close click becomes, for the frame about to run.</summary>
    public static ScriptAction ActionAt(long frame) => new(frame, ScriptVerb.Click, Args);

    /// <summary>
    /// Closes the ad on screen: a video closes early, without its reward; an interstitial whose
    /// close control has not appeared yet closes as soon as it does (a replay applies the close at
    /// the ad's first moment, since no frame passes while it shows). With no ad up it is logged.
    /// </summary>
    public static void Apply(GameSession session)
    {
        if (session.Ads?.Showing is { } shown)
        {
            shown.Close();
            return;
        }

        session.World.Log.Write("click: no ad is showing to close (" + Name + ")");
    }
}
