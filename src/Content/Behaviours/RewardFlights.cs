using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The mission card's reward flights, one per mission: a reward paid launches its mission's flight,
/// and rewards paid together (a whole chain done at once) leave one after another.
/// </summary>
public sealed class RewardFlights : Component
{
    /// <summary>The gap between two rewards paid at the same time.</summary>
    public const float Stagger = 0.3f;

    public RewardFlight[] Flights { get; set; } = [];

    /// <summary>The mission of <paramref name="tier"/> (0 easy, 1 medium, 2 hard) was paid <paramref name="reward"/> coins.</summary>
    public void Launch(int tier, int reward)
    {
        if (tier < 0 || tier >= Flights.Length)
        {
            return;
        }

        var waiting = 0;
        foreach (var flight in Flights)
        {
            if (flight.Flying)
            {
                waiting++;
            }
        }

        Flights[tier].Launch(reward, waiting * Stagger);
    }
}
