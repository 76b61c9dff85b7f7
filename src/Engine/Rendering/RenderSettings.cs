using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>The scene-wide look: ambient light, distance fog, and the cameras and lights that are live.</summary>
public sealed class RenderSettings
{
    private readonly List<Camera> _cameras = [];

    internal RenderSettings(World world) => World = world;

    public World World { get; }

    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    public Color FogColor { get; set; } = new(0.75f, 0.82f, 0.9f);

    /// <summary>Distance from the camera where fog begins, metres.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>Distance where fog hides everything, metres.</summary>
    public float FogEnd { get; set; } = 90f;

    public bool FogEnabled { get; set; } = true;

    /// <summary>The camera the host draws with: the first live camera tagged "MainCamera", else the first live one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.GameObject.CompareTag("MainCamera"))
                {
                    return camera;
                }
            }

            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}
