using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// Turns the main menu into a run: the play control's start, the retry's start after a reload,
/// the start animation, music and the lane controller; pausing by time scale; the store link.
/// (Being built.)
/// </summary>
public class GameManager : Component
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

    public void StartGame()
    {
    }

    public void SettingOn()
    {
    }

    public void SettingOff()
    {
    }

    public void PauseGame()
    {
    }

    public void ResumeGame()
    {
    }

    public void RateUs()
    {
    }
}
