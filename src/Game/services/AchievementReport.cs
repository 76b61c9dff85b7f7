namespace Hotlane.Game.Services;

/// <summary>
/// One achievement flag of the games service's frame check: how to read and clear the class-wide
/// flag, and the identifier it reports. The identifier is read when the report is made, because
/// identifiers are settings.
/// </summary>
public readonly struct AchievementReport(Func<bool> isRaised, Action clear, Func<string> id)
{
    public bool IsRaised => isRaised();

    public void Clear() => clear();

    public string Id => id();
}
