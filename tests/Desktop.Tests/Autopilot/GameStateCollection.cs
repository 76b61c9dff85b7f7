using Xunit;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>Tests that run the real game in this process share its class-wide state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game's class-wide state";
}
