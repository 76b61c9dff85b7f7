using System.Collections.Frozen;
using Hotlane.Desktop.Hosting;
using Hotlane.Engine.Rendering;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// GPU copies of the meshes drawn one by one, uploaded on first use and again when the mesh's
/// version moves. Meshes nobody drew for a while (a scene that was left) are freed by
/// <see cref="Sweep"/>, so the cache does not grow with every scene load. A static batch that draws
/// a shared mesh as it is pins it: a pooled street set off for longer than the sweep's wait keeps
/// its GPU copy, as a batch's own merge would, instead of uploading it again when it comes back.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    // The first sweep that frees a copy comes long after the uploads, on whatever screen is up by
    // then: the freeing call is set up at the first upload instead (see NativeLinks).
    private static readonly FrozenSet<string> FreeCalls = new[] { nameof(Raylib_cs.Raylib.UnloadMesh) }.ToFrozenSet(StringComparer.Ordinal);

    private readonly Dictionary<Mesh, Entry> _entries = [];
    private readonly Dictionary<Mesh, int> _pins = [];
    private bool _linked;

    public int Count => _entries.Count;

    /// <summary>The GPU copy of a mesh, current with its version; null when it has no triangles.</summary>
    public GpuMesh? Get(Mesh mesh, long frame)
    {
        if (mesh.TriangleCount == 0)
        {
            return null;
        }

        if (_entries.TryGetValue(mesh, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Gpu.SourceVersion == mesh.Version)
            {
                return entry.Gpu;
            }

            entry.Gpu.Dispose();
            entry.Gpu = GpuMesh.Upload(mesh);
            return entry.Gpu;
        }

        if (!_linked)
        {
            _linked = true;
            NativeLinks.Prepare(typeof(Raylib_cs.Raylib), FreeCalls);
        }

        entry = new Entry(GpuMesh.Upload(mesh)) { LastUsed = frame };
        _entries.Add(mesh, entry);
        return entry.Gpu;
    }

    /// <summary>Keeps the mesh's GPU copy through sweeps until as many <see cref="Unpin"/> calls.</summary>
    public void Pin(Mesh mesh) => _pins[mesh] = _pins.GetValueOrDefault(mesh) + 1;

    public void Unpin(Mesh mesh)
    {
        if (_pins.TryGetValue(mesh, out var pins))
        {
            if (pins > 1)
            {
                _pins[mesh] = pins - 1;
            }
            else
            {
                _pins.Remove(mesh);
            }
        }
    }

    /// <summary>Frees meshes not used in the last <paramref name="idleFrames"/> frames.</summary>
    public void Sweep(long frame, long idleFrames)
    {
        // Removing while walking is allowed for a dictionary and needs no list of what goes, which
        // would grow (allocate) during a frame the first time more went at once than ever before.
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.LastUsed > idleFrames && !_pins.ContainsKey(mesh))
            {
                _entries.Remove(mesh);
                entry.Gpu.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Gpu.Dispose();
        }

        _entries.Clear();
        _pins.Clear();
    }

    private sealed class Entry(GpuMesh gpu)
    {
        public GpuMesh Gpu { get; set; } = gpu;

        public long LastUsed { get; set; }
    }
}
