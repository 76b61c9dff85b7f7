using System.Globalization;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// Turns the main menu into a run: the play control's start, the retry's start after a reload,
/// the start animation, music and the lane controller; pausing by time scale; the store link.
/// <para>
/// Both ways into a run wait 2.5 s of game time for the start animation before the player gets
/// control; a retry first waits 0.1 s so that the freshly loaded scene has settled. Every wait
/// counts game time, so a pause holds the run start.
/// </para>
/// </summary>
public partial class GameManager : Component
{
    /// <summary>A run is in progress and the player has control.</summary>
    public static bool startGame;

    /// <summary>The next load of the game scene is a retry.</summary>
    public static bool restart;

    public CharacterInputController? characterController;
    public GameObject? inGameMusic;
    public AudioSource? baseSource;
    public AudioSource? sfx;
    public AudioClip? click;
    public AudioClip? close;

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

    public GameObject[] inGameScooter1 = [];
    public GameObject[] inGameScooter2 = [];
    public GameObject[] inGameScooter3 = [];
    public GameObject[] inGameScooter4 = [];
    public GameObject[] inGameScooter5 = [];

    public GameObject? MenuUI;
    public GameObject? inGameUI;
    public Text? coinsText;
    public GameObject? headStartButton;
    public Text? headStartTextCount;
    public GameObject? ftueColliders;

    private const float StartAnimationSeconds = 2.5f;
    private const float RetrySettleSeconds = 0.1f;
    private const float MusicOverlapSeconds = 2f;

    private int activeScooter;
    private RiderModelGrid? _grid;
    private GameObject?[]?[]? _variantLists;

    private RiderModelGrid Grid => _grid ??= RiderModelGrid.FromFields(this, "scootObj", "anim");

    private GameObject?[]?[] VariantLists =>
        _variantLists ??= [inGameScooter1, inGameScooter2, inGameScooter3, inGameScooter4, inGameScooter5];

    /// <summary>The play control: the first run of this scene load.</summary>
    public void StartGame()
    {
        ftueColliders?.SetActive(Prefs.GetInt(SavedKeys.FTUE) == 0);
        FirebaseEvents.Analytics("Total Game Played", "1");
        FirebaseEvents.Analytics("Play Button Click", "1");
        activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
        Grid.Play(activeScooter, "Start2");
        StartRoutine(StartCo());
    }

    /// <summary>Settings opened.</summary>
    public void SettingOn() => PlaySfx(click);

    /// <summary>Settings closed.</summary>
    public void SettingOff() => PlaySfx(close);

    public void PauseGame() => Time.TimeScale = 0f;

    public void ResumeGame() => Time.TimeScale = 1f;

    /// <summary>Opens the game's page in the store.</summary>
    public void RateUs() => App.OpenUrl("market://details?id=" + App.Identifier);

    protected override void Start()
    {
        activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
        ApplyChosenColour();
        if (coinsText is not null)
        {
            coinsText.Value = NumberText.FourDigits(Prefs.GetInt(SavedKeys.Coins));
        }

        if (restart)
        {
            StartRoutine(RestartCo());
        }
        else
        {
            // The menu is up: no run is in progress, whatever way the last one was left (home
            // from the pause panel, or after the side-wall game over, which leaves the flag set).
            // Without this the street's cars would drive behind the menu.
            startGame = false;
        }
    }

    // Run starts as steps, made once, like the rider's routines.
    private static readonly TimedSteps<GameManager> StartSteps = new(nameof(StartCo), first: null, StartAnimationSeconds, static manager => manager.BeginRun());

    private static readonly RestartSteps RestartCoSteps = new();

    // The menu music keeps playing under the in-game music for a moment, so the hand-over is not a cut.
    private static readonly TimedSteps<GameManager> StartGameSoundSteps = new(
        nameof(StartGameSound),
        first: null,
        MusicOverlapSeconds,
        static manager => manager.baseSource?.Stop());

    private static RoutineSteps StartCo() => StartSteps;

    private static RoutineSteps RestartCo() => RestartCoSteps;

    private static RoutineSteps StartGameSound() => StartGameSoundSteps;

    private void BeginRun()
    {
        ShowHeadStart();
        Character.gameOver = false;
        startGame = true;
        HandOver();
    }

    private void SettleRetry()
    {
        MenuUI?.SetActive(false);
        inGameUI?.SetActive(true);
        Character.gameOver = false;
        restart = false;
        activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
        ApplyChosenColour();
        Grid.Play(activeScooter, "Start2");
    }

    private void BeginRetriedRun()
    {
        ShowHeadStart();
        startGame = true;
        HandOver();
    }

    private void ApplyChosenColour()
    {
        // The shop stores 0 to 4 only; any other model (a damaged store) would leave the rider
        // standing on no scooter at all, so the free one is shown instead.
        var model = activeScooter;
        if (model is < 0 or >= RiderModelGrid.Models)
        {
            Log.WriteOnce("flow.model", "GameManager: ActiveScooter holds no model of the shop; showing model 0");
            model = 0;
        }

        RiderModelGrid.ApplyChosenColour(World, model, VariantLists, hideOtherModels: false);
    }

    private void ShowHeadStart()
    {
        var count = Prefs.GetInt(SavedKeys.HeadStartCount);
        var text = count.ToString(CultureInfo.InvariantCulture);
        Log.Write(text);

        // With none saved the control stays as the scene has it.
        if (count > 0)
        {
            headStartButton?.SetActive(true);
            if (headStartTextCount is not null)
            {
                headStartTextCount.Value = text;
            }
        }
    }

    private void HandOver()
    {
        inGameMusic?.SetActive(true);
        if (characterController is not null)
        {
            characterController.Enabled = true;
        }

        Grid.Play(activeScooter, "Idle");
        StartRoutine(StartGameSound());
    }

    private void PlaySfx(AudioClip? clip)
    {
        if (sfx is null)
        {
            return;
        }

        sfx.Clip = clip;
        sfx.Play();
    }
}
