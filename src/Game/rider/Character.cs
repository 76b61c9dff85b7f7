using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Physics;
using Hotlane.Engine.UI;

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

    // ---- scene references (set in the scene; only rb is looked up at start) ----
    public AudioClip? deliverySound, superDeliverySound, pickUpSound, crashSound, speedBoost, shieldSound, jumpSound, trainSound, riverSound;
    public AudioSource? mainSource, pickUpSource, superDelSource, trainRiverSource;
    public Transform? com;
    public RigidBody? rb;
    public Text? delCount;
    public Image? multiplerFiller, powerUpsFiller, headStartFiller;
    public GameObject? multiplerObj, otherPowerUps, HeadStartPowerUps;
    public GameObject? shieldEffect, multiplier, boosterEffect, superDeliveryEffect, hurtEffect;
    public GameObject? gameOverPanel, panelRevive, outOfCoinPanel;
    public GameObject? ftue, ftueColliders;
    public Image? mainScrImg;
    public Sprite[] ftueImg = [];
    public GameObject[] infoText = [];
    public Text? headStartTextCount, reviveCount, reviveCoinCount;
    public GameObject? reviveCountObj, reviveCoinCountObj, coinImage;

    public GameObject? scootObj, scootObj_1, scootObj_2, scootObj_3, scootObj_4;
    public GameObject? scootObj1, scootObj1_1, scootObj1_2, scootObj1_3, scootObj1_4;
    public GameObject? scootObj2, scootObj2_1, scootObj2_2, scootObj2_3, scootObj2_4;
    public GameObject? scootObj3, scootObj3_1, scootObj3_2, scootObj3_3, scootObj3_4;
    public GameObject? scootObj4, scootObj4_1, scootObj4_2, scootObj4_3, scootObj4_4;

    public Animator? animator, animator_1, animator_2, animator_3, animator_4;
    public Animator? animator1, animator1_1, animator1_2, animator1_3, animator1_4;
    public Animator? animator2, animator2_1, animator2_2, animator2_3, animator2_4;
    public Animator? animator3, animator3_1, animator3_2, animator3_3, animator3_4;
    public Animator? animator4, animator4_1, animator4_2, animator4_3, animator4_4;

    // ---- timer lengths: the time a full fill bar takes to empty, seconds ----
    public float powerupTimerMul, powerupTimerShield, powerupTimerBooster, powerupTimerSuperDel, powerupTimerHead;

    /// <summary>Turns the saved upgrade levels into the fill bars' emptying times. (Being built.)</summary>
    public void SetUpPowerUpTime()
    {
    }

    /// <summary>The revive button: a saved revive first, else 300 coins. (Being built.)</summary>
    public void ReviveCoinAndCount()
    {
    }

    /// <summary>Revive after a rewarded video. (Being built.)</summary>
    public void RevivePlayer()
    {
    }

    /// <summary>The decline button of the revive panel: the final game over. (Being built.)</summary>
    public void NoThanks()
    {
    }

    /// <summary>Refreshes the revive button's labels. (Being built.)</summary>
    public void ReviveCountText()
    {
    }

    /// <summary>The head-start button: spends one head start. (Being built.)</summary>
    public void HeadStart()
    {
    }

    /// <summary>Refreshes the head-start count label. (Being built.)</summary>
    public void HeadStartText()
    {
    }

    /// <summary>Starts a multiplier routine without stopping a running one or refilling its bar. (Being built.)</summary>
    public void startSpawnCoroutine()
    {
    }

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
