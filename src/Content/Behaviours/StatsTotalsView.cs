using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Platform;
using Hotlane.Game.Shared.Keys;
using Hotlane.Game.Track;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The statistics screen's totals, read each time the screen opens. Distance, deliveries and coins
/// are the game's own lifetime counters, which count every run since the game was first played;
/// the best run is the saved best score; the runs are the history's count; the daily line is the
/// best on today's route, or a dash before it has been ridden.
/// </summary>
public sealed class StatsTotalsView : Component
{
    public Text? Runs { get; set; }

    public Text? Distance { get; set; }

    public Text? Deliveries { get; set; }

    public Text? Coins { get; set; }

    public Text? Best { get; set; }

    public Text? Daily { get; set; }

    protected override void OnEnable()
    {
        var history = Platforms.RunHistory;
        Set(Runs, NumberText.Plain(history?.RunCount() ?? 0));
        Set(Distance, NumberText.Plain(Math.Max(0, Prefs.GetInt(SavedKeys.TravelAch))));
        Set(Deliveries, NumberText.Plain(Math.Max(0, Prefs.GetInt(SavedKeys.DeliveryAch))));
        Set(Coins, NumberText.Plain(Math.Max(0, Prefs.GetInt(SavedKeys.CoinsAch))));
        Set(Best, NumberText.FourDigits(Math.Max(0, Prefs.GetInt(SavedKeys.GameOver))));
        var today = history?.DailyBest(RouteSeeds.DayOf(Clock.LocalNow)) ?? 0;
        Set(Daily, today > 0 ? NumberText.FourDigits(today) : "—");
    }

    private static void Set(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
