using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Platform;
using Hotlane.Game.Track;

namespace Hotlane.Content.Behaviours;

/// <summary>The daily route control's second line: today's best on the route, or what the route is before it is ridden.</summary>
public sealed class DailyBestLabel : Component
{
    public Text? Label { get; set; }

    protected override void OnEnable()
    {
        if (Label is null)
        {
            return;
        }

        var best = Platforms.RunHistory?.DailyBest(RouteSeeds.DayOf(Clock.LocalNow)) ?? 0;
        Label.Value = best > 0 ? "TODAY'S BEST " + NumberText.FourDigits(best) : "one street for everyone today";
    }
}
