namespace Hotlane.Game.Tests.Support;

/// <summary>Base of the game's tests: each test starts with the class-wide state of a fresh program.</summary>
public abstract class GameTest
{
    protected GameTest() => GameStatics.Reset();
}
