using System.Reflection;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>The real game scene for the scene tests, and the ways they look into it and press its controls.</summary>
internal static class SceneFixture
{
    /// <summary>"TestColl" loaded in a portrait window, with <paramref name="prefs"/> in the store first.</summary>
    public static TestWorld LoadGame(params (string Key, int Value)[] prefs)
    {
        var t = new TestWorld { FrameTime = 1f / 60f };
        t.World.Screen.Width = 576;
        t.World.Screen.Height = 1024;
        foreach (var (key, value) in prefs)
        {
            t.Prefs.SetInt(key, value);
        }

        ContentScenes.Register(t.World.Scenes.Registry);
        Assert.True(t.World.Scenes.LoadNow(GameScene.Name));
        return t;
    }

    /// <summary>Presses Play and waits out the start animation: the player has control.</summary>
    public static void StartRun(TestWorld t)
    {
        t.Step();
        Click(t, MainMenu.Names.Play);
        t.StepSeconds(2.6f);
    }

    /// <summary>A press and release on the middle of the active UI object of that name, as a player's tap.</summary>
    public static void Click(TestWorld t, string name)
    {
        var target = t.World.Ui.FindActiveByName(name);
        Assert.True(target is not null, "no active UI object named " + name);
        var point = t.World.Ui.ScreenPointOf(target)!.Value;
        t.PressAt(point.X, point.Y);
        t.Step();
        t.ReleasePointer();
        t.Step();
    }

    /// <summary>An object of the scene by name, shown or not.</summary>
    public static GameObject Object(TestWorld t, string name)
    {
        var go = t.Scene.FindAnywhere(name);
        Assert.True(go is not null, "the scene has no object named " + name);
        return go;
    }

    public static Button ButtonNamed(TestWorld t, string name) => Object(t, name).GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException(name + " is not a button");

    public static T Single<T>(TestWorld t)
        where T : Component => Single<T>(t.Scene);

    public static T Single<T>(Scene scene)
        where T : Component
    {
        var found = All<T>(scene);
        return Assert.Single(found);
    }

    public static List<T> All<T>(Scene scene)
        where T : Component
    {
        var found = new List<T>();
        foreach (var go in scene.AllObjects())
        {
            go.GetComponents(found);
        }

        return found;
    }

    // The bindings are the event's own; reading them is the one way to see what a button calls without pressing it.
    public static Action[] Listeners(UiEvent e) =>
        (Action[])typeof(UiEvent).GetField("_listeners", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(e)!;

    public static bool IsUnder(GameObject go, GameObject ancestor) => go.Transform.IsChildOf(ancestor.Transform);
}
