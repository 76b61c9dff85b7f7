using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Shows which of the six chains the mission card holds ("CHAIN 2 OF 6"): the chain whose lines
/// the card shows, which after a chain is finished is not yet the saved current chain.
/// </summary>
public sealed class MissionChainLabel : Component
{
    private static readonly string[] Texts = Build();
    private int _shown = -1;

    public RandomMission? Mission { get; set; }

    public Text? Label { get; set; }

    /// <summary>The text for <paramref name="chain"/>; empty while no chain is shown.</summary>
    public static string TextOf(int chain) => chain is >= 1 and <= MissionChains.Count ? Texts[chain] : string.Empty;

    protected override void OnEnable() => Refresh();

    // The card's first showing moves on to the next chain in its first start, after this was enabled.
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var chain = Mission?.ShownChain ?? 0;
        if (Label is null || chain == _shown)
        {
            return;
        }

        _shown = chain;
        Label.Value = TextOf(chain);
    }

    private static string[] Build()
    {
        var texts = new string[MissionChains.Count + 1];
        texts[0] = string.Empty;
        for (var chain = 1; chain <= MissionChains.Count; chain++)
        {
            texts[chain] = "CHAIN " + NumberText.Plain(chain) + " OF " + NumberText.Plain(MissionChains.Count);
        }

        return texts;
    }
}
