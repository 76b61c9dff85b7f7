using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// The revive offer after the first crash of a run: revive (paid with a saved revive or coins;
/// the button shows which, and the rider switches the two cost groups), watch a video, or decline.
/// </summary>
internal sealed class RevivePanel : Screen
{
    /// <summary>A coin revive's price, as the button shows it before the rider first writes it.</summary>
    public const string Price = "300";

    /// <summary>The names scripts, the bot and tests find the offer's objects by.</summary>
    public static class Names
    {
        public const string Root = "RevivePanel";
        public const string Revive = "Revive";
        public const string SavedCount = "ReviveCount";
        public const string CoinPrice = "ReviveCoinCount";
        public const string Video = "WatchVideo";
        public const string Decline = "NoThanks";
    }

    public override string Name => Names.Root;

    public override bool BlocksPause => true;

    // A second to see the crash and the offer; when the coins turned out short, decline.
    public override PilotPlan Pilot { get; } = new(Names.Revive, AfterFrames: 60, Instead: new PilotPlan(Names.Decline, AfterFrames: 45, Once: true));

    public Button Revive { get; private set; } = null!;

    public Button Video { get; private set; } = null!;

    public Button Decline { get; private set; } = null!;

    public GameObject SavedGroup { get; private set; } = null!;

    public Text SavedCount { get; private set; } = null!;

    public GameObject CoinGroup { get; private set; } = null!;

    public GameObject CoinIcon { get; private set; } = null!;

    public Text CoinPrice { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        var (root, card) = kit.Modal(Names.Root, parent, new Vector2(0f, -120f), new Vector2(900f, 1000f));
        Root = root;
        var s = kit.Sprites;
        kit.Title("Revive title", card, "CRASH!", 120, Anchor.Top, new Vector2(0f, -50f), new Vector2(820f, 160f), Color.White);
        kit.Label("Revive question", card, "Keep this delivery run going?", 54, Anchor.Top, new Vector2(0f, -220f), new Vector2(820f, 90f), UiPalette.Muted, bold: false);

        Revive = kit.Button(Names.Revive, card, Anchor.Center, new Vector2(0f, 20f), new Vector2(760f, 210f), UiPalette.Accent, s.Rounded);
        var face = Revive.Transform;
        kit.Label("Revive label", face, "REVIVE", 84, Anchor.Left, new Vector2(50f, 2f), new Vector2(380f, 150f), Color.White, alignment: TextAlignment.MiddleLeft);
        kit.Panel("Revive cost", face, Anchor.Right, new Vector2(-24f, 0f), new Vector2(300f, 160f), new Color(0f, 0f, 0f, 0.22f), s.Rounded);

        SavedGroup = CostGroup(kit, "Revive saved", face);
        kit.Panel("Revive saved icon", SavedGroup.Transform, Anchor.Left, new Vector2(14f, 0f), new Vector2(110f, 110f), Color.White, s.Heart);
        SavedCount = kit.Label(Names.SavedCount, SavedGroup.Transform, "003", 72, Anchor.Right, new Vector2(-14f, 0f), new Vector2(150f, 120f), Color.White);

        CoinGroup = CostGroup(kit, "Revive price", face);
        CoinIcon = kit.Panel("Revive coin icon", CoinGroup.Transform, Anchor.Left, new Vector2(14f, 0f), new Vector2(104f, 104f), Color.White, s.Coin).GameObject;
        CoinPrice = kit.Label(Names.CoinPrice, CoinGroup.Transform, Price, 72, Anchor.Right, new Vector2(-14f, 0f), new Vector2(150f, 120f), UiPalette.Coin);
        CoinGroup.SetActive(false);

        Video = kit.CaptionButton(Names.Video, card, "WATCH VIDEO", 64, Anchor.Center, new Vector2(0f, -215f), new Vector2(760f, 170f), UiPalette.Video, s.Video);
        Decline = kit.CaptionButton(Names.Decline, card, "NO THANKS", 52, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 120f), UiPalette.Secondary);
    }

    public override void Bind(SceneLinks scene)
    {
        Bind(Revive, scene.Rider.ReviveCoinAndCount);
        Bind(Video, scene.Ads.Revive);

        // Declining takes the offer away: left up under the results, its revive buttons would
        // still spend a saved revive, coins or a video on a run that is over.
        var offerCloser = Decline.GameObject.AddComponent<ObjectSwitch>(s => s.Target = Root);
        Bind(Decline, scene.Rider.NoThanks, offerCloser.Hide);
    }

    // The right part of the revive button, where one of the two ways to pay shows.
    private static GameObject CostGroup(UiKit kit, string name, Transform face)
    {
        var go = new GameObject(kit.World, name, face);
        go.AddComponent<UiRect>().Anchored(Anchor.Right, new Vector2(-24f, 0f), new Vector2(300f, 160f));
        return go;
    }
}
