namespace Hotlane.Engine.Services;

/// <summary>The machine's clock. The only code allowed to read it.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // This is the sanctioned wall-clock read.
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public void Advance(double unscaledSeconds)
    {
    }
}
