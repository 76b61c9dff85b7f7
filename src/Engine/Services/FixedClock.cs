namespace Hotlane.Engine.Services;

/// <summary>
/// A clock that starts at a given local time and moves on only with the frames the world runs,
/// so a replay or a test sees the same dates whatever the machine's clock says.
/// </summary>
public sealed class FixedClock : IClock
{
    private readonly DateTime _startLocal;
    private readonly TimeSpan _utcOffset;
    private double _elapsed;

    public FixedClock(DateTime startLocal, TimeSpan? utcOffset = null)
    {
        _startLocal = DateTime.SpecifyKind(startLocal, DateTimeKind.Local);
        _utcOffset = utcOffset ?? TimeZoneInfo.Local.GetUtcOffset(_startLocal);
    }

    public DateTime LocalNow => _startLocal.AddSeconds(_elapsed);

    public DateTime UtcNow => DateTime.SpecifyKind(LocalNow - _utcOffset, DateTimeKind.Utc);

    public void Advance(double unscaledSeconds) => _elapsed += unscaledSeconds;
}
