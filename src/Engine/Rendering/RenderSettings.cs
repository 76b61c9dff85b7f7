using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// The scene-wide look: ambient light, distance fog, and the cameras, lights and mesh renderers
/// that are live. The host walks <see cref="Renderers"/> and <see cref="Lights"/> each frame
/// (BeginWalk, At, EndWalk: no allocation); <see cref="RendererSetVersion"/> tells it when the set
/// changed, so it rebuilds its draw lists only then.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>
    /// Room for the street's renderers at its busiest (about a hundred live): lists that hold
    /// them, or what is drawn of them, start this large, so the first stretch with that many
    /// sets in view does not grow them mid-ride.
    /// </summary>
    public const int RendererRoom = 256;

    private readonly List<Camera> _cameras = [];

    internal RenderSettings(World world) => World = world;

    public World World { get; }

    /// <summary>Every live mesh renderer, in the order they went live.</summary>
    public ActiveList<MeshRenderer> Renderers { get; } = new(ListSlots.System, RendererRoom);

    /// <summary>Grows each time a renderer joins or leaves <see cref="Renderers"/>.</summary>
    public int RendererSetVersion { get; private set; }

    /// <summary>Every live light, in the order they went live.</summary>
    public ActiveList<Light> Lights { get; } = new(ListSlots.System);

    /// <summary>The light the host shades with: the first live one, or null (ambient light only).</summary>
    public Light? MainLight
    {
        get
        {
            var n = Lights.BeginWalk();
            try
            {
                for (var i = 0; i < n; i++)
                {
                    if (Lights.At(i) is { } light)
                    {
                        return light;
                    }
                }

                return null;
            }
            finally
            {
                Lights.EndWalk();
            }
        }
    }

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

    /// <summary>
    /// Set by a host that keeps a batch per <see cref="StaticBatchRoot"/>: from then on every copy
    /// of a root is listed in <see cref="ClonedBatchRoots"/> when it is made. A pool makes its
    /// copies when the scene starts; the host makes their batches then, instead of the first time
    /// the street places each copy in the middle of a ride. Off when nothing draws (headless).
    /// </summary>
    public bool ListsClonedBatchRoots { get; set; }

    /// <summary>Roots copied since the host last emptied this list (only while <see cref="ListsClonedBatchRoots"/>).</summary>
    public List<StaticBatchRoot> ClonedBatchRoots { get; } = [];

    internal void NoteClonedBatchRoot(StaticBatchRoot root)
    {
        if (ListsClonedBatchRoots)
        {
            ClonedBatchRoots.Add(root);
        }
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddRenderer(MeshRenderer renderer)
    {
        if (!Renderers.Contains(renderer))
        {
            Renderers.Add(renderer);
            RendererSetVersion++;
        }
    }

    internal void RemoveRenderer(MeshRenderer renderer)
    {
        if (Renderers.Contains(renderer))
        {
            Renderers.Remove(renderer);
            RendererSetVersion++;
        }
    }

    internal void AddLight(Light light) => Lights.Add(light);

    internal void RemoveLight(Light light) => Lights.Remove(light);
}
