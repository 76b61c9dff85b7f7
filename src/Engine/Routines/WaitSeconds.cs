namespace Hotlane.Engine.Routines;

/// <summary>A wait of a number of seconds of scaled game time. Immutable.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
