namespace Hotlane.Game.Platform;

/// <summary>The reward a rewarded video reports when it was watched to the end.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
