using System.Numerics;
using Hotlane.Content.Access;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Screens;

/// <summary>
/// Settings: three large switches (music, effects, the tutorial), each with its icon and "ON" or
/// "OFF" in words as well as colour, the control that opens the game's store page, and under them
/// the accessibility settings (reduced motion, shape cues, the text size). Opening
/// and closing the screen give the settings sounds. The switches' component sits on the canvas,
/// which is up from the scene's start, so the saved settings are restored before the first frame
/// even though this screen is hidden then.
/// </summary>
internal sealed class SettingsScreen : MenuScreen
{
    /// <summary>The names scripts and tests find the settings' objects by.</summary>
    public static class Names
    {
        public const string Root = "SettingsScreen";
        public const string Music = "Music";
        public const string Effects = "Effects";
        public const string Tutorial = "Tutorial";
        public const string RateUs = "RateUs";
        public const string ClearPictures = "ClearPictures";

        /// <summary>The smooth-edges (anti-aliasing) switch: "EdgesSwitch".</summary>
        public const string Edges = "Edges";

        public const string ReducedMotion = "ReducedMotion";
        public const string ShapeCues = "ShapeCues";

        /// <summary>The row that flips a switch: "MusicSwitch", "EffectsSwitch", "TutorialSwitch", "EdgesSwitch", "ReducedMotionSwitch", "ShapeCuesSwitch".</summary>
        public static string Switch(string name) => name + "Switch";

        /// <summary>A text-size choice: "TextSize100", "TextSize125", "TextSize150".</summary>
        public static string TextSize(int percent) => "TextSize" + NumberText.Plain(percent);
    }

    public override string Name => Names.Root;

    public override string MenuState => "SettingActive";

    public SwitchRow Music { get; private set; } = null!;

    public SwitchRow Effects { get; private set; } = null!;

    public SwitchRow Tutorial { get; private set; } = null!;

    public Button RateUs { get; private set; } = null!;

    /// <summary>Deletes the pictures the share controls saved.</summary>
    public Button ClearPictures { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    /// <summary>Smooth edges: the window's anti-aliasing.</summary>
    public SwitchRow Edges { get; private set; } = null!;

    /// <summary>Reduced motion, shape cues and the text size.</summary>
    public AccessRows Access { get; private set; } = null!;

    public AccessSettings AccessSettings { get; private set; } = null!;

    protected override string Title => "SETTINGS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
        Music = SwitchRow.Build(kit, content, Names.Music, "MUSIC", -60f, 150f);
        Effects = SwitchRow.Build(kit, content, Names.Effects, "EFFECTS", -230f, 150f);
        Tutorial = SwitchRow.Build(kit, content, Names.Tutorial, "TUTORIAL", -400f, 150f);
        kit.Label("Tutorial hint", content, "When it is on, your next run starts with the riding lesson.", 40, Anchor.Top, new Vector2(0f, -556f), new Vector2(900f, 70f), UiPalette.Muted, bold: false);

        RateUs = kit.CaptionButton(Names.RateUs, content, "RATE HOTLANE", 60, Anchor.Top, new Vector2(0f, -660f), new Vector2(760f, 150f), UiPalette.Accent, kit.Sprites.Achievements);
        ClearPictures = kit.CaptionButton(Names.ClearPictures, content, "CLEAR PICTURES", 54, Anchor.Top, new Vector2(0f, -840f), new Vector2(760f, 140f), UiPalette.Secondary, kit.Sprites.Bin);
        kit.Label("Clear pictures hint", content, "Deletes the pictures you shared. F12 screenshots stay.", 38, Anchor.Top, new Vector2(0f, -990f), new Vector2(900f, 70f), UiPalette.Muted, bold: false);
        Edges = SwitchRow.Build(kit, content, Names.Edges, "SMOOTH EDGES", -1072f, 110f, 48, kit.Sprites.Settings);
        kit.Label("Edges hint", content, "Takes effect the next time Hotlane starts.", 36, Anchor.Top, new Vector2(0f, -1186f), new Vector2(900f, 50f), UiPalette.Muted, bold: false);
        Access = AccessRows.Build(kit, content, -1244f);
    }

    protected override void BindContent(SceneLinks scene)
    {
        var s = UiSprites.Shared;
        var sounds = scene.Sounds;
        Audio = scene.Ui.Canvas.AddComponent<AudioManager>(a =>
        {
            a.musicSlider = Music.Slider;
            a.sfxSlider = Effects.Slider;
            a.tutoSlider = Tutorial.Slider;
            a.musicSliderImage = Music.Icon;
            a.sfxSliderImage = Effects.Icon;
            a.tutorialSliderImage = Tutorial.Icon;
            a.musicOn = s.MusicOn;
            a.musicOff = s.MusicOff;
            a.sfxOn = s.SoundOn;
            a.sfxOff = s.SoundOff;
            a.tutorialOn = s.TutorialOn;
            a.tutorialOff = s.TutorialOff;
            a.musicOnObj = Music.OnObject;
            a.musicOffObj = Music.OffObject;
            a.sfxOnObj = Effects.OnObject;
            a.sfxOffObj = Effects.OffObject;
            a.tutoOnObj = Tutorial.OnObject;
            a.tutoOffObj = Tutorial.OffObject;
            a.music1 = sounds.Music.ElementAtOrDefault(0);
            a.music2 = sounds.Music.ElementAtOrDefault(1);
            a.music3 = sounds.Music.ElementAtOrDefault(2);
            a.otherMusic = [.. sounds.Music.Skip(3)];
            a.sfx1 = sounds.Effects.ElementAtOrDefault(0);
            a.sfx2 = sounds.Effects.ElementAtOrDefault(1);
            a.sfx3 = sounds.Effects.ElementAtOrDefault(2);
            a.sfx4 = sounds.Effects.ElementAtOrDefault(3);
            a.sfx5 = sounds.Effects.ElementAtOrDefault(4);
            a.otherSfx = [.. sounds.Effects.Skip(5)];
        });

        Music.Relay.Changed.Add(Audio.MusicValueChange);
        Effects.Relay.Changed.Add(Audio.SFXValueChange);
        Tutorial.Relay.Changed.Add(Audio.Tutorial);
        Bind(RateUs, scene.Manager.RateUs);
        Bind(ClearPictures, scene.Share.Clear_SavedScreenShots);
        var edges = scene.Ui.Canvas.AddComponent<AntiAliasingSetting>(e =>
        {
            e.edgesSlider = Edges.Slider;
            e.onObj = Edges.OnObject;
            e.offObj = Edges.OffObject;
        });
        Edges.Relay.Changed.Add(edges.EdgesValueChange);
        AccessSettings = Access.Bind(scene);
    }

    /// <summary>Closing the settings gives their closing sound, then home.</summary>
    protected override Action[] BackActions(SceneLinks scene) => [scene.Manager.SettingOff, scene.Menu.Home];
}
