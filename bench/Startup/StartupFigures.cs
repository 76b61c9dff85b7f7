/*
 * Collects the results of the start-up repeats in parallel lists, which the summary later pairs up
 * by index.
 */
namespace Hotlane.Bench.Startup;

/// <summary>The start-up bench's figures, one entry per repeat, for the summary.</summary>
internal sealed class StartupFigures
{
    public List<double> GameFirstFrameMs { get; } = [];

    public List<double> HelloFirstFrameMs { get; } = [];

    public List<double> GamePeakMiB { get; } = [];

    public List<double> HelloPeakMiB { get; } = [];

    public List<double> FirstLoadMs { get; } = [];

    public void Add(ChildRun hello, ChildRun game, double? firstLoadMs)
    {
        // Both or neither: a lone time would shift the later entries and pair a game with the
        // hello window of another repeat.
        if (game.MarkerMs is { } g && hello.MarkerMs is { } h)
        {
            GameFirstFrameMs.Add(g);
            HelloFirstFrameMs.Add(h);
        }

        GamePeakMiB.Add(game.PeakMiB);
        HelloPeakMiB.Add(hello.PeakMiB);
        if (firstLoadMs is { } load)
        {
            FirstLoadMs.Add(load);
        }
    }
}
