namespace Hotlane.Game.Track;

/// <summary>A pedestrian that keeps walking along its own forward axis. (Being built.)</summary>
public class NPCWalk : Component
{
    public Vector3 startPosition;
}
