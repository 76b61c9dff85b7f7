/*
 * Checks how the saved music, effects and tutorial settings reach the sliders, icons and audio
 * sources, and how moving a slider stores them again. MusicSetting and SFXSetting hold 1 for on
 * and 2 for off, while FTUE works the other way round, with 0 for tutorial on and 1 for off.
 * Rig.Open saves the wanted keys, builds a scene with three music and seven effect sources,
 * connects the sliders to their handlers and runs one frame. Tests then look at the volumes, at
 * the live preferences through Saved, and at the persisted ones through OnDisk.
 */
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public sealed class AudioManagerTests : GameTest
{
    [Fact]
    public void FirstLaunch_SavesBothSettingsOn_AllAtFullLevel_AndShowsTheTutorialOn()
    {
        // No keys are passed, so the 1s read back below were written by the start-up itself.
        var r = Rig.Open();

        Assert.Equal((1, 1), (r.Saved("MusicSetting"), r.Saved("SFXSetting")));
        Assert.All(r.Music.Concat(r.Effects), s => Assert.Equal(1f, s.Volume));
        Assert.Equal((1f, 1f, 1f), (r.Audio.musicSlider!.Value, r.Audio.sfxSlider!.Value, r.Audio.tutoSlider!.Value));
        Assert.True(r.Audio.tutoOnObj!.ActiveSelf);
        Assert.False(r.Audio.tutoOffObj!.ActiveSelf);
        Assert.Same(r.Audio.tutorialOn, r.Audio.tutorialSliderImage!.Sprite);
    }

    [Fact]
    public void EffectsSavedOff_SilencesEveryEffectSource_BeyondTheFiveSlotsToo_AndLeavesTheMusic()
    {
        var r = Rig.Open(("MusicSetting", 1), ("SFXSetting", 2), ("FTUE", 1));

        // Effects includes the two sources handed over through otherSfx as well as sfx1 to sfx5,
        // so a mute that covered just the numbered slots would fail here.
        Assert.All(r.Effects, s => Assert.Equal(0f, s.OutputVolume));
        Assert.All(r.Music, s => Assert.Equal(1f, s.Volume));
        Assert.Equal(0f, r.Audio.sfxSlider!.Value);
        Assert.True(r.Audio.sfxOffObj!.ActiveSelf);
        Assert.Same(r.Audio.sfxOff, r.Audio.sfxSliderImage!.Sprite);
    }

    [Fact]
    public void ASwitchedOnSource_KeepsTheLoudnessItWasMixedAt()
    {
        var r = Rig.Open(("MusicSetting", 2), ("SFXSetting", 1));
        // Gain is set while the music is off. Switching on must bring back the volume without
        // touching the gain, so the output is 0.45 and not 1.
        r.Music[0].Gain = 0.45f;

        r.Audio.musicSlider!.Value = 1f;

        Assert.Equal(0.45f, r.Music[0].OutputVolume, 3);
        Assert.Equal(1, r.Saved("MusicSetting"));
    }

    [Fact]
    public void AMusicSettingOutsideItsValues_LeavesTheMusicSwitchAsBuilt_WhileEffectsAndTutorialAreRestored()
    {
        // 9 is neither on (1) nor off (2). The slider is built at 0.5, a position neither setting
        // would give it, so any attempt to restore it would show.
        var r = Rig.Open(before: rig =>
        {
            rig.Prefs.SetInt("MusicSetting", 9);
            rig.Prefs.SetInt("SFXSetting", 2);
            rig.Prefs.SetInt("FTUE", 1);
        }, musicBuilt: 0.5f);

        Assert.Equal(0.5f, r.Audio.musicSlider!.Value);
        Assert.Equal(9, r.Saved("MusicSetting"));
        Assert.All(r.Music, s => Assert.Equal(1f, s.Volume));
        Assert.Equal(0f, r.Audio.sfxSlider!.Value);
        Assert.Equal(0f, r.Audio.tutoSlider!.Value);
        Assert.True(r.Audio.tutoOffObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.2f, 1, 1f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(0f, 2, 0f)]
    public void AnyValueButZero_CountsAsOn(float value, int saved, float volume)
    {
        // The switch has no middle level: 0.2 saves 1 and plays at volume 1, not at 0.2.
        var r = Rig.Open(("MusicSetting", 1), ("SFXSetting", 1), ("FTUE", 1));
        r.Audio.sfxSlider!.Value = value;
        // Called by hand too, so the 1f case still runs the handler if assigning the value the
        // slider already holds raises no change.
        r.Audio.SFXValueChange();

        Assert.Equal(saved, r.Saved("SFXSetting"));
        Assert.All(r.Effects, s => Assert.Equal(volume, s.Volume));
    }

    [Fact]
    public void TheTutorialSwitch_HasTheOppositeSenseOfItsKey_AndIsOnDiskAtOnce()
    {
        var r = Rig.Open(("MusicSetting", 1), ("SFXSetting", 1), ("FTUE", 1));

        // FTUE starts at 1, so the slider stands at 0 and this is a real change. Slider 1 stores 0
        // and slider 0 stores 1.
        r.Audio.tutoSlider!.Value = 1f;
        Assert.Equal(0, r.OnDisk("FTUE"));

        r.Audio.tutoSlider.Value = 0f;
        Assert.Equal(1, r.OnDisk("FTUE"));
        Assert.All(r.Effects, s => Assert.Equal(1f, s.Volume));
    }

    [Fact]
    public void TheStartUpRestore_WritesNothingBackThroughTheSliders()
    {
        // The music and effects sliders are built at 1 and must drop to 0 here. If the restore set
        // them with notification, their handlers would run and could save, and Writes would not
        // stay 0.
        var r = Rig.Open(("MusicSetting", 2), ("SFXSetting", 2), ("FTUE", 0));

        Assert.Equal(0, r.Writes);
        Assert.Equal((2, 2, 0), (r.Saved("MusicSetting"), r.Saved("SFXSetting"), r.Saved("FTUE")));
    }

    private sealed class Rig
    {
        public AudioManager Audio { get; private set; } = null!;

        public List<AudioSource> Music { get; } = [];

        public List<AudioSource> Effects { get; } = [];

        /// <summary>Batches the store wrote since the scene started.</summary>
        public int Writes => World.PrefBackend.WriteCount - _writesAtStart;

        private TestWorld World { get; set; } = null!;

        /// <summary>
        /// Write count of the store once the scene is built and before its first frame, so that
        /// saving the test's own keys is not counted.
        /// </summary>
        private int _writesAtStart;

        /// <summary>
        /// Reads the live preferences, which may hold values not yet saved; OnDisk shows only what
        /// was persisted.
        /// </summary>
        public int Saved(string key) => World.Prefs.GetInt(key);

        /// <summary>What a restart would read.</summary>
        public int OnDisk(string key) => World.PrefBackend.Persisted.GetValueOrDefault(key);

        public static Rig Open(params (string Key, int Value)[] keys) =>
            Open(before: t =>
            {
                foreach (var (key, value) in keys)
                {
                    t.Prefs.SetInt(key, value);
                }
            });

        public static Rig Open(Action<TestWorld> before, float musicBuilt = 1f)
        {
            var r = new Rig();
            var t = new TestWorld();
            before(t);
            // Saved before the scene exists, so the start-up finds the keys as a real launch
            // would.
            t.Prefs.Save();
            r.World = t;
            t.Build(scene =>
            {
                var world = scene.World;
                AudioSource Source(string name) => new GameObject(world, name).AddComponent<AudioSource>();
                // Sets the starting position without raising a change event.
                Slider NewSlider(string name, float value) => new GameObject(world, name).AddComponent<Slider>(s => s.SetValueWithoutNotify(value));
                GameObject Obj(string name) => new(world, name);
                Image Icon(string name) => new GameObject(world, name).AddComponent<Image>();
                r.Music.AddRange([Source("m1"), Source("m2"), Source("m3")]);
                // Order matters: the first five become sfx1 to sfx5 and the last two go into
                // otherSfx.
                r.Effects.AddRange([Source("s1"), Source("s2"), Source("s3"), Source("s4"), Source("s5"), Source("whoosh"), Source("ambience")]);
                var sliders = (Music: NewSlider("music", musicBuilt), Sfx: NewSlider("sfx", 1f), Tutorial: NewSlider("tutorial", 1f));
                r.Audio = new GameObject(world, "Settings").AddComponent<AudioManager>(a =>
                {
                    a.musicSlider = sliders.Music;
                    a.sfxSlider = sliders.Sfx;
                    a.tutoSlider = sliders.Tutorial;
                    a.musicSliderImage = Icon("music icon");
                    a.sfxSliderImage = Icon("sfx icon");
                    a.tutorialSliderImage = Icon("tutorial icon");
                    (a.musicOn, a.musicOff, a.sfxOn, a.sfxOff, a.tutorialOn, a.tutorialOff) =
                        (new Sprite("mon", 1, 1), new Sprite("moff", 1, 1), new Sprite("son", 1, 1), new Sprite("soff", 1, 1), new Sprite("ton", 1, 1), new Sprite("toff", 1, 1));
                    (a.musicOnObj, a.musicOffObj, a.sfxOnObj, a.sfxOffObj, a.tutoOnObj, a.tutoOffObj) =
                        (Obj("mOn"), Obj("mOff"), Obj("sOn"), Obj("sOff"), Obj("tOn"), Obj("tOff"));
                    (a.music1, a.music2, a.music3) = (r.Music[0], r.Music[1], r.Music[2]);
                    (a.sfx1, a.sfx2, a.sfx3, a.sfx4, a.sfx5) = (r.Effects[0], r.Effects[1], r.Effects[2], r.Effects[3], r.Effects[4]);
                    a.otherSfx = [r.Effects[5], r.Effects[6]];
                });
                // The listeners are attached in the build, before the first frame, so a change
                // event raised by the start-up restore would reach the handlers just as one from a
                // player would.
                sliders.Music.OnValueChanged.Add(_ => r.Audio.MusicValueChange());
                sliders.Sfx.OnValueChanged.Add(_ => r.Audio.SFXValueChange());
                sliders.Tutorial.OnValueChanged.Add(_ => r.Audio.Tutorial());
            });
            r._writesAtStart = t.PrefBackend.WriteCount;
            // Runs the start-up restore, after the write count was taken, so whatever it saves
            // shows up in Writes.
            t.Step();
            return r;
        }
    }
}
