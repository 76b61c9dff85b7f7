using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;

namespace Hotlane.Game.Control;

/// <summary>
/// The lane controller on the rider's root: forward motion every physics step, lane changes and
/// stunt triggers from swipes, the tutorial gate. Disabled until a run begins.
/// <para>
/// The root carries the forward motion and the collider child carries the lane offset, so the
/// distance meter on the root counts only the ride along the street. Lanes have no limit here: the
/// street's side walls bound them, by raising <see cref="GameConstants.isResetCharacter"/>, which
/// sends a lane change in progress back to the lane it left.
/// </para>
/// <para>
/// The grid fields (scootObj..., anim...) are read once when the component starts; wire them in
/// the scene before the run enables it.
/// </para>
/// </summary>
public class CharacterInputController : Component
{
    public const int k_StartingLane = 1;

    private const float BoostSpeed = 5f;

    public Transform? characterCollider;
    public float laneChangeSpeed = 1f;
    public SwipeMovement? swipe;
    public int m_CurrentLane = k_StartingLane;
    public int prevDir = 1;
    public Vector3 m_TargetPosition;
    public Vector3 k_StartingPosition = new(0f, 0f, 2f);
    public float laneOffset = 1f;
    public float laneOffsetCenter = 1f;
    public float laneOffsetLast = 1f;
    public float forward_Speed;
    public bool isChangingLane;
    public AudioClip? swipeSound;
    public AudioSource? mainSource;
    public GameObject? ftue;
    public GameObject[] infoText = [];

    public Animator? anim, anim_1, anim_2, anim_3, anim_4;
    public Animator? anim1, anim1_1, anim1_2, anim1_3, anim1_4;
    public Animator? anim2, anim2_1, anim2_2, anim2_3, anim2_4;
    public Animator? anim3, anim3_1, anim3_2, anim3_3, anim3_4;
    public Animator? anim4, anim4_1, anim4_2, anim4_3, anim4_4;

    public GameObject? scootObj, scootObj_1, scootObj_2, scootObj_3, scootObj_4;
    public GameObject? scootObj1, scootObj1_1, scootObj1_2, scootObj1_3, scootObj1_4;
    public GameObject? scootObj2, scootObj2_1, scootObj2_2, scootObj2_3, scootObj2_4;
    public GameObject? scootObj3, scootObj3_1, scootObj3_2, scootObj3_3, scootObj3_4;
    public GameObject? scootObj4, scootObj4_1, scootObj4_2, scootObj4_3, scootObj4_4;

    public int activeScooter;

    private RiderModelGrid? grid;

    // Read on first use as well as at start: a scene may start IdleAnimation before the run enables us.
    private RiderModelGrid Grid => grid ??= RiderModelGrid.FromFields(this, "scootObj", "anim");

    /// <summary>
    /// The forward speed for the run state and distance: held still while the run is over or the
    /// revive offer is open, the boost before the tutorial hold (a head start rides through a hint
    /// point), then the distance bands.
    /// </summary>
    public static float ForwardSpeed(float firstBandSpeed)
    {
        if (Character.gameOver || Character.revivePlayer)
        {
            return 0f;
        }

        if (Character.booster)
        {
            return BoostSpeed;
        }

        if (Character.ftuebool)
        {
            return 0f;
        }

        var d = DistanceManager.distanceTravelled;
        return d switch
        {
            <= 100f => firstBandSpeed,
            <= 200f => 2.6f,
            <= 300f => 2.8f,
            <= 400f => 3.0f,
            <= 500f => 3.2f,
            <= 600f => 3.4f,
            _ => 3.6f,
        };
    }

    /// <summary>The collider's x for a lane number: the start lane 1 is the centre.</summary>
    public float LaneX(int lane) => lane switch
    {
        1 => 0f,
        2 => laneOffsetCenter,
        3 => 2f * laneOffsetLast,
        4 => 3f * laneOffsetLast,
        _ => laneOffset * (lane - 1),
    };

    /// <summary>Moves the target lane by <paramref name="direction"/> (-1 left, +1 right; any value is accepted).</summary>
    public void ChangeLane(int direction)
    {
        prevDir = -direction;
        m_CurrentLane += direction;
        m_TargetPosition = new Vector3(LaneX(m_CurrentLane), 0f, 0f);
        isChangingLane = true;
    }

