namespace Hotlane.Game.Track;

/// <summary>Spins about its own x axis. (Being built.)</summary>
public class PowerUpRotater : Component
{
}
