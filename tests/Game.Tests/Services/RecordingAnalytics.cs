using Hotlane.Game.Platform;

namespace Hotlane.Game.Tests.Services;

/// <summary>An analytics service that keeps what it was given, and can be told to fail like a broken SDK.</summary>
internal sealed class RecordingAnalytics : IAnalyticsSdk
{
    public List<(string Name, string Parameter, string Value)> Events { get; } = [];

    public bool Throws { get; set; }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (Throws)
        {
            throw new InvalidOperationException("analytics backend down");
        }

        Events.Add((name, parameterName, parameterValue));
    }
}
