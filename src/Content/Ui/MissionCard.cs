using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Ui;

/// <summary>
/// The mission card: the current chain's easy, medium and hard mission, each with its tick circle,
/// its line and its reward, under a header with the chain's number and the coin balance. A done
/// mission's row turns green with a tick; a reward paid flies as "+100" to the balance. The card's
/// missions component reads the missions each time the card is shown, so the card goes where the
/// player passes between runs.
/// </summary>
internal sealed record MissionCard(GameObject Root, RandomMission Mission, Text[] Lines, GameObject[] Ticks, Text Coins, Text Chain, RewardFlight[] Flights)
{
    /// <summary>A done mission's row.</summary>
    public static readonly Color Done = Color.FromHex(0x3BB273);

    private const float Padding = 20f;
    private const float Gap = 10f;

    private static readonly int[] Rewards = [MissionChains.EasyReward, MissionChains.MediumReward, MissionChains.HardReward];

    /// <summary>The names of the card's objects: "&lt;card&gt;Easy", "&lt;card&gt;MediumTick", "&lt;card&gt;Coins", ...</summary>
    public static string Line(string card, int tier) => card + Tiers[tier];

    public static string Tick(string card, int tier) => card + Tiers[tier] + "Tick";

    public static string CoinsName(string card) => card + "Coins";

    public static string ChainName(string card) => card + "Chain";

    private static readonly string[] Tiers = ["Easy", "Medium", "Hard"];

    /// <summary>The card's height in a style.</summary>
    public static float Height(MissionCardStyle style) => (2f * Padding) + style.HeaderHeight + Gap + (3f * style.RowHeight) + (3f * Gap);

    /// <summary>Builds the card named <paramref name="name"/> at <paramref name="position"/> from the <paramref name="anchor"/> point of its parent.</summary>
    public static MissionCard Build(UiKit kit, Transform parent, string name, Vector2 anchor, Vector2 position, MissionCardStyle style)
    {
        var s = kit.Sprites;
        var width = style.Width;
        var h = style.HeaderHeight;
        var card = kit.Panel(name, parent, anchor, position, new Vector2(width, Height(style)), UiPalette.Card, s.Rounded);
        var t = card.Transform;

        // Header: what the card is, which chain, and the coins the rewards go to.
        kit.Panel(name + " icon", t, Anchor.TopLeft, new Vector2(Padding + 6f, -Padding - 6f), new Vector2(h - 12f, h - 12f), UiPalette.Coin, s.Missions);
        var titleWidth = style.TitleSize * 5.2f;
        var chipWidth = style.TitleSize * 5f;
        var chainLeft = Padding + h + 8f + titleWidth + 12f;
        kit.Label(name + " title", t, "MISSIONS", style.TitleSize, Anchor.TopLeft, new Vector2(Padding + h + 8f, -Padding), new Vector2(titleWidth, h), UiPalette.Coin, alignment: TextAlignment.MiddleLeft);
        var chain = kit.Label(ChainName(name), t, string.Empty, (int)(style.TitleSize * 0.8f), Anchor.TopLeft, new Vector2(chainLeft, -Padding), new Vector2(width - Padding - chipWidth - 16f - chainLeft, h), UiPalette.Muted, alignment: TextAlignment.MiddleLeft);

        var chipHeight = h - 12f;
        var chip = kit.Panel(name + " coins chip", t, Anchor.TopRight, new Vector2(-Padding, -Padding - 6f), new Vector2(chipWidth, chipHeight), UiPalette.Glass, s.Pill).Transform;
        kit.Panel(name + " coin icon", chip, Anchor.Left, new Vector2(10f, 0f), new Vector2(chipHeight - 16f, chipHeight - 16f), Color.White, s.Coin);
        var coins = kit.Label(CoinsName(name), chip, "0", style.TitleSize, Anchor.Right, new Vector2(-18f, 0f), new Vector2(chipWidth - chipHeight - 16f, chipHeight), Color.White, alignment: TextAlignment.MiddleRight);
        var balanceCentre = new Vector2((width / 2f) - Padding - (chipWidth / 2f), -Padding - 6f - (chipHeight / 2f));

        var lines = new Text[3];
        var ticks = new GameObject[3];
        var rewardCentres = new Vector2[3];
        for (var tier = 0; tier < 3; tier++)
        {
            var rowTop = -Padding - h - Gap - (tier * (style.RowHeight + Gap));
            (lines[tier], ticks[tier], rewardCentres[tier]) = Row(kit, t, name, tier, rowTop, style);
        }

        var mission = card.GameObject.AddComponent<RandomMission>(m =>
        {
            m.easyText = lines[0];
            m.mediumText = lines[1];
            m.hardText = lines[2];
            m.tick1 = ticks[0];
            m.tick2 = ticks[1];
            m.tick3 = ticks[2];
            m.coinsText = coins;
        });
        card.GameObject.AddComponent<MissionChainLabel>(c =>
        {
            c.Mission = mission;
            c.Label = chain;
        });

        // The flights draw over everything else on the card.
        var flights = new RewardFlight[3];
        for (var tier = 0; tier < 3; tier++)
        {
            flights[tier] = Flight(kit, t, name + Tiers[tier] + "Reward", rewardCentres[tier], balanceCentre, style);
        }

        var launcher = card.GameObject.AddComponent<RewardFlights>(f => f.Flights = flights);
        mission.RewardPaid += launcher.Launch;
        return new MissionCard(card.GameObject, mission, lines, ticks, coins, chain, flights);
    }

