namespace Hotlane.Game.Platform;

/// <summary>The analytics service: records one event with one parameter. Never fails from the caller's side.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string name, string parameterName, string parameterValue);
}
