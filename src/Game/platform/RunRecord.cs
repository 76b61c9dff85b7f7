namespace Hotlane.Game.Platform;

/// <summary>One finished run as the run history keeps it.</summary>
/// <param name="PlayedAt">Local date and time the results showed.</param>
/// <param name="Distance">Whole metres, rounded as the results show them.</param>
/// <param name="Deliveries">The run's deliveries: its score.</param>
/// <param name="Coins">Coins the run's deliveries earned.</param>
/// <param name="Seed">The seed the run's random numbers (the street's order first) started from.</param>
/// <param name="Ending">How it ended.</param>
/// <param name="Daily">The day of the daily route it rode, yyyymmdd; 0 for an ordinary run.</param>
public readonly record struct RunRecord(DateTime PlayedAt, int Distance, int Deliveries, int Coins, ulong Seed, RunEnding Ending, int Daily);
