using System.Numerics;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Screens;

/// <summary>The pause panel: resume (big, in the thumb's reach) and home. It carries the component that ends the pause.</summary>
internal sealed class PausePanel : Screen
{
    /// <summary>The names scripts, the bot and tests find the pause panel's objects by.</summary>
    public static class Names
    {
        public const string Root = "PausePanel";
        public const string Resume = "Resume";
        public const string Home = "PauseHome";
    }

    public override string Name => Names.Root;

    public PauseManager Manager { get; private set; } = null!;

    public Button Resume { get; private set; } = null!;

    public Button Home { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        var (root, card) = kit.Modal(Names.Root, parent, new Vector2(0f, -160f), new Vector2(820f, 700f));
        Root = root;
        Manager = root.AddComponent<PauseManager>();
        kit.Title("Pause title", card, "PAUSED", 110, Anchor.Top, new Vector2(0f, -60f), new Vector2(760f, 150f), Color.White);
        Resume = kit.CaptionButton(Names.Resume, card, "RESUME", 80, Anchor.Center, new Vector2(0f, -20f), new Vector2(640f, 190f), UiPalette.Accent, kit.Sprites.Play);
        Home = kit.CaptionButton(Names.Home, card, "HOME", 64, Anchor.Bottom, new Vector2(0f, 60f), new Vector2(640f, 150f), UiPalette.Secondary, kit.Sprites.Home);
    }

    public override void Bind(SceneLinks scene)
    {
        Bind(Resume, Manager.ResumeGame);

        // Home leaves through a reload; the clock is the world's and outlives it, so the game's
        // resume puts it back to normal speed first, or the menu would open frozen.
        Bind(Home, scene.Manager.ResumeGame, scene.Pool.RestartGame);
    }

    /// <summary>Back on the pause panel resumes, as its big button does.</summary>
    public override Action Back(SceneLinks scene) => Manager.ResumeGame;
}
