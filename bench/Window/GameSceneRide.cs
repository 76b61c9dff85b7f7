using Hotlane.Bench.Support;
using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Rendering;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Bench.Window;

/// <summary>
/// The real game scene in the window, as the game runs it: the bot rides (no mistakes), the world
/// steps 1/60 s a frame and the host's renderer draws it. <see cref="Ride"/> is a whole frame of
/// the game; <see cref="Draw"/> only draws the world as it stands (for comparing with a bare
/// program drawing the same meshes). As in the window, the splash's one-time work is done first.
/// </summary>
internal sealed class GameSceneRide : IDisposable
{
    private readonly BenchSession _bench;
    private readonly GameRenderer _renderer;

    public GameSceneRide(int width, int height, int seed)
    {
        var options = new HostOptions { Headless = false, Autoplay = true, Width = width, Height = height };
        _bench = new BenchSession(options, (ulong)seed, ContentScenes.Register);
        var world = _bench.Session.World;
        world.Prefs.SetInt(SavedKeys.FTUE, 1);
        world.Screen.Width = width;
        world.Screen.Height = height;
        _renderer = new GameRenderer(world);

        // The window's splash work, done at once: the shared content built and handed to the GPU.
        GameContent.ListWarmUp(world, () => _renderer);
        world.WarmUp.Complete();
        world.Scenes.LoadNow(GameScene.Name);
        _bench.Session.Bot = new Hotlane.Desktop.Autopilot.Autopilot(_bench.Session, makesMistakes: false);
    }

    public Hotlane.Engine.Core.World World => _bench.Session.World;

    public RenderStats LastStats => _renderer.LastStats;

    /// <summary>One frame of the game: the bot's input, the world's step and its drawing.</summary>
    public void Ride(float deltaSeconds)
    {
        var session = _bench.Session;
        session.BeforeFrame();
        session.World.RunFrame(HeadlessLoop.FrameSeconds, _renderer);
        session.AfterFrame();
    }

    /// <summary>The world drawn as it stands, without a step.</summary>
    public void Draw(float deltaSeconds)
    {
        _renderer.RenderScene(World);
        _renderer.RenderOverlay(World);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _bench.Dispose();
    }
}
