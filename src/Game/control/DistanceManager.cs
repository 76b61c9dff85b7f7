using Hotlane.Engine.UI;

namespace Hotlane.Game.Control;

/// <summary>Adds up the distance the rider travels, shows it, and credits the distance missions at the end of a run. (Being built.)</summary>
public class DistanceManager : Component
{
    /// <summary>Distance of the current run, metres.</summary>
    public static float distanceTravelled;

    public Vector3 lastPosition;
    public Text? distance;
}
