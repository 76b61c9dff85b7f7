using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Plays one state of the menu's animator from a button: the menu screens of our own (missions,
/// skins, ranks, awards) that the menu manager has no operation for. A component rather than a
/// lambda, so the button's binding can be read back.
/// </summary>
public sealed class MenuStatePlayer : Component
{
    public Animator? Menu { get; set; }

    public string State { get; set; } = string.Empty;

    public void Play() => Menu?.Play(State);
}
