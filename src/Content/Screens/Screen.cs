using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>
/// One screen or panel of the game scene, in one file: how it is built, what its controls run,
/// the names scripts and tests find its objects by, what the back key does on it, whether it
/// holds off a pause, the menu state that shows it, and what the autoplay bot presses on it.
/// The screen table lists them in drawing order; the canvas, the menu's animator, the back key,
/// the pause rule and the bot all read it from there.
/// </summary>
internal abstract class Screen
{
    /// <summary>The name of the screen's root object.</summary>
    public abstract string Name { get; }

    public virtual ScreenKind Kind => ScreenKind.Panel;

    /// <summary>For a menu screen: the state of the menu's animator that shows it (and hides the other menu screens).</summary>
    public virtual string? MenuState => null;

    /// <summary>For a menu screen: the state of the whole canvas's animator that goes with it, if any.</summary>
    public virtual string? CanvasState => null;

    /// <summary>True for a panel that waits for the player's choice: no pause while it is up.</summary>
    public virtual bool BlocksPause => false;

    /// <summary>What the autoplay bot presses here, if anything.</summary>
    public virtual PilotPlan? Pilot => null;

    /// <summary>
    /// The controls the keyboard and the gamepad move between here, the one focused first first;
    /// null: every shown button, in reading order, with the tallest (the screen's main action) focused first.
    /// </summary>
    public virtual IReadOnlyList<Engine.UI.Button>? FocusOrder => null;

    /// <summary>The root, once built.</summary>
    public GameObject Root { get; protected set; } = null!;

    /// <summary>Builds the screen under <paramref name="parent"/> and sets <see cref="Root"/>; how it starts (shown or not) is its own.</summary>
    public abstract void Build(UiKit kit, Transform parent);

    /// <summary>Binds the screen's controls to the scene's components; called once every screen and component exists.</summary>
    public virtual void Bind(SceneLinks scene)
    {
    }

    /// <summary>What the back key does while this is the topmost screen shown; null: nothing.</summary>
    public virtual Action? Back(SceneLinks scene) => null;

    /// <summary>Adds <paramref name="actions"/> to a button, after its click sound, in order.</summary>
    protected static void Bind(Engine.UI.Button button, params Action[] actions)
    {
        foreach (var action in actions)
        {
            button.OnClick.Add(action);
        }
    }
}
