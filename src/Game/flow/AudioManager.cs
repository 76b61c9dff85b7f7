using Hotlane.Engine.Audio;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// The settings screen's three switches: music, sound effects and the first-run tutorial. At the
/// scene's start it writes the first-start values and restores the switches and the volumes
/// from the saved keys; each switch saves as soon as it moves. A switch counts as on at any value
/// but 0. The volumes it sets are the switches' levels: each source keeps the loudness it was
/// mixed at under them.
/// <para>
/// The scene has more effect sources than the five effect slots (the rider's, the swipe's, the
/// clicks'), so <see cref="otherSfx"/> and <see cref="otherMusic"/> take the rest: the effects
/// switch silences every effect of the game, not just five of them.
/// </para>
/// </summary>
public class AudioManager : Component
{
    public Slider? musicSlider, sfxSlider, tutoSlider;
    public Image? musicSliderImage, sfxSliderImage, tutorialSliderImage;
    public Sprite? musicOn, musicOff, sfxOn, sfxOff, tutorialOn, tutorialOff;
    public GameObject? musicOnObj, musicOffObj, sfxOnObj, sfxOffObj, tutoOnObj, tutoOffObj;
    public AudioSource? music1, music2, music3;
    public AudioSource? sfx1, sfx2, sfx3, sfx4, sfx5;

    /// <summary>Music sources beyond the three slots, switched with them.</summary>
    public AudioSource?[] otherMusic = [];

    /// <summary>Effect sources beyond the five slots, switched with them.</summary>
    public AudioSource?[] otherSfx = [];

    private const int On = 1;
    private const int Off = 2;

    /// <summary>The music slider moved.</summary>
    public void MusicValueChange()
    {
        var on = IsOn(musicSlider);
        ShowMusic(on);
        Prefs.SetInt(SavedKeys.MusicSetting, on ? On : Off);
        Prefs.Save();
        SetMusicVolume(on ? 1f : 0f);
    }

    /// <summary>The effects slider moved.</summary>
    public void SFXValueChange()
    {
        var on = IsOn(sfxSlider);
        ShowSfx(on);
        Prefs.SetInt(SavedKeys.SFXSetting, on ? On : Off);
        Prefs.Save();
        SetSfxVolume(on ? 1f : 0f);
    }

    /// <summary>The tutorial slider moved: on means the next run plays the tutorial ("FTUE" 0).</summary>
    public void Tutorial()
    {
        var on = IsOn(tutoSlider);
        ShowTutorial(on);
        Prefs.SetInt(SavedKeys.FTUE, on ? 0 : 1);
        Prefs.Save();
    }

    protected override void Start()
    {
        if (Prefs.GetInt(SavedKeys.MusicSetting) == 0)
        {
            Prefs.SetInt(SavedKeys.MusicSetting, On);
            Prefs.Save();
            SetMusicVolume(1f);
        }

        if (Prefs.GetInt(SavedKeys.SFXSetting) == 0)
        {
            Prefs.SetInt(SavedKeys.SFXSetting, On);
            Prefs.Save();
            SetSfxVolume(1f);
        }

        // The sliders are set without their notification: a restore only shows what is saved.
        switch (Prefs.GetInt(SavedKeys.MusicSetting))
        {
            case Off:
                musicSlider?.SetValueWithoutNotify(0f);
                ShowMusic(false);
                SetMusicVolume(0f);
                break;
            case On:
                musicSlider?.SetValueWithoutNotify(1f);
                ShowMusic(true);
                SetMusicVolume(1f);
                break;
            default:
                break;
        }

        switch (Prefs.GetInt(SavedKeys.SFXSetting))
        {
            case Off:
                sfxSlider?.SetValueWithoutNotify(0f);
                ShowSfx(false);
                SetSfxVolume(0f);
                break;
            case On:
                sfxSlider?.SetValueWithoutNotify(1f);
                ShowSfx(true);
                SetSfxVolume(1f);
                break;
            default:
                break;
        }

        switch (Prefs.GetInt(SavedKeys.FTUE))
        {
            case 1:
                tutoSlider?.SetValueWithoutNotify(0f);
                ShowTutorial(false);
                break;
            case 0:
                tutoSlider?.SetValueWithoutNotify(1f);
                ShowTutorial(true);
                break;
            default:
                break;
        }
    }

    private static bool IsOn(Slider? slider) => slider is not null && slider.Value != 0f;

    private static void Show(bool on, Image? icon, Sprite? onSprite, Sprite? offSprite, GameObject? onObj, GameObject? offObj)
    {
        if (icon is not null)
        {
            icon.Sprite = on ? onSprite : offSprite;
        }

        offObj?.SetActive(!on);
        onObj?.SetActive(on);
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    private void ShowMusic(bool on) => Show(on, musicSliderImage, musicOn, musicOff, musicOnObj, musicOffObj);

    private void ShowSfx(bool on) => Show(on, sfxSliderImage, sfxOn, sfxOff, sfxOnObj, sfxOffObj);

    private void ShowTutorial(bool on) => Show(on, tutorialSliderImage, tutorialOn, tutorialOff, tutoOnObj, tutoOffObj);

    private void SetMusicVolume(float volume)
    {
        SetVolume(music1, volume);
        SetVolume(music2, volume);
        SetVolume(music3, volume);
        foreach (var source in otherMusic)
        {
            SetVolume(source, volume);
        }
    }

    private void SetSfxVolume(float volume)
    {
        SetVolume(sfx1, volume);
        SetVolume(sfx2, volume);
        SetVolume(sfx3, volume);
        SetVolume(sfx4, volume);
        SetVolume(sfx5, volume);
        foreach (var source in otherSfx)
        {
            SetVolume(source, volume);
        }
    }
}