    /// <summary>Puts the root back at <see cref="k_StartingPosition"/>, lane 1, collider centred.</summary>
    public void Init()
    {
        Transform.Position = k_StartingPosition;
        m_TargetPosition = Vector3.Zero;
        m_CurrentLane = k_StartingLane;
        if (characterCollider is not null)
        {
            characterCollider.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Plays "Idle" on the rider after one second.</summary>
    public System.Collections.IEnumerator IdleAnimation()
    {
        yield return Wait.Seconds(1f);
        if (Character.gameOver || Character.revivePlayer)
        {
            yield break;
        }

        // Rows differ in how their idle was rigged: the first two follow the shown colour, model 2
        // idles on its first animator only, models 3 and 4 on all five colours at once.
        var row = activeScooter;
        switch (row)
        {
            case 0:
            case 1:
                Grid.Play(row, "Idle");
                break;
            case 2:
                Grid.AnimatorAt(2, 0)?.Play("Idle");
                break;
            case 3:
            case 4:
                for (var column = 0; column < RiderModelGrid.Colours; column++)
                {
                    Grid.AnimatorAt(row, column)?.Play("Idle");
                }

                break;
            default:
                break;
        }
    }

    protected override void Start()
    {
        activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
        _ = Grid;
        if (swipe is null)
        {
            Log.WriteOnce("lanes.swipe", "CharacterInputController: no swipe detector wired; swipes are ignored");
        }

        if (characterCollider is null)
        {
            Log.WriteOnce("lanes.collider", "CharacterInputController: no collider object wired; lane changes do not move the rider");
        }
    }

    protected override void Update()
    {
        if (!Character.gameOver && !Character.revivePlayer && swipe is not null)
        {
            if (Character.ftuebool)
            {
                HandleTutorialSwipes(swipe);
            }
            else
            {
                HandleSwipes(swipe);
            }
        }

        MoveTowardLane();
    }

    protected override void FixedUpdate()
    {
        var speed = ForwardSpeed(forward_Speed);
        Transform.Position -= Vector3.UnitZ * (Time.FixedDeltaTime * speed);
    }

    private void HandleSwipes(SwipeMovement input)
    {
        if (input.SwipeUp)
        {
            Grid.SetTrigger(activeScooter, "Dash");
            Character.brkObj = true;
        }

        if (input.SwipeDown)
        {
            Grid.SetTrigger(activeScooter, "Wheele");
            Character.brkObj = true;
        }

        if (input.SwipeLeft)
        {
            PlaySwipeSound();
            Grid.SetTrigger(activeScooter, "moveLeft");
            Character.brkObj = false;
            ChangeLane(-1);
        }

        if (input.SwipeRight)
        {
            PlaySwipeSound();
            Grid.SetTrigger(activeScooter, "moveRight");
            Character.brkObj = false;
            ChangeLane(+1);
        }
    }

    // The rider is held at a hint point until the one swipe the hint asks for; any other swipe is
    // dropped so a player cannot skip the lesson by swiping at random.
    private void HandleTutorialSwipes(SwipeMovement input)
    {
        Log.Write("Tut Active");

        if (input.SwipeUp && Character.updown)
        {
            Grid.SetTrigger(activeScooter, "Dash");
            Character.brkObj = true;
            Character.ftuebool = false;
            Character.updown = false;
            HideTutorial();
        }

        if (input.SwipeDown && Character.updown)
        {
            Grid.SetTrigger(activeScooter, "Wheele");
            Character.brkObj = true;
            Character.ftuebool = false;
            Character.updown = false;
            HideTutorial();
        }

        if (input.SwipeLeft && Character.left)
        {
            Character.ftuebool = false;
            Character.left = false;
            HideTutorial();
            PlaySwipeSound();
            Grid.SetTrigger(activeScooter, "moveLeft");
            ChangeLane(-1);
        }

        if (input.SwipeRight && Character.right)
        {
            Character.ftuebool = false;
            Character.right = false;
            HideTutorial();
            PlaySwipeSound();
            Grid.SetTrigger(activeScooter, "moveRight");
            ChangeLane(+1);
        }
    }

    // Runs whatever the run state, so a lane change under way when the run ends still completes.
    private void MoveTowardLane()
    {
        if (!isChangingLane)
        {
            return;
        }

        if (GameConstants.isResetCharacter)
        {
            ChangeLane(prevDir);
            GameConstants.isResetCharacter = false;
        }

        if (characterCollider is null)
        {
            return;
        }

        var position = MathX.MoveTowards(characterCollider.LocalPosition, m_TargetPosition, laneChangeSpeed * Time.DeltaTime);
        characterCollider.LocalPosition = position;
        if (position == m_TargetPosition)
        {
            isChangingLane = false;
        }
    }

    private void PlaySwipeSound()
    {
        if (mainSource is null)
        {
            return;
        }

        mainSource.Clip = swipeSound;
        mainSource.Play();
    }

    private void HideTutorial()
    {
        ftue?.SetActive(false);
        for (var i = 0; i < infoText.Length; i++)
        {
            infoText[i]?.SetActive(false);
        }
    }
}
