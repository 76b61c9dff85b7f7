namespace Hotlane.Game.Track;

/// <summary>Spins about its own y axis. (Being built.)</summary>
public class FrenchFriesRotate : Component
{
}
