using Hotlane.Content.Scenes;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Hands the meshes and sprites the game scene shares from load to load to the GPU while the
/// splash shows, a few each frame, once the rehearsal has listed them: the game scene's first
/// frame then finds them uploaded.
/// </summary>
internal sealed class GpuWarmUp(GameSceneRehearsal rehearsal, Func<GameRenderer> renderer) : IWarmUpJob
{
    // Enough to be done within the splash, few enough that no splash frame stalls.
    private const int PerStep = 48;

    private int _next;

    public float Progress => Total == 0 ? (rehearsal.IsDone ? 1f : 0f) : _next / (float)Total;

    public bool IsDone => rehearsal.IsDone && _next >= Total;

    private int Total => rehearsal.Meshes.Count + rehearsal.Sprites.Count;

    public void Step()
    {
        if (rehearsal.IsDone)
        {
            Upload(PerStep);
        }
    }

    public void Complete()
    {
        rehearsal.Complete();
        Upload(int.MaxValue);
    }

    private void Upload(int count)
    {
        var target = renderer();
        var meshes = rehearsal.Meshes;
        var sprites = rehearsal.Sprites;
        for (; count > 0 && _next < Total; count--, _next++)
        {
            if (_next < meshes.Count)
            {
                target.Preload(meshes[_next]);
            }
            else
            {
                target.Preload(sprites[_next - meshes.Count]);
            }
        }
    }
}
