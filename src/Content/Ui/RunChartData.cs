using Hotlane.Game.Platform;

namespace Hotlane.Content.Ui;

/// <summary>
/// What a chart of the last runs shows: one bar per run, oldest at the left and the latest at
/// the right, each as tall as the run's deliveries against the tallest; the best run marked (the
/// first to reach the most, since equalling a best is not a new one); nothing marked while no
/// shown run delivered anything.
/// </summary>
internal sealed record RunChartData(int[] Values, int Best)
{
    /// <summary>How many runs the chart shows.</summary>
    public int Count => Values.Length;

    /// <summary>The tallest bar's deliveries; at least 1, so bars scale against something.</summary>
    public int Peak => Best >= 0 ? Values[Best] : 1;

    /// <summary>The chart of the last <paramref name="slots"/> of <paramref name="runs"/> (oldest first).</summary>
    public static RunChartData From(IReadOnlyList<RunRecord> runs, int slots)
    {
        var count = Math.Clamp(runs.Count, 0, Math.Max(0, slots));
        var values = new int[count];
        var best = -1;
        for (var i = 0; i < count; i++)
        {
            values[i] = runs[runs.Count - count + i].Deliveries;
            if (values[i] > 0 && (best < 0 || values[i] > values[best]))
            {
                best = i;
            }
        }

        return new RunChartData(values, best);
    }

    /// <summary>Bar <paramref name="index"/>'s height as a share of the tallest, 0 to 1.</summary>
    public float Height(int index) => Math.Clamp(Values[index] / (float)Peak, 0f, 1f);
}
