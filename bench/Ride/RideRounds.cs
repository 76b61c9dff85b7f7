namespace Hotlane.Bench.Ride;

/// <summary>The ride bench's rounds: in each, the eight-pass pool's ride and then the one-pass pool's on the same stretch.</summary>
internal sealed class RideRounds(IReadOnlyList<(RideResult Eight, RideResult One)> pairs)
{
    public IReadOnlyList<(RideResult Eight, RideResult One)> Pairs { get; } = pairs;

    /// <summary>Each round's median frame with eight passes over its median frame with one.</summary>
    public IReadOnlyList<double> Ratios { get; } = [.. pairs.Select(p => p.Eight.MedianMs / p.One.MedianMs)];

    /// <summary>The middle of the rounds' ratios (the mean of the two middle ones for an even count).</summary>
    public double MedianRatio
    {
        get
        {
            var sorted = Ratios.Order().ToArray();
            var half = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
        }
    }

    /// <summary>The most garbage a ride of either pool made per frame, over every round.</summary>
    public (double Eight, double One) MostBytesPerFrame => (Pairs.Max(p => p.Eight.BytesPerFrame), Pairs.Max(p => p.One.BytesPerFrame));
}
