using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;

namespace Hotlane.Game.Control;

/// <summary>
/// The lane controller on the rider's root: forward motion every physics step, lane changes and
/// stunt triggers from swipes, the tutorial gate. Disabled until a run begins. (Being built.)
/// </summary>
public class CharacterInputController : Component
{
    public const int k_StartingLane = 1;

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

    /// <summary>Moves the target lane by <paramref name="direction"/> (-1 left, +1 right; any value is accepted).</summary>
    public void ChangeLane(int direction)
    {
    }

    /// <summary>Puts the root back at <see cref="k_StartingPosition"/>, lane 1, collider centred.</summary>
    public void Init()
    {
    }

    /// <summary>Plays "Idle" on the rider after one second.</summary>
    public System.Collections.IEnumerator IdleAnimation()
    {
        yield break;
    }
}
