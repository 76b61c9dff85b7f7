namespace Hotlane.Bench.Window;

/// <summary>Frame times of one measured run in the window, what it allocated per frame and the processor time it took.</summary>
internal readonly record struct WindowFrameStats(string Case, int Frames, double MedianMs, double P95Ms, double BytesPerFrame, double CpuMsPerFrame)
{
    public override string ToString() =>
        $"{Case,-42} frames {Frames,5}  median {MedianMs,7:0.000} ms  p95 {P95Ms,7:0.000} ms  alloc {BytesPerFrame,7:0.0} B/frame  cpu {CpuMsPerFrame,6:0.0} ms/frame";
}
