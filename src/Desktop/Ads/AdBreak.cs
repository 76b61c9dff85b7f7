using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Platform.Local.Ads;

namespace Hotlane.Desktop.Ads;

/// <summary>
/// How both loops treat the ads, once per iteration before the frame. The ads are ticked with the
/// frame's time. When an ad was on screen as the iteration began, it covers the game and the game's
/// frame does not run: the world's frame number stands still, so both notifications of a video
/// (the reward, then the close) reach the game before the rider's next frame, and an action applied
/// meanwhile belongs to the frame about to run. The first iteration after an ad ends runs the
/// frame again, however the ad ended, so a replay meets every load and frame at the same point.
/// </summary>
internal static class AdBreak
{
    /// <summary>Ticks the ads; returns the ad that covered the game when the iteration began (the frame must not run), or null.</summary>
    public static AdPresentation? Tick(GameSession session, double seconds)
    {
        if (session.Ads is not { } ads)
        {
            return null;
        }

        var covering = ads.Showing;
        ads.Tick(seconds);
        if (covering is { Kind: AdKind.Interstitial, CanClose: true, IsOver: false } && ClosesInterstitialItself(session.Options))
        {
            covering.Close();
        }

        return covering;
    }

    /// <summary>Whether an ad is on screen now (say, one a script's action has just shown): the frame waits.</summary>
    public static bool Covers(GameSession session) => session.Ads?.Showing is not null;

    /// <summary>
    /// Where nobody sits at the controls (headless, a replay, a script, the bot), the interstitial
    /// closes as soon as its close control appears; a video always plays to its end unless a close
    /// comes. A script's frames stand still while an ad covers the game, so a script could only
    /// close it with an action at that very frame; without this its session would wait for ever.
    /// </summary>
    public static bool ClosesInterstitialItself(HostOptions options) =>
        options.Headless || options.ReplayPath is not null || options.ScriptPath is not null || options.Autoplay;
}
