using Hotlane.Content.Demo;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Core;

namespace Hotlane.Bench.Window;

/// <summary>The same scene run the way the game runs: a world stepped by RunFrame and drawn by the host's renderer.</summary>
internal sealed class HostScene : IDisposable
{
    private readonly World _world;
    private readonly GameRenderer _renderer;

    public HostScene(int width, int height)
    {
        _world = new World();
        _world.Screen.Width = width;
        _world.Screen.Height = height;
        _world.Scenes.LoadNow("bench", BenchScene.Build);
        _renderer = new GameRenderer(_world);
    }

    public RenderStats LastStats => _renderer.LastStats;

    public void Frame(float deltaSeconds) => _world.RunFrame(deltaSeconds, _renderer);

    public void Dispose() => _renderer.Dispose();
}
