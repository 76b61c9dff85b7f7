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

    /// <summary>
    /// The rider's collider entered a zone: act on the zone's tag. Every tag of the street's zone
    /// table is tested in turn, without stopping at a match; a zone carries one tag, so one row
    /// acts, and a row may change the scene (a pool placing a set) without hiding the rows after it.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.GameObject;

        if (zone.CompareTag("BaseTrigger"))
        {
            RaiseCanSpawnNewSet();
        }

        if (zone.CompareTag("SideWall"))
        {
            HitSideWall();
        }

        if (zone.CompareTag("BaseDeactivate"))
        {
            // The zone sits on the set it cleans up: switching the set off hands it back to its pool.
            zone.Transform.Parent?.GameObject.SetActive(false);
        }
    }

    private void HitSideWall()
    {
        // The line carries the hurt flag. The hurt window (a second hit within it crashes) comes
        // with the crash rules; until then every hit is a first hit, so the flag reads False.
        Log.Write("In collisonFalse");

        // Before anything else: the lane controller sends the rider back toward the lane it left.
        GameConstants.isResetCharacter = true;
    }
}
