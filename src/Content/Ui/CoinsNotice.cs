using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The "not enough coins" notice: a coin, the title, a line saying what the coins were short for
/// and where coins come from, and OK, which closes the notice. The revive offer, the upgrades and
/// the shop's and skins' buy panels each have one over themselves; each panel's file says what its
/// notice tells, what OK closes besides, and what the back key and the bot do there.
/// </summary>
internal static class CoinsNotice
{
    public const string Title = "NOT ENOUGH COINS";

    /// <summary>
    /// Builds the notice <paramref name="rootName"/> with the OK control <paramref name="closeName"/>;
    /// its parts are named after <paramref name="caption"/>. A three-line <paramref name="message"/>
    /// gets a taller card than a two-line one.
    /// </summary>
    public static (GameObject Root, Button Close, ObjectSwitch Closer) Build(UiKit kit, Transform parent, string rootName, string closeName, string caption, string message, bool threeLines = false)
    {
        var (cardOffset, cardHeight, textSize, textTop, textHeight) = threeLines
            ? (Vector2.Zero, 760f, 48, -300f, 180f)
            : (new Vector2(0f, -100f), 680f, 50, -310f, 140f);
        var (root, card) = kit.Modal(rootName, parent, cardOffset, new Vector2(860f, cardHeight));
        kit.Panel(caption + " icon", card, Anchor.Top, new Vector2(0f, -40f), new Vector2(140f, 140f), Color.White, kit.Sprites.Coin);
        kit.Title(caption + " title", card, Title, 80, Anchor.Top, new Vector2(0f, -190f), new Vector2(800f, 110f), Color.White);
        kit.Label(caption + " text", card, message, textSize, Anchor.Top, new Vector2(0f, textTop), new Vector2(760f, textHeight), UiPalette.Muted, bold: false);
        var close = kit.CaptionButton(closeName, card, "OK", 72, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 150f), UiPalette.Accent);
        var closer = close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = root);
        return (root, close, closer);
    }
}
