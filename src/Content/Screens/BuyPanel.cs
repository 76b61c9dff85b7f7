using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// A card that asks before something is bought: what the panel shows of it above, then BUY and
/// NOT NOW at the foot. NOT NOW and back close the card; what BUY runs is the panel's own.
/// </summary>
internal abstract class BuyPanel(string confirmName, string closeName, Vector2 cardAt, Vector2 cardSize) : Screen
{
    public override bool BlocksPause => true;

    public Button Confirm { get; private set; } = null!;

    public Button Close { get; private set; } = null!;

    public ObjectSwitch Closer { get; private set; } = null!;

    public sealed override void Build(UiKit kit, Transform parent)
    {
        var (root, card) = kit.Modal(Name, parent, cardAt, cardSize);
        Root = root;
        BuildContent(kit, card);
        Confirm = kit.CaptionButton(confirmName, card, "BUY", 76, Anchor.Bottom, new Vector2(0f, 190f), new Vector2(600f, 150f), UiPalette.Accent);
        Close = kit.CaptionButton(closeName, card, "NOT NOW", 56, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(600f, 110f), UiPalette.Secondary);
        Closer = Close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = root);
    }

    public sealed override void Bind(SceneLinks scene)
    {
        BindConfirm(scene);
        Bind(Close, Closer.Hide);
    }

    public sealed override Action Back(SceneLinks scene) => Closer.Hide;

    /// <summary>What is being bought, on the card above the buttons.</summary>
    protected abstract void BuildContent(UiKit kit, Transform card);

    /// <summary>What BUY runs.</summary>
    protected abstract void BindConfirm(SceneLinks scene);
}
