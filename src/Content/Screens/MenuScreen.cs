using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// A menu screen other than home: a dark backdrop over the street, the back control in the top
/// left corner (the same place on every screen), the title, the coin balance in the top right,
/// and the screen's own content below. Back, by its control or the back key, goes home.
/// </summary>
internal abstract class MenuScreen : Screen
{
    /// <summary>The header's height in reference pixels; content starts below it.</summary>
    protected const float HeaderHeight = 220f;

    public override ScreenKind Kind => ScreenKind.Menu;

    /// <summary>What lies over the street behind the screen (a screen over the showroom lets it show through).</summary>
    protected virtual Color Backdrop => UiPalette.MenuBackdrop;

    /// <summary>The title in the header.</summary>
    protected abstract string Title { get; }

    /// <summary>The back control's name: the screen's name with "Back".</summary>
    public string BackName => Name + "Back";

    public Button BackButton { get; private set; } = null!;

    /// <summary>The coin balance in the header.</summary>
    public Text Coins { get; private set; } = null!;

    public sealed override void Build(UiKit kit, Transform parent)
    {
        Root = kit.Group(Name, parent);
        var t = Root.Transform;
        ScreenSlide.CoverTheSlide(kit.Fill(Name + " backdrop", t, Backdrop));

        BackButton = kit.Button(BackName, t, Anchor.TopLeft, new Vector2(36f, -40f), new Vector2(140f, 140f), UiPalette.Glass, kit.Sprites.Circle);
        kit.Panel(BackName + " icon", BackButton.Transform, Anchor.Center, Vector2.Zero, new Vector2(76f, 76f), Color.White, kit.Sprites.Back);
        kit.Title(Name + " title", t, Title, 84, Anchor.Top, new Vector2(0f, -62f), new Vector2(560f, 120f), Color.White);

        kit.Panel(Name + " coins panel", t, Anchor.TopRight, new Vector2(-36f, -48f), new Vector2(250f, 110f), UiPalette.Glass, kit.Sprites.Pill);
        kit.Panel(Name + " coin icon", t, Anchor.TopRight, new Vector2(-196f, -63f), new Vector2(80f, 80f), Color.White, kit.Sprites.Coin);
        Coins = kit.Label(Name + " coins", t, "0000", 60, Anchor.TopRight, new Vector2(-48f, -53f), new Vector2(150f, 100f), Color.White, alignment: TextAlignment.MiddleRight);
        var balance = Coins.GameObject.AddComponent<CoinBalance>();
        balance.Label = Coins;

        var content = kit.Group(Name + " content", t);
        content.GetComponent<UiRect>()!.Stretch(top: HeaderHeight);
        BuildContent(kit, content.Transform);

        Root.AddComponent<ScreenSlide>();
        Root.SetActive(false);
    }

    public override void Bind(SceneLinks scene)
    {
        Bind(BackButton, BackActions(scene));
        BindContent(scene);
    }

    /// <summary>Back, by the control or the back key, does the same.</summary>
    public sealed override Action Back(SceneLinks scene)
    {
        Action? all = null;
        foreach (var action in BackActions(scene))
        {
            all += action;
        }

        return all!;
    }

    /// <summary>What leaving the screen runs, in order: home, unless the screen has more to close.</summary>
    protected virtual Action[] BackActions(SceneLinks scene) => [scene.Menu.Home];

    /// <summary>Builds what the screen shows under its header.</summary>
    protected abstract void BuildContent(UiKit kit, Transform content);

    /// <summary>Binds the content's controls.</summary>
    protected virtual void BindContent(SceneLinks scene)
    {
    }
}
