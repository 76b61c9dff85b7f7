/*
 * Checks which lifecycle calls a component gets, in which order and how often. Recorder components
 * note each call in a journal that is handed to them in the AddComponent callback, and the tests
 * compare that list with the expected one. Awake and OnEnable come from adding or switching,
 * without a step; Start and the update phases need the world to be stepped. Most switches are made
 * by the test between frames, and Switcher makes them in mid-frame.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void OnEnable_RunsOnEveryActivation_AlsoThroughAParent()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var parent = t.Create("parent");
        var child = t.Create("child", parent.Transform);
        child.AddComponent<Recorder>(r => r.Journal = journal);

        // The first pair reaches the child through its parent, the second directly. Each adds
        // OnDisable and OnEnable, while Awake is not repeated.
        parent.SetActive(false);
        parent.SetActive(true);
        child.SetActive(false);
        child.SetActive(true);

        Assert.Equal(
            ["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable", "r.OnDisable", "r.OnEnable"],
            journal);
    }

    [Fact]
    public void Start_RunsOnceBeforeTheFirstUpdate_EvenWhenEnabledLater()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var go = t.Create("go");
        // The callback runs before the component wakes, so the recorder is already disabled by
        // then and gets Awake without OnEnable.
        var r = go.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Enabled = false;
        });

        // Three frames pass while it is disabled, and none of them may trigger Start.
        t.Step(3);
        Assert.Equal(["r.Awake"], journal);

        r.Enabled = true;
        t.Step();
        // A second round of switching adds another OnEnable but must not bring a second Start.
        r.Enabled = false;
        r.Enabled = true;
        t.Step();

        Assert.Equal(1, journal.Count(j => j == "r.Start"));
        Assert.True(journal.IndexOf("r.Start") < journal.IndexOf("r.FixedUpdate"));
        Assert.True(journal.IndexOf("r.Start") < journal.IndexOf("r.Update"));
    }

    [Fact]
    public void DisabledComponent_GetsNoUpdateOrFixedUpdate()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var r = t.Create("go").AddComponent<Recorder>(r => r.Journal = journal);
        t.Step();
        // Drops the entries of the first frame, so what remains comes from the switch and the five
        // frames after it.
        journal.Clear();

        r.Enabled = false;
        t.Step(5);

        Assert.Equal(["r.OnDisable"], journal);
    }

    [Fact]
    public void Frame_RunsPhasesInOrder()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        t.Create("go").AddComponent<Recorder>(r => r.Journal = journal);

        // One step must add the last four entries; Awake and OnEnable are already in the journal
        // from AddComponent.
        t.Step();

        Assert.Equal(
            ["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"],
            journal);
    }

    [Fact]
    public void ComponentEnabledDuringUpdate_StartsNextPhase_AndIsNeverRunTwice()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var late = t.Create("late");
        var second = late.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Label = "b";
            r.Enabled = false;
        });
        // The switcher enables the recorder from its own Update, after this frame's FixedUpdate
        // phase has passed and with the Update walk under way.
        t.Create("switcher").AddComponent<Switcher>(s => s.Target = second);

        t.Step();

        // Enabled inside the Update walk: Start comes before its first call (LateUpdate of the same frame).
        Assert.Equal(["b.Awake", "b.OnEnable", "b.Start", "b.LateUpdate"], journal);
        journal.Clear();
        // The second frame is an ordinary one with each phase once. The switcher sets Enabled to
        // true again, which must not cause another OnEnable or Start.
        t.Step();
        Assert.Equal(["b.FixedUpdate", "b.Update", "b.LateUpdate"], journal);
    }

    [Fact]
    public void ComponentDisabledByAnEarlierOneInTheSameWalk_IsSkipped()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var victim = t.Create("victim");
        // The switcher is added before the recorder, so its Update comes first and switches the
        // victim off before the victim's turn in the same walk.
        t.Create("killer").AddComponent<Switcher>(s => s.Disable = victim);
        victim.AddComponent<Recorder>(r => r.Journal = journal);
        t.Step();

        // Only Update is ruled out, because the phases before it ran while the victim was still
        // active.
        Assert.DoesNotContain("r.Update", journal);
    }

    [Fact]
    public void AwakeRuns_WhenTheObjectIsFirstActive_EvenIfTheComponentIsDisabled()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var go = t.Create("go");
        go.SetActive(false);
        go.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Enabled = false;
        });
        Assert.Empty(journal);

        // Awake depends on the object being active, OnEnable on the component being enabled as
        // well, so only the first may appear here.
        go.SetActive(true);

        Assert.Equal(["r.Awake"], journal);
    }

    /// <summary>
    /// Changes other objects from inside the Update walk, where a test itself cannot step in.
    /// Either property may be left null, and then that action is skipped.
    /// </summary>
    private sealed class Switcher : Component
    {
        public Component? Target { get; set; }

        public GameObject? Disable { get; set; }

        protected override void Update()
        {
            if (Target is not null)
            {
                Target.Enabled = true;
            }

            Disable?.SetActive(false);
        }
    }
}
