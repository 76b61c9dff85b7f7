namespace Hotlane.Bench.Ride;

/// <summary>One measured ride: its build, warm-up, frame times, garbage, and the metres the measured frames covered.</summary>
internal readonly record struct RideResult(double BuildMs, int WarmupFrames, double MedianMs, double P95Ms, double BytesPerFrame, int Gen0, float StartMetres, float EndMetres);
