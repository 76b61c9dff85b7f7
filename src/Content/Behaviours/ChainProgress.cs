using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The six chains as a row of steps under the mission card: the finished ones green with a tick,
/// the one on the card in the accent colour, the ones still to come grey. It follows the chain the
/// card shows (and whether its hard mission is done), and redraws only when that changes.
/// </summary>
public sealed class ChainProgress : Component
{
    private int _shownChain = -1;
    private bool _shownFinished;

    public RandomMission? Mission { get; set; }

    /// <summary>The chain's hard tick on the card: up, the chain on the card is finished too.</summary>
    public GameObject? HardTick { get; set; }

    public Image[] Steps { get; set; } = [];

    public GameObject[] Ticks { get; set; } = [];

    public Text[] Numbers { get; set; } = [];

    public Color DoneColour { get; set; }

    public Color CurrentColour { get; set; }

    public Color ToComeColour { get; set; }

    protected override void LateUpdate()
    {
        var chain = Mission?.ShownChain ?? 0;
        var finished = HardTick is { ActiveSelf: true };
        if (chain == _shownChain && finished == _shownFinished)
        {
            return;
        }

        _shownChain = chain;
        _shownFinished = finished;
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = i + 1;
            var done = step < chain || (step == chain && finished);
            Steps[i].Color = done ? DoneColour : step == chain ? CurrentColour : ToComeColour;
            if (i < Ticks.Length)
            {
                Ticks[i].SetActive(done);
            }

            if (i < Numbers.Length)
            {
                Numbers[i].GameObject.SetActive(!done);
            }
        }
    }
}
