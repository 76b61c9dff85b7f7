namespace Hotlane.Game.Platform;

/// <summary>What an ad is loaded with. The game only ever asks for the default: no keywords, no extras.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public static AdRequest Default { get; } = new();
}
