/*
 * Shows the header and backdrop MenuScreen builds, with no content below them.
 */
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The leaderboard: the best scores.</summary>
internal sealed class LeaderboardScreen : MenuScreen
{
    public override string Name => "LeaderboardScreen";

    /// <summary>
    /// If this were null, MenuAnimators.BuildMenu would make no state showing this screen.
    /// </summary>
    public override string MenuState => "LeaderboardActive";

    protected override string Title => "RANKS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }
}
