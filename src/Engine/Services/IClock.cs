namespace Hotlane.Engine.Services;

/// <summary>The one place that knows the wall-clock time.</summary>
public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The same instant in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>Called by the world once per frame with the real time that frame took.</summary>
    void Advance(double unscaledSeconds);
}
