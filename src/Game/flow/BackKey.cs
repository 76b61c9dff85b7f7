using Hotlane.Engine.Input;

namespace Hotlane.Game.Flow;

/// <summary>
/// The platform's back key (Esc on the desktop): the topmost screen that is shown decides what it
/// does. During a run that is a pause, under the pause rule; on the pause panel a resume; on a
/// panel waiting for a choice, nothing; on a menu screen, the way home.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The scene's screens, back to front (the last one drawn is the topmost).</summary>
    public BackStop[] screens = [];

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Back))
        {
            return;
        }

        var all = screens;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            var stop = all[i];
            if (stop.passesBack || stop.root is not { ActiveInHierarchy: true })
            {
                continue;
            }

            stop.onBack?.Invoke();
            return;
        }
    }
}
