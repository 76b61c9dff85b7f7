namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Chooses each frame's time. Recorded, replayed and scripted sessions take exactly 1/60 s per
/// frame so they replay the same. Otherwise a frame that took about one refresh interval of the
/// display counts as exactly that long: vsync jitter would else give some frames no physics step
/// and others two, and the ride would judder.
/// </summary>
internal sealed class FramePacer(bool fixedFrameTime, float refreshRate = 60f)
{
    public const float FixedFrame = 1f / 60f;

    // Within this share of the interval a frame is taken to be exactly one interval.
    private const float SnapTolerance = 0.15f;

    public float RefreshRate { get; set; } = refreshRate;

    public float Next(float measuredSeconds)
    {
        if (fixedFrameTime)
        {
            return FixedFrame;
        }

        if (RefreshRate > 0f)
        {
            var interval = 1f / RefreshRate;
            if (MathF.Abs(measuredSeconds - interval) < interval * SnapTolerance)
            {
                return interval;
            }
        }

        return measuredSeconds;
    }
}
