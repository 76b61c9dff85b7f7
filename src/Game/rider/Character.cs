using Hotlane.Engine.Physics;

namespace Hotlane.Game.Rider;

/// <summary>
/// The rider: everything that happens to it during a run. Its class-wide members are the run's
/// shared state (they outlive the scene load that starts every run; each has a reset point).
/// </summary>
public class Character : Component
{
    /// <summary>Deliveries of the run: the run's score.</summary>
    public static int delcounter;

    public static bool twoMultiplier;
    public static bool shield;

    /// <summary>Speed boost or head start running.</summary>
    public static bool booster;

    public static bool superDelivery;
    public static bool headStart;

    /// <summary>The run is over: no input, no forward motion.</summary>
    public static bool gameOver;

    /// <summary>One-shot: credit the run's distance to mission chain 2.</summary>
    public static bool gameOverDist;

    /// <summary>One-shot: test the run's distance for mission chain 3.</summary>
    public static bool gameOverDistSingleRun;

    /// <summary>The revive offer is open: no input, no forward motion.</summary>
    public static bool revivePlayer;

    public static bool revivePlayerUtilized;

    /// <summary>A tutorial hint shows and the rider is held.</summary>
    public static bool ftuebool;

    public static bool left;
    public static bool right;
    public static bool updown;

    /// <summary>A stunt is armed: the next breakable object breaks.</summary>
    public static bool brkObj;

    /// <summary>Raised when the rider enters a "BaseTrigger" zone: the pools place their next set.</summary>
    public static event HandleBasePool? CanSpawnNewSet;

    /// <summary>Raises <see cref="CanSpawnNewSet"/>: every subscriber once, in the order added; nothing when there are none.</summary>
    public static void RaiseCanSpawnNewSet() => CanSpawnNewSet?.Invoke();

    /// <summary>Forgets every subscriber (tests start from a clean program state).</summary>
    public static void ClearCanSpawnNewSet() => CanSpawnNewSet = null;
}
