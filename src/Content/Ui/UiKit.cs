using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// Makes the widgets the screens are built from, in the 1080×1920 reference space (y up): panels,
/// labels and buttons anchored to a point of their parent. Every button gets the click sound and
/// the engine's pressed tint (the host also sinks a pressed image a little).
/// </summary>
internal sealed class UiKit(World world, UiSprites sprites, Action? click)
{
    public World World => world;

    public UiSprites Sprites => sprites;

    /// <summary>An empty rect object: a screen root or a group.</summary>
    public GameObject Group(string name, Transform parent)
    {
        var go = new GameObject(world, name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go;
    }

    public Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var go = new GameObject(world, name, parent);
        go.AddComponent<UiRect>().Anchored(anchor, position, size);
        return go.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.Type = sprite is { Border.IsEmpty: false } ? ImageType.Sliced : ImageType.Simple;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A panel filling its parent: backgrounds and dimmers.</summary>
    public Image Fill(string name, Transform parent, Color color, Sprite? sprite = null)
    {
        var go = new GameObject(world, name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
    }

    public Text Label(string name, Transform parent, string value, int size, Vector2 anchor, Vector2 position, Vector2 box, Color color, bool bold = true, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var go = new GameObject(world, name, parent);
        go.AddComponent<UiRect>().Anchored(anchor, position, box);
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Bold = bold;
            t.Color = color;
            t.Alignment = alignment;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A label with a soft drop shadow, for titles over the busy street.</summary>
    public Text Title(string name, Transform parent, string value, int size, Vector2 anchor, Vector2 position, Vector2 box, Color color)
    {
        var shadowOffset = new Vector2(size * 0.04f, -size * 0.05f);
        Label(name + " shadow", parent, value, size, anchor, position + shadowOffset, box, UiPalette.Shadow);
        return Label(name, parent, value, size, anchor, position, box, color);
    }

    /// <summary>
    /// A panel over the game: a root filling the screen with a dim that takes every press, so
    /// nothing behind it (the HUD's controls, the street) can be hit while it is up, and a card
    /// of <paramref name="cardSize"/> whose centre sits <paramref name="cardOffset"/> from the
    /// screen's centre. Over another panel the dim hides that panel entirely. Switched off; the
    /// game shows it.
    /// </summary>
    public (GameObject Root, Transform Card) Modal(string name, Transform parent, Vector2 cardOffset, Vector2 cardSize)
    {
        var root = Group(name, parent);
        var dim = Fill(name + " dim", root.Transform, UiPalette.PanelDim);
        dim.RaycastTarget = true;
        root.AddComponent<StackedPanelDim>(d =>
        {
            d.Dim = dim;
            d.Light = UiPalette.PanelDim;
            d.Covering = UiPalette.PanelCover;
        });
        var card = Panel(name + " card", root.Transform, Anchor.Center, cardOffset, cardSize, UiPalette.Card, sprites.Rounded);
        root.SetActive(false);
        return (root, card.Transform);
    }

    /// <summary>A wide button with a caption (and an icon at its left, if given), sized for a thumb.</summary>
    public Button CaptionButton(string name, Transform parent, string caption, int captionSize, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? icon = null)
    {
        var button = Button(name, parent, anchor, position, size, color, sprites.Rounded);
        var face = button.Transform;
        var iconSize = size.Y * 0.5f;
        var textOffset = icon is null ? 0f : iconSize * 0.6f;
        if (icon is not null)
        {
            var x = -(size.X / 2f) + (size.Y * 0.55f);
            Panel(name + " icon", face, Anchor.Center, new Vector2(x, 0f), new Vector2(iconSize, iconSize), Color.White, icon);
        }

        Label(name + " label", face, caption, captionSize, Anchor.Center, new Vector2(textOffset, 2f), new Vector2(size.X - (2f * textOffset) - 40f, size.Y - 20f), Color.White);
        return button;
    }

    /// <summary>A button: its image takes the presses, then the click sound and <paramref name="actions"/> run in order.</summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite sprite, params Action[] actions)
    {
        var image = Panel(name, parent, anchor, position, size, color, sprite);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        if (click is not null)
        {
            button.OnClick.Add(click);
        }

        foreach (var action in actions)
        {
            button.OnClick.Add(action);
        }

        return button;
    }
}
