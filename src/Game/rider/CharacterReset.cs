namespace Hotlane.Game.Rider;

/// <summary>Logs collisions of the rider's body with side walls. (Being built.)</summary>
public class CharacterReset : Component
{
}
