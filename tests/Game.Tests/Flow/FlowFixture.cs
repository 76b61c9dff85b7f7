/*
 * Builds the scene that the flow tests run a GameManager in. Open creates a world with a fixed
 * frame time, lets the caller prepare it, has Populate create the objects, starts the menu music
 * and steps one frame. Populate adds the GameManager last, since its fields are filled with the
 * objects made before it. The properties are null until Populate has run, so a fixture is obtained
 * through Open, never by the private constructor alone.
 */
using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Shared;

namespace Hotlane.Game.Tests.Flow;

/// <summary>
/// A game scene cut down to what the flow controller touches: the 25 scooter objects with their
/// animators, the menu and in-game roots, the music objects, the labels and the tutorial zones.
/// </summary>
internal sealed class FlowFixture
{
    /// <summary>One frame of exactly 1/64 s, so the waits of the run start land on frame edges without rounding.</summary>
    public const float Frame = 1f / 64f;

    /// <summary>
    /// One controller serves all the animators. They stay in Drive until told otherwise, which lets
    /// a test see that an animator was left alone. Start2 lasts 5 s, longer than the 2.5 s wait of
    /// a run start, so Idle appearing at 2.5 s cannot come from the clip running out.
    /// </summary>
    private static readonly AnimatorController Scooter = new AnimatorController("Scooter")
        .State("Drive", new AnimationClip(1f), loop: true)
        .State("Start2", new AnimationClip(5f))
        .State("Idle", new AnimationClip(1f), loop: true);

    private FlowFixture(TestWorld world) => World = world;

    public TestWorld World { get; }

    public GameManager Manager { get; private set; } = null!;

    public CharacterInputController Controller { get; private set; } = null!;

    /// <summary>
    /// Indexed by model, then colour, both from zero; Animators has the same layout.
    /// </summary>
    public GameObject[,] Scooters { get; } = new GameObject[RiderModelGrid.Models, RiderModelGrid.Colours];

    public Animator[,] Animators { get; } = new Animator[RiderModelGrid.Models, RiderModelGrid.Colours];

    public AudioSource BaseSource { get; private set; } = null!;

    public GameObject Music { get; private set; } = null!;

    public GameObject Menu { get; private set; } = null!;

    public GameObject InGame { get; private set; } = null!;

    public GameObject HeadStart { get; private set; } = null!;

    public Text HeadStartCount { get; private set; } = null!;

    public Text Coins { get; private set; } = null!;

    public GameObject Tutorial { get; private set; } = null!;

    /// <summary>Builds the scene and runs its first frame (the controller's start step).</summary>
    public static FlowFixture Open(Action<TestWorld>? before = null, bool headStartShown = false, bool tutorialShown = false)
    {
        var t = new TestWorld { FrameTime = Frame };
        // Runs before the scene is built, so preferences set here are in place when the manager
        // starts.
        before?.Invoke(t);
        var f = new FlowFixture(t);
        t.Build(_ => f.Populate(headStartShown, tutorialShown));
        // The menu music must already be playing, or a test could not see the run start stop it.
        f.BaseSource.Play();
        t.Step();
        return f;
    }

    /// <summary>
    /// Clips differ in name alone, so tests compare them by reference and not by sound.
    /// </summary>
    public static AudioClip Clip(string name) => Synth.Tone(name, 440f, 0.5f);

    private void Populate(bool headStartShown, bool tutorialShown)
    {
        var t = World;
        var rider = t.Create("Rider");
        // Disabled so that a test can see the frame in which the run start enables it.
        Controller = rider.AddComponent<CharacterInputController>(c => c.Enabled = false);

        Music = t.Create("InGameMusic");
        // Off at first for the same reason: its activation marks the hand-over to the run.
        Music.SetActive(false);
        BaseSource = t.Create("BaseMusic").AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip("menu");
            // Looping keeps the short clip going, so the source falls silent only when something
            // stops it.
            s.Loop = true;
        });
        Menu = t.Create("MenuUI");
        InGame = t.Create("InGameUI");
        InGame.SetActive(false);
        HeadStart = t.Create("HeadStart");
        // The caller picks the starting visibility, since some run-start steps leave an object as
        // it was and others force it on or off.
        HeadStart.SetActive(headStartShown);
        HeadStartCount = t.Create("HeadStartCount").AddComponent<Text>();
        Coins = t.Create("Coins").AddComponent<Text>();
        Tutorial = t.Create("FtueColliders");
        Tutorial.SetActive(tutorialShown);
        var sfx = t.Create("Sfx").AddComponent<AudioSource>();

        var models = t.Create("Models", rider.Transform);
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                // The same CellName call later finds the manager's field for this cell. The
                // objects start active, so a scooter that is hidden later was hidden by the
                // manager.
                var scooter = t.Create(RiderModelGrid.CellName("scootObj", row, column), models.Transform);
                Scooters[row, column] = scooter;
                Animators[row, column] = scooter.AddComponent<Animator>(a => a.Controller = Scooter);
            }
        }

        Manager = t.Create("GameManager").AddComponent<GameManager>(m =>
        {
            m.characterController = Controller;
            m.inGameMusic = Music;
            m.baseSource = BaseSource;
            m.sfx = sfx;
            m.click = Clip("click");
            m.close = Clip("close");
            m.MenuUI = Menu;
            m.inGameUI = InGame;
            m.coinsText = Coins;
            m.headStartButton = HeadStart;
            m.headStartTextCount = HeadStartCount;
            m.ftueColliders = Tutorial;
            for (var row = 0; row < RiderModelGrid.Models; row++)
            {
                var variants = new GameObject[RiderModelGrid.Colours];
                for (var column = 0; column < RiderModelGrid.Colours; column++)
                {
                    variants[column] = Scooters[row, column];
                    // The manager has one public field per cell, so they are set by name instead
                    // of in 50 written-out lines. GetField returns null for a name that does not
                    // exist or is not public, so renaming such a field makes the build of this
                    // scene throw.
                    typeof(GameManager).GetField(RiderModelGrid.CellName("scootObj", row, column))!.SetValue(m, Scooters[row, column]);
                    typeof(GameManager).GetField(RiderModelGrid.CellName("anim", row, column))!.SetValue(m, Animators[row, column]);
                }

                // These field names count from one: row 3 fills inGameScooter4 with the five
                // colours of that model.
                typeof(GameManager).GetField("inGameScooter" + (row + 1))!.SetValue(m, variants);
            }
        });
    }
}