    // One mission: the tick circle, the line and the reward; done, the row turns green with a tick.
    private static (Text Line, GameObject Tick, Vector2 RewardCentre) Row(UiKit kit, Transform card, string name, int tier, float top, MissionCardStyle style)
    {
        var s = kit.Sprites;
        var rowWidth = style.Width - (2f * Padding);
        var r = style.RowHeight;
        var row = kit.Panel(Line(name, tier) + " row", card, Anchor.Top, new Vector2(0f, top), new Vector2(rowWidth, r), UiPalette.Secondary, s.Rounded).Transform;

        var circle = MathF.Min(r - 28f, style.LineSize * 2.2f);
        kit.Panel(Line(name, tier) + " ring", row, Anchor.Left, new Vector2(16f, 0f), new Vector2(circle, circle), new Color(1f, 1f, 1f, 0.55f), s.Ring);
        var tick = kit.Group(Tick(name, tier), row);
        kit.Fill(Tick(name, tier) + " glow", tick.Transform, Done.WithAlpha(0.35f), s.Rounded).Type = ImageType.Sliced;
        kit.Panel(Tick(name, tier) + " badge", tick.Transform, Anchor.Left, new Vector2(16f, 0f), new Vector2(circle, circle), Done, s.Circle);
        kit.Panel(Tick(name, tier) + " mark", tick.Transform, Anchor.Left, new Vector2(16f + (circle * 0.12f), 0f), new Vector2(circle * 0.76f, circle * 0.76f), Color.White, ProgressSprites.Shared.Tick);
        tick.SetActive(false);

        var rewardWidth = style.LineSize * 4.2f;
        var rewardHeight = MathF.Min(r - 24f, style.LineSize * 1.7f);
        var textLeft = 16f + circle + 18f;
        var line = kit.Label(Line(name, tier), row, string.Empty, style.LineSize, Anchor.Left, new Vector2(textLeft, 0f), new Vector2(rowWidth - textLeft - rewardWidth - 24f, r - 10f), Color.White, bold: false, alignment: TextAlignment.MiddleLeft);

        var reward = kit.Panel(Line(name, tier) + " reward", row, Anchor.Right, new Vector2(-12f, 0f), new Vector2(rewardWidth, rewardHeight), UiPalette.Track, s.Pill).Transform;
        var coinSize = rewardHeight - 14f;
        kit.Panel(Line(name, tier) + " reward coin", reward, Anchor.Left, new Vector2(8f, 0f), new Vector2(coinSize, coinSize), Color.White, s.Coin);
        kit.Label(Line(name, tier) + " reward value", reward, NumberText.Plain(Rewards[tier]), style.LineSize, Anchor.Right, new Vector2(-14f, 0f), new Vector2(rewardWidth - coinSize - 20f, rewardHeight), UiPalette.Coin, alignment: TextAlignment.MiddleRight);

        // The flight pops up just over the reward it pays.
        var centre = new Vector2((rowWidth / 2f) - 12f - (rewardWidth / 2f), top - (r / 2f) + (rewardHeight * 0.5f));
        return (line, tick, centre);
    }

    private static RewardFlight Flight(UiKit kit, Transform card, string name, Vector2 from, Vector2 to, MissionCardStyle style)
    {
        var size = style.LineSize * 1.5f;
        var box = new Vector2(size * 4.4f, size * 1.4f);
        var go = kit.Group(name, card);
        var rect = go.GetComponent<UiRect>()!.Anchored(Anchor.Top, new Vector2(0.5f, 0.5f), from, box);
        var coin = kit.Panel(name + " coin", go.Transform, Anchor.Left, Vector2.Zero, new Vector2(size, size), Color.White, kit.Sprites.Coin);
        var label = kit.Label(name + " value", go.Transform, string.Empty, (int)size, Anchor.Right, Vector2.Zero, new Vector2(box.X - size - 8f, box.Y), UiPalette.Coin, alignment: TextAlignment.MiddleLeft);
        go.SetActive(false);
        return go.AddComponent<RewardFlight>(f =>
        {
            f.Rect = rect;
            f.Label = label;
            f.Coin = coin;
            f.From = from;
            f.To = to;
        });
    }
}
