using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The revive offer after the first crash of a run: revive (paid with a saved revive or coins;
/// the button shows which, and the rider switches the two cost groups), watch a video, or decline.
/// </summary>
internal static class RevivePanel
{
    internal sealed record Parts(GameObject Root, Button Revive, Button Video, Button Decline, GameObject SavedGroup, Text SavedCount, GameObject CoinGroup, GameObject CoinIcon, Text CoinPrice);

    /// <summary>A coin revive's price, as the button shows it before the rider first writes it.</summary>
    public const string Price = "300";

    public static Parts Build(UiKit kit, Transform canvas)
    {
        var (root, card) = kit.Modal(UiNames.RevivePanel, canvas, new Vector2(0f, -120f), new Vector2(900f, 1000f));
        var s = kit.Sprites;
        kit.Title("Revive title", card, "CRASH!", 120, Anchor.Top, new Vector2(0f, -50f), new Vector2(820f, 160f), Color.White);
        kit.Label("Revive question", card, "Keep this delivery run going?", 54, Anchor.Top, new Vector2(0f, -220f), new Vector2(820f, 90f), UiPalette.Muted, bold: false);

        var revive = kit.Button(UiNames.Revive, card, Anchor.Center, new Vector2(0f, 20f), new Vector2(760f, 210f), UiPalette.Accent, s.Rounded);
        var face = revive.Transform;
        kit.Label("Revive label", face, "REVIVE", 84, Anchor.Left, new Vector2(50f, 2f), new Vector2(380f, 150f), Color.White, alignment: TextAlignment.MiddleLeft);
        kit.Panel("Revive cost", face, Anchor.Right, new Vector2(-24f, 0f), new Vector2(300f, 160f), new Color(0f, 0f, 0f, 0.22f), s.Rounded);

        var saved = CostGroup(kit, "Revive saved", face);
        kit.Panel("Revive saved icon", saved.Transform, Anchor.Left, new Vector2(14f, 0f), new Vector2(110f, 110f), Color.White, s.Heart);
        var savedCount = kit.Label(UiNames.ReviveCount, saved.Transform, "003", 72, Anchor.Right, new Vector2(-14f, 0f), new Vector2(150f, 120f), Color.White);

        var coins = CostGroup(kit, "Revive price", face);
        var coinIcon = kit.Panel("Revive coin icon", coins.Transform, Anchor.Left, new Vector2(14f, 0f), new Vector2(104f, 104f), Color.White, s.Coin);
        var price = kit.Label(UiNames.ReviveCoinCount, coins.Transform, Price, 72, Anchor.Right, new Vector2(-14f, 0f), new Vector2(150f, 120f), UiPalette.Coin);
        coins.SetActive(false);

        var video = kit.CaptionButton(UiNames.WatchVideo, card, "WATCH VIDEO", 64, Anchor.Center, new Vector2(0f, -215f), new Vector2(760f, 170f), UiPalette.Video, s.Video);
        var decline = kit.CaptionButton(UiNames.NoThanks, card, "NO THANKS", 52, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 120f), UiPalette.Secondary);
        return new Parts(root, revive, video, decline, saved, savedCount, coins, coinIcon.GameObject, price);
    }

    // The right part of the revive button, where one of the two ways to pay shows.
    private static GameObject CostGroup(UiKit kit, string name, Transform face)
    {
        var go = new GameObject(kit.World, name, face);
        go.AddComponent<UiRect>().Anchored(Anchor.Right, new Vector2(-24f, 0f), new Vector2(300f, 160f));
        return go;
    }
}
