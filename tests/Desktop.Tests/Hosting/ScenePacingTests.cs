using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Autopilot;
using Hotlane.Desktop.Tests.Program;
using Hotlane.Game.Shared;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>A frame rate a scene asks for ends with that scene: each load starts from the host's pacing.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ScenePacingTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameSession _session;

    public ScenePacingTests()
    {
        ClassWideState.Reset();
        var options = new HostOptions { DataDirectory = _dir.File("data"), Headless = true };
        _session = GameSession.Open(options, 5, ContentScenes.Register, out _, out var message)
            ?? throw new InvalidOperationException(message);
    }

    [Theory]
    [InlineData("Splash", -1)]
    [InlineData("TestColl", -1)]
    [InlineData("Demo", -1)]
    [InlineData("BaseTest", 300)]
    public void LeavingTheBaseScene_PutsTheHostsPacingBack_UntilAScenesOwnStartAsksAgain(string next, int afterItsStart)
    {
        var world = _session.World;
        var hostRate = world.Time.TargetFrameRate;
        world.Scenes.LoadNow(BaseTestScene.Name);
        world.RunFrame(1.0 / 60.0);
        Assert.Equal(300, world.Time.TargetFrameRate);

        // Asked for during a frame, as a scene's own button would, so the load comes at the frame's end.
        world.Scenes.LoadScene(next);
        world.RunFrame(1.0 / 60.0);
        Assert.Equal(next, world.ActiveScene.Name);
        Assert.Equal(hostRate, world.Time.TargetFrameRate);

        world.RunFrame(1.0 / 60.0);
        Assert.Equal(afterItsStart == -1 ? hostRate : afterItsStart, world.Time.TargetFrameRate);
    }

    public void Dispose()
    {
        _session.Dispose();
        _dir.Dispose();
        ClassWideState.Reset();
    }
}
