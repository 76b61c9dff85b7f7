/*
 * Checks the settings switch that keeps the edge smoothing choice under the "AntiAliasing" key:
 * what it shows at start, what it saves when moved, and that it follows a value written elsewhere.
 * Rig builds the scene over an in-memory preference store, connects the slider to EdgesValueChange
 * and runs one frame, so a test begins after the component has read its setting. A restart is
 * played by opening a second Rig on a copy of what the first one persisted.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public sealed class AntiAliasingSettingTests : GameTest
{
    [Theory]
    [InlineData(0, 1f)] // not chosen yet: the window opens multisampled
    [InlineData(4, 1f)]
    [InlineData(1, 0f)]
    [InlineData(7, 1f)] // a value the game never writes counts as not chosen
    public void AtStart_TheSwitchShowsTheSavedChoice(int saved, float shown)
    {
        var r = Rig.Open(saved);

        // The slider and the two label objects must agree: at 1 the on object is active and the
        // off object is not, at 0 the reverse.
        Assert.Equal(shown, r.Setting.edgesSlider!.Value);
        Assert.Equal(shown == 1f, r.Setting.onObj!.ActiveSelf);
        Assert.Equal(shown == 0f, r.Setting.offObj!.ActiveSelf);
    }

    [Fact]
    public void MovingTheSwitch_SavesOffOrMultisampling_AtOnce_AndARestartReadsItBack()
    {
        var r = Rig.Open(0);

        // Assigning Value raises the change event, which calls EdgesValueChange. The check reads
        // the persisted data rather than the live preferences, so a choice that was set but not
        // saved would fail.
        r.Setting.edgesSlider!.Value = 0f;
        Assert.Equal(AntiAliasingSetting.Off, r.World.PrefBackend.Persisted["AntiAliasing"]);

        var restarted = Rig.Open(r.World.PrefBackend);
        Assert.Equal(0f, restarted.Setting.edgesSlider!.Value);

        restarted.Setting.edgesSlider!.Value = 1f;
        Assert.Equal(AntiAliasingSetting.Multisample4x, restarted.World.PrefBackend.Persisted["AntiAliasing"]);
        Assert.Equal(1f, Rig.Open(restarted.World.PrefBackend).Setting.edgesSlider!.Value);
    }

    [Fact]
    public void TheWindowsChoiceFromItsFirstFrames_ShowsOnTheSwitchWhileTheScreenIsUp()
    {
        var r = Rig.Open(0);

        // Written straight to the preferences, past the slider, so the component has to read the
        // key again in a later frame to show it.
        r.World.Prefs.SetInt("AntiAliasing", AntiAliasingSetting.Off);
        r.World.Step();

        Assert.Equal(0f, r.Setting.edgesSlider!.Value);
        Assert.True(r.Setting.offObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void AWindowForTheValue_IsMultisampledUnlessOff(int value, bool multisampled) =>
        Assert.Equal(multisampled, AntiAliasingSetting.IsMultisampled(value));

    private sealed class Rig
    {
        public AntiAliasingSetting Setting { get; private set; } = null!;

        public TestWorld World { get; private set; } = null!;

        public static Rig Open(int saved)
        {
            var prefs = new Hotlane.Engine.Storage.MemoryPrefBackend();
            var t = new TestWorld(prefs: prefs);
            // A saved value of 0 writes no key at all, which gives the state of a first launch.
            if (saved != 0)
            {
                t.Prefs.SetInt("AntiAliasing", saved);
                t.Prefs.Save();
            }

            return Build(t);
        }

        public static Rig Open(Hotlane.Engine.Storage.MemoryPrefBackend persisted)
        {
            var copy = new Hotlane.Engine.Storage.MemoryPrefBackend();
            // Copying keeps the two worlds from sharing a store, and carries over only what was
            // really persisted, as a restart would.
            copy.WriteBatch([.. persisted.Persisted]);

            return Build(new TestWorld(prefs: copy));
        }

        private static Rig Build(TestWorld t)
        {
            var r = new Rig { World = t };
            t.Build(scene =>
            {
                var world = scene.World;
                var slider = new GameObject(world, "EdgesSlider").AddComponent<Slider>(s =>
                {
                    s.MinValue = 0f;
                    s.MaxValue = 1f;
                    s.WholeNumbers = true;
                });
                var on = new GameObject(world, "EdgesOn");
                var off = new GameObject(world, "EdgesOff");
                r.Setting = new GameObject(world, "Settings").AddComponent<AntiAliasingSetting>(a =>
                {
                    a.edgesSlider = slider;
                    a.onObj = on;
                    a.offObj = off;
                });
                // Connected after the component is assigned, because the handler goes through
                // r.Setting, which is null until then.
                slider.OnValueChanged.Add(_ => r.Setting.EdgesValueChange());
            });
            // The first frame lets the component restore the switch; the assertions count on it
            // having run.
            t.Step();
            return r;
        }
    }
}
