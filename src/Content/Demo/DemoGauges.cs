using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Demo;

/// <summary>Keeps the demo's bars moving: the power bar drains and refills, the ring sweeps round.</summary>
public sealed class DemoGauges : Component
{
    /// <summary>Seconds for the bar to run empty.</summary>
    public float DrainSeconds { get; set; } = 6f;

    /// <summary>Seconds for the ring to go once round.</summary>
    public float SweepSeconds { get; set; } = 4f;

    public Image? Bar { get; set; }

    public Image? Ring { get; set; }

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        if (Bar is not null)
        {
            Bar.FillAmount = 1f - (t % DrainSeconds / DrainSeconds);
        }

        if (Ring is not null)
        {
            Ring.FillAmount = t % SweepSeconds / SweepSeconds;
        }
    }
}
