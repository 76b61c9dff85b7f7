using Hotlane.Engine.Storage;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// The settings screen's smooth-edges switch: on is four-times multisampling, off is none. It
/// saves as soon as it moves; the window reads the saved value when it opens, at the next start
/// (a window's multisampling is fixed when it is made).
/// Until a player chooses, the switch shows what the window opened with (multisampling) and,
/// once the window has chosen from its first frames, that choice.
/// </summary>
public class AntiAliasingSetting : Component
{
    /// <summary>Not chosen yet: the window opens multisampled and chooses from its first frames.</summary>
    public const int NotChosen = 0;

    public const int Off = 1;

    public const int Multisample4x = 4;

    public Slider? edgesSlider;
    public GameObject? onObj, offObj;

    private int _shown = -1;

    /// <summary>The value in force: the saved one, or <see cref="NotChosen"/> for anything else.</summary>
    public static int Read(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var saved = prefs.GetInt(SavedKeys.AntiAliasing);
        return saved is Off or Multisample4x ? saved : NotChosen;
    }

    /// <summary>Whether a window opened for <paramref name="value"/> is multisampled; not chosen opens at the best.</summary>
    public static bool IsMultisampled(int value) => value != Off;

    /// <summary>The switch moved.</summary>
    public void EdgesValueChange()
    {
        var on = edgesSlider is not null && edgesSlider.Value != 0f;
        Prefs.SetInt(SavedKeys.AntiAliasing, on ? Multisample4x : Off);
        Prefs.Save();
        Show();
    }

    protected override void Start() => Show();

    // The window may choose while the screen is up (its first frames): the switch follows. Once
    // a choice is saved only the switch changes it, and it shows what it saves itself, so the
    // watch ends there.
    protected override void Update()
    {
        var saved = Read(Prefs);
        if (IsMultisampled(saved) ? _shown != 1 : _shown != 0)
        {
            Show();
        }

        if (saved != NotChosen)
        {
            Enabled = false;
        }
    }

    private void Show()
    {
        var on = IsMultisampled(Read(Prefs));
        _shown = on ? 1 : 0;
        edgesSlider?.SetValueWithoutNotify(on ? 1f : 0f);
        onObj?.SetActive(on);
        offObj?.SetActive(!on);
    }
}
