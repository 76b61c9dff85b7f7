using Hotlane.Game.Shared;

namespace Hotlane.Game.Tests.Support;

/// <summary>Puts every class-wide member of the game back where a freshly started program has it.</summary>
public static class GameStatics
{
    public static void Reset() => ClassWideState.Reset();
}
