namespace Hotlane.Game.Platform;

/// <summary>What the games service is set up with. The game asks for nothing beyond the default.</summary>
public sealed class GamesClientConfiguration
{
    private GamesClientConfiguration()
    {
    }

    public static GamesClientConfiguration Default { get; } = new();
}
