/*
 * Follows scene changes through the calls that components receive. Tests register builder
 * callbacks by name and index, ask for a load from outside or from within a frame, step the world,
 * and then compare a journal filled by Recorder or read the active scene. Loader asks for a load
 * from Update, Reviver interferes while its scene goes away, and Linker notes what it can see at
 * Awake.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Static, so it belongs to no scene and keeps its 41 across the load.
    /// </summary>
    public static int SurvivingCounter { get; set; }

    [Fact]
    public void DeferredLoad_OldSceneIsDisabledAndDestroyedAtTheEndOfTheFrame_NewOneIsBuilt()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        t.World.Scenes.Registry
            .Register("A", 0, s => new GameObject(s.World, "a").AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Label = "a";
            }))
            .Register("B", 1, s => new GameObject(s.World, "b").AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Label = "b";
            }));
        t.World.Scenes.LoadNow("A");
        t.Step();
        journal.Clear();

        t.Create("loader").AddComponent<Loader>(l => l.Journal = journal);
        SurvivingCounter = 41;
        t.Step();

        // Cut at the request, since calls from earlier in the frame do not matter here. The old
        // scene still gets its LateUpdate, and the new one is awake and enabled before the step
        // returns, with Start left to the next.
        var loadAt = journal.IndexOf("load requested");
        Assert.Equal(["load requested", "a.LateUpdate", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable"], journal[loadAt..]);
        Assert.Equal("B", t.World.ActiveScene.Name);
        Assert.Equal(1, t.World.ActiveScene.BuildIndex);
        Assert.Equal(41, SurvivingCounter);

        t.Step();
        Assert.Contains("b.Start", journal);
        Assert.DoesNotContain("a.Update", journal[(journal.IndexOf("b.Awake"))..]);
    }

    [Fact]
    public void ObjectsOfASceneBeingBuilt_WakeUpOnlyOnceTheWholeSceneExists()
    {
        var t = new TestWorld();
        Linker? linker = null;
        t.Build(s =>
        {
            linker = new GameObject(s.World, "first").AddComponent<Linker>();
            var second = new GameObject(s.World, "second");
            // Set after AddComponent has returned. Awake can see it only if it is held back until
            // the builder is through; otherwise SeenAtAwake would stay null.
            linker.Other = second;
        });

        Assert.NotNull(linker);
        Assert.Equal("second", linker.SeenAtAwake);
    }

    [Fact]
    public void HandlerThatSwitchesAnObjectOnWhileItsSceneUnloads_CannotKeepItRunning()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        t.World.Scenes.Registry
            .Register("Old", 0, s =>
            {
                var panel = new GameObject(s.World, "panel");
                panel.AddComponent<Recorder>(r =>
                {
                    r.Journal = journal;
                    r.Label = "panel";
                });
                panel.SetActive(false);
                new GameObject(s.World, "menu").AddComponent<Reviver>(r => r.Panel = panel);
            })
            .Register("New", 1, _ => { });
        t.World.Scenes.LoadNow("Old");
        t.Step();

        t.World.Scenes.LoadScene("New");
        t.Step();
        // Calls made while the scene goes away are allowed and dropped here; the three frames
        // after it must add nothing.
        journal.Clear();
        t.Step(3);

        Assert.Empty(journal);
    }

    [Fact]
    public void LoadNowFromARoutine_WaitsForTheEndOfTheFrame()
    {
        var t = new TestWorld();
        t.World.Scenes.Registry.Register("Next", 0, s => new GameObject(s.World, "next"));
        // Disabled so that its Update does not ask for scene 1; it serves just to own the routine.
        var host = t.Create("host").AddComponent<Loader>(l => l.Enabled = false);
        host.StartRoutine(LoadNextFrame(t));

        t.Step();

        Assert.Equal("Next", t.World.ActiveScene.Name);
        Assert.NotNull(t.World.ActiveScene.Find("next"));
    }

    [Fact]
    public void UnknownScene_IsLoggedAndIgnored()
    {
        var t = new TestWorld();
        t.World.Scenes.LoadScene("Nowhere");
        t.Step();

        Assert.Contains("LoadScene: no scene named \"Nowhere\"", t.LogLines);
        Assert.Equal("(empty)", t.World.ActiveScene.Name);
    }

    private static System.Collections.IEnumerator LoadNextFrame(TestWorld t)
    {
        // The first stretch runs inside StartRoutine, so this yield moves LoadNow into the middle
        // of a frame.
        yield return null;
        t.World.Scenes.LoadNow("Next");
        yield return null;
    }

    private sealed class Loader : Component
    {
        public List<string> Journal { get; set; } = [];

        protected override void Update()
        {
            Journal.Add("load requested");
            // Index 1 is "B", the second scene that the deferred-load test registers.
            Scenes.LoadScene(1);
        }
    }

    private sealed class Reviver : Component
    {
        public GameObject? Panel { get; set; }

        protected override void OnDisable()
        {
            Panel?.SetActive(true);
            GameObject.AddComponent<Recorder>();
        }
    }

    private sealed class Linker : Component
    {
        public GameObject? Other { get; set; }

        public string? SeenAtAwake { get; private set; }

        protected override void Awake() => SeenAtAwake = Other?.Name;
    }
}
