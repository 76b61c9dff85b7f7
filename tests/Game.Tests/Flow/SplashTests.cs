/*
 * Checks that StartGame merely requests the game scene: the splash is still current right after
 * the call, and TestColl, found by its registered name, is in once the next step has run.
 */
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public sealed class SplashTests : GameTest
{
    [Fact]
    public void StartGame_LoadsTheGameSceneByNameAtTheEndOfTheFrame()
    {
        var t = new TestWorld();
        t.World.Scenes.Registry.Register("TestColl", 0, _ => { }).Register("Splash", 1, _ => t.Create("Splash").AddComponent<Splash>());
        t.World.Scenes.LoadNow("Splash");
        t.Step();

        t.Scene.Find("Splash")!.GetComponent<Splash>()!.StartGame();
        Assert.Equal("Splash", t.Scene.Name);
        t.Step();

        Assert.Equal("TestColl", t.Scene.Name);
    }
}
