using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Physics;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Rider;

/// <summary>
/// The rider: everything that happens to it during a run. Its class-wide members are the run's
/// shared state (they outlive the scene load that starts every run; each has a reset point).
/// <para>
/// This file holds the scene references, the start and frame steps and the zone handler; the
/// other parts of the class hold the zone rows, the power-ups, the crashes and the revive.
/// </para>
/// </summary>
public partial class Character : Component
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

    private const float JumpSpeed = 5.5f;

    /// <summary>Set for the 4 seconds after a first side-wall hit: a second hit within them crashes.</summary>
    private bool hurtPlayer;

    /// <summary>The model row of the rider's grid, read from "ActiveScooter" at start.</summary>
    private int activeScooter;

    /// <summary>The multiplier routine started last, so that a new multiplier pickup can stop it.</summary>
    private Routine? spawnCoroutine;

    private RiderModelGrid? grid;

    // Read on first use as well as at start: a button may revive before the first frame has run.
    private RiderModelGrid Grid => grid ??= RiderModelGrid.FromFields(this, "scootObj", "animator");

    /// <summary>
    /// Turns the saved upgrade levels into the fill bars' emptying times: 11 s at level 0 up to
    /// 16 s at level 5. A level outside 0 to 5 leaves the time the scene gave.
    /// </summary>
    public void SetUpPowerUpTime()
    {
        powerupTimerMul = BarSeconds(SavedKeys.MultiplierUpgrade, powerupTimerMul);
        powerupTimerShield = BarSeconds(SavedKeys.ShieldUpgrade, powerupTimerShield);
        powerupTimerBooster = BarSeconds(SavedKeys.SpeedBoostUpgrade, powerupTimerBooster);
        powerupTimerSuperDel = BarSeconds(SavedKeys.SuperDelUpgrade, powerupTimerSuperDel);
    }

    /// <summary>
    /// Every run is a freshly loaded scene, so this is the rider's per-run reset: the run's count
    /// and flags, the effects, the tutorial zones, the upgrade times and the revive labels.
    /// </summary>
    protected override void Start()
    {
        rb = GetComponent<RigidBody>();
        if (rb is null)
        {
            Log.WriteOnce("rider.rb", "Character: no rigid body on " + Name + "; jump ramps give no lift");
        }
        else if (com is not null)
        {
            rb.CenterOfMass = com.LocalPosition;
        }

        delcounter = 0;
        revivePlayerUtilized = false;
        revivePlayer = false;
        twoMultiplier = false;
        shield = false;
        booster = false;
        superDelivery = false;

        // A run left by Home or Retry during a head start ends its routine with the scene, so the
        // flag would stay up: the next scene's frame step would drain the head-start bar from the
        // menu on, and that run's head start would show an empty bar.
        headStart = false;

        shieldEffect?.SetActive(false);
        multiplier?.SetActive(false);
        boosterEffect?.SetActive(false);
        superDeliveryEffect?.SetActive(false);
        hurtEffect?.SetActive(false);

        ftueColliders?.SetActive(Prefs.GetInt(SavedKeys.FTUE) == 0);
        RandomMission.missionDelivery = 0;
        SetUpPowerUpTime();
        GiveFirstStartRevives();
        ReviveCountText();
        activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
        _ = Grid;
    }

    /// <summary>Runs while paused too: frame time is 0 then, so the bars stand still.</summary>
    protected override void Update()
    {
        if (GameConstants.isJumpCharacter)
        {
            // The ramp's lift replaces whatever the body was doing, so every jump is the same height.
            if (rb is not null)
            {
                rb.Velocity = new Vector3(0f, JumpSpeed, 0f);
            }

            GameConstants.isJumpCharacter = false;
        }

        if (!CountHintHold(Time.DeltaTime))
        {
            DrainFillBars(Time.DeltaTime);
        }

        PollReviveAd();
    }

    private static void Drain(Image? bar, float deltaTime, float seconds)
    {
        if (bar is not null)
        {
            bar.FillAmount -= deltaTime / seconds;
        }
    }

    private static void PlayClip(AudioSource? source, AudioClip? clip)
    {
        if (source is null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    private float BarSeconds(SavedKey key, float current)
    {
        var level = PowerLevel(key);
        return level >= 0 ? BarBaseSeconds + level : current;
    }

    // The very first start gives three saved revives, so a newcomer's first crashes are forgiven.
    private void GiveFirstStartRevives()
    {
        if (Prefs.GetInt(SavedKeys.FirstTimeGift) != 0)
        {
            return;
        }

        Prefs.SetInt(SavedKeys.FirstTimeGift, 1);
        Prefs.SetInt(SavedKeys.ReviveCountButton, 3);
        if (reviveCount is not null)
        {
            reviveCount.Value = NumberText.ThreeDigits(Prefs.GetInt(SavedKeys.ReviveCountButton));
        }

        Prefs.Save();
    }

    // The shared bar drains once for each of its powers that runs, so two at once empty it faster.
    private void DrainFillBars(float deltaTime)
    {
        if (twoMultiplier)
        {
            Drain(multiplerFiller, deltaTime, powerupTimerMul);
        }

        if (shield)
        {
            Drain(powerUpsFiller, deltaTime, powerupTimerShield);
        }

        if (booster)
        {
            Drain(powerUpsFiller, deltaTime, powerupTimerBooster);
        }

        if (superDelivery)
        {
            Drain(powerUpsFiller, deltaTime, powerupTimerSuperDel);
        }

        if (headStart)
        {
            Drain(headStartFiller, deltaTime, powerupTimerHead);
        }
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
            HitSideWall(zone);
        }

        if (zone.CompareTag("BaseDeactivate"))
        {
            // The zone sits on the set it cleans up: switching the set off hands it back to its pool.
            zone.Transform.Parent?.GameObject.SetActive(false);
        }

        if (zone.CompareTag("Jump"))
        {
            TakeJumpRamp(zone);
        }

        if (zone.CompareTag("DeliveryLeft"))
        {
            Deliver("ThrowLeft");
        }

        if (zone.CompareTag("DeliveryRight"))
        {
            Deliver("ThrowRight");
        }

        if (zone.CompareTag("2X"))
        {
            PickUpMultiplier(zone);
        }

        if (zone.CompareTag("Shield"))
        {
            PickUpShield(zone);
        }

        if (zone.CompareTag("Boost"))
        {
            PickUpBoost(zone);
        }

        if (zone.CompareTag("SuperDel"))
        {
            PickUpSuperDelivery(zone);
        }

        if (zone.CompareTag("Right"))
        {
            right = true;
            ShowPictureHint(0);
        }

        if (zone.CompareTag("Left"))
        {
            left = true;
            ShowPictureHint(1);
        }

        if (zone.CompareTag("Break"))
        {
            // Reaching this point finishes the tutorial, even if the run ends before the stunt.
            Prefs.SetInt(SavedKeys.FTUE, 1);
            Prefs.Save();
            updown = true;
            ShowBreakHint();
        }

        if (zone.CompareTag("Cust"))
        {
            updown = true;
            ShowTextHint(0);
        }

        if (zone.CompareTag("PowerUp"))
        {
            updown = true;
            ShowTextHint(1);
        }

        if (zone.CompareTag("TrainSound"))
        {
            PlayClip(trainRiverSource, trainSound);
        }

        if (zone.CompareTag("RiverSound"))
        {
            PlayClip(trainRiverSource, riverSound);
        }

        if (zone.CompareTag("BreakableObject"))
        {
            HitBreakable(zone);
        }
    }
}
