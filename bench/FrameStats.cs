namespace Hotlane.Bench;

/// <summary>Median frame time and bytes allocated per frame over a measured stretch of frames.</summary>
internal readonly record struct FrameStats(string Case, int Frames, double MedianMs, double P95Ms, double BytesPerFrame)
{
    public override string ToString() =>
        $"{Case,-44} frames {Frames,6}  median {MedianMs,8:0.000} ms  p95 {P95Ms,8:0.000} ms  alloc {BytesPerFrame,8:0.0} B/frame";
}
