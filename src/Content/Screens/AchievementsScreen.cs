/*
 * Supplies the name, menu state and title that MenuScreen asks for, and adds nothing of its own to
 * the content area.
 */
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The achievements: what has been earned, and when.</summary>
internal sealed class AchievementsScreen : MenuScreen
{
    public override string Name => "AchievementsScreen";

    public override string MenuState => "AchievementsActive";

    protected override string Title => "AWARDS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }
}
