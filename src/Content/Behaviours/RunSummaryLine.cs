using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Track;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The line under the results' title: on a daily route, the day and its best so far (this run
/// counted); otherwise how the run ended. Written once each time the results show.
/// </summary>
public sealed class RunSummaryLine : Component
{
    public RunHistoryWriter? Writer { get; set; }

    public Text? Label { get; set; }

    protected override void OnEnable()
    {
        if (Label is null || Writer?.Kept is not { } run)
        {
            return;
        }

        Label.Value = run.Daily != 0
            ? "DAILY ROUTE " + RouteSeeds.DayText(run.Daily) + "  ·  DAY'S BEST " + NumberText.FourDigits(Math.Max(run.Deliveries, Platforms.RunHistory?.DailyBest(run.Daily) ?? 0))
            : Ending(run.Ending);
    }

    /// <summary>How a run ended, as the results say it.</summary>
    public static string Ending(RunEnding ending) => ending switch
    {
        RunEnding.SideWall => "Hit the side wall twice",
        RunEnding.Declined => "Ended at the revive offer",
        _ => "Crashed after the revive",
    };
}
