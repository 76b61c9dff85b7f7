namespace Hotlane.Game.Track;

/// <summary>A development overlay with the smoothed frame time. (Being built.)</summary>
public class FPSDisplay : Component
{
    public float deltaTime;
}
