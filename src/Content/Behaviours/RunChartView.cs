using System.Numerics;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Platform;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Fills a chart of the last runs from the run history each time it is shown: the bars' heights
/// and colours (the latest run in the accent, the best in gold with a star over it), the best's
/// count, and a line in place of the bars while there are no runs yet. Only when shown, never per
/// frame.
/// </summary>
public sealed class RunChartView : Component
{
    // A run with no deliveries still shows, as a stub.
    private const float StubHeight = 6f;

    internal static readonly Color BarColour = new(1f, 1f, 1f, 0.4f);

    /// <summary>The bars, oldest first; each grows upward from the chart's floor.</summary>
    public UiRect[] Bars { get; set; } = [];

    /// <summary>The height of a full bar.</summary>
    public float BarHeight { get; set; }

    /// <summary>The star over the best run.</summary>
    public UiRect? Star { get; set; }

    /// <summary>"BEST 0012" over the chart.</summary>
    public Text? BestLabel { get; set; }

    /// <summary>Said where the bars would be while there are no runs.</summary>
    public GameObject? Empty { get; set; }

    /// <summary>What the chart shows now.</summary>
    internal RunChartData Shown { get; private set; } = RunChartData.From([], 0);

    protected override void OnEnable() => Refresh();

    /// <summary>Reads the last runs again and shows them.</summary>
    public void Refresh() => Show(RunChartData.From(Platforms.RunHistory?.Recent(Bars.Length) ?? [], Bars.Length));

    internal void Show(RunChartData data)
    {
        Shown = data;
        for (var i = 0; i < Bars.Length; i++)
        {
            var bar = Bars[i];
            var used = i < data.Count;
            bar.GameObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            bar.SizeDelta = new Vector2(bar.SizeDelta.X, MathF.Max(StubHeight, data.Height(i) * BarHeight));
            if (bar.GetComponent<Image>() is { } image)
            {
                image.Color = i == data.Best ? UiPalette.Coin : i == data.Count - 1 ? UiPalette.Accent : BarColour;
            }
        }

        Empty?.SetActive(data.Count == 0);
        if (Star is not null)
        {
            Star.GameObject.SetActive(data.Best >= 0);
            if (data.Best >= 0)
            {
                var bar = Bars[data.Best];
                Star.AnchoredPosition = new Vector2(bar.AnchoredPosition.X, bar.AnchoredPosition.Y + bar.SizeDelta.Y + 6f);
            }
        }

        if (BestLabel is not null)
        {
            BestLabel.Value = data.Best >= 0 ? "BEST " + NumberText.FourDigits(data.Peak) : string.Empty;
        }
    }
}
