using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Content.Access;

/// <summary>
/// The accessibility settings: restores them from the saved keys before the first frame, saves
/// each as soon as the player changes it, and applies it at once: the text scale lays the screens
/// and the in-game interface out again, shape cues swap the power-up bars and show or hide the
/// street's cues. Reduced motion needs nothing here: the slides, blinks and pops read it each
/// time they start.
/// </summary>
internal sealed class AccessSettings : Component
{
    private TextScaler? _text;
    private HudScaleLayout? _hud;

    public Slider? MotionSlider { get; set; }

    public Slider? CuesSlider { get; set; }

    /// <summary>The switches' "ON" and "OFF" words: [motion on, motion off, cues on, cues off].</summary>
    public GameObject[] StateWords { get; set; } = [];

    /// <summary>The text-size choices' faces and their underlines, in the order of <see cref="AccessPrefs.Scales"/>.</summary>
    public Image[] SizeFaces { get; set; } = [];

    public GameObject[] SizeMarks { get; set; } = [];

    /// <summary>The scene's screens, for the text scale.</summary>
    public IReadOnlyList<Screen> Screens { get; set; } = [];

    /// <summary>The in-game interface's root.</summary>
    public GameObject? Hud { get; set; }

    public HudShapeCues? HudCues { get; set; }

    /// <summary>The menus' and panels' labels as the text scale lays them out; null until a scale above 100 % was first asked for.</summary>
    public TextScaler? Text => _text;

    /// <summary>The in-game interface's layout.</summary>
    public HudScaleLayout? HudLayout => _hud;

    /// <summary>The reduced-motion switch moved: saved as 1 (on) or 0 (off).</summary>
    public void ReducedMotionChange()
    {
        var on = IsOn(MotionSlider);
        Save(SavedKeys.ReducedMotion, on ? 1 : 0);
        ShowWords(0, on);
    }

    /// <summary>The shape-cues switch moved: saved, and the bars and the street's cues follow at once.</summary>
    public void ShapeCuesChange()
    {
        var on = IsOn(CuesSlider);
        Save(SavedKeys.ShapeCues, on ? 1 : 0);
        ShowWords(2, on);
        ApplyCues(on);
    }

    /// <summary>A text size was chosen (in per cent, as the choices carry it): saved, and every screen laid out again.</summary>
    public void TextScaleChange(int percent)
    {
        if (Array.IndexOf(AccessPrefs.Scales, percent) < 0)
        {
            return;
        }

        Save(SavedKeys.TextScale, percent);
        ApplyScale(AccessPrefs.ScaleOf(percent));
    }

    protected override void Start()
    {
        // The in-game interface is taken as built, before anything is scaled; the menus' labels
        // the first time a scale above 100 % is asked for (nothing else lays them out meanwhile),
        // so a scene at 100 %, the one reloaded for every run, spends no time on them.
        _hud = Hud is null ? null : HudScaleLayout.For(Hud);

        var world = World;
        SetQuietly(MotionSlider, AccessPrefs.ReducedMotion(world));
        SetQuietly(CuesSlider, AccessPrefs.ShapeCues(world));
        ShowWords(0, AccessPrefs.ReducedMotion(world));
        ShowWords(2, AccessPrefs.ShapeCues(world));

        // The street's cues look for themselves as their sets come out; only the bars need telling.
        if (AccessPrefs.ShapeCues(world))
        {
            HudCues?.Apply(true);
        }

        ApplyScale(AccessPrefs.TextScale(world));
    }

    private static bool IsOn(Slider? slider) => slider is not null && slider.Value != 0f;

    // Restoring a switch is not a change the player made: nothing is written back.
    private static void SetQuietly(Slider? slider, bool on)
    {
        if (slider is not null)
        {
            slider.SetValueWithoutNotify(on ? 1f : 0f);
        }
    }

    // "ON" or "OFF" beside a switch, in words as well as the switch's colour.
    private void ShowWords(int first, bool on)
    {
        if (first + 1 < StateWords.Length)
        {
            StateWords[first].SetActive(on);
            StateWords[first + 1].SetActive(!on);
        }
    }

    private void Save(SavedKey key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private void ApplyCues(bool on)
    {
        HudCues?.Apply(on);

        // The cues of the sets out now; the others look for themselves when they are placed.
        foreach (var go in GameObject.Scene.AllObjects())
        {
            go.GetComponent<ShapeCueMark>()?.Show(on);
        }
    }

    private void ApplyScale(float scale)
    {
        if (_text is null && scale > 1f)
        {
            _text = TextScaler.For(Screens);
        }

        _text?.Apply(scale);
        _hud?.Apply(scale);
        var percent = (int)MathF.Round(scale * 100f);
        for (var i = 0; i < SizeFaces.Length; i++)
        {
            var chosen = AccessPrefs.Scales[i] == percent;
            SizeFaces[i].Color = chosen ? UiPalette.Accent : UiPalette.Track;
            if (i < SizeMarks.Length)
            {
                SizeMarks[i].SetActive(chosen);
            }
        }
    }
}
