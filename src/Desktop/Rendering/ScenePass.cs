using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene into the letterboxed viewport: merged static batches first, nearest first so
/// that the depth test spares the pixels behind them, then the renderers drawn one by one, then
/// the see-through ones back to front without writing depth. Whatever lies outside the camera's
/// view volume is skipped before it reaches the GPU.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    // A mesh no renderer drew for this long (about ten seconds at 60 Hz) belongs to a scene that is gone.
    private const long IdleFramesBeforeFree = 600;

    private readonly SceneShader _shader = new();
    private readonly StaticBatcher _batcher = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly HashSet<Hotlane.Engine.Rendering.Mesh> _preloaded = [];
    private readonly List<DepthEntry> _visibleBatches = new(RenderSettings.RendererRoom);
    private readonly List<DepthEntry> _transparent = new(RenderSettings.RendererRoom);
    private long _frame;
    private int _drawCalls;
    private int _triangles;
    private int _batches;
    private int _culled;

    public bool ShaderValid => _shader.IsValid;

    public StaticBatcher Batcher => _batcher;

    public RenderStats Stats => new(_drawCalls, _triangles, _batches, _culled);

    /// <summary>
    /// Uploads a mesh now, as its first draw would, and keeps it through the idle sweeps: what is
    /// preloaded is the content every load of the game scene shares (street scenery and props,
    /// scooters), so a street set the pool first places minutes into a ride finds its mesh on the
    /// GPU instead of uploading it then, mid-ride.
    /// </summary>
    public void Preload(Hotlane.Engine.Rendering.Mesh mesh)
    {
        if (_meshes.Get(mesh, _frame) is not null && _preloaded.Add(mesh))
        {
            _meshes.Pin(mesh);
        }
    }

    public void Render(World world, PixelArea viewport)
    {
        _frame++;
        _drawCalls = _triangles = _batches = _culled = 0;
        ReleaseEvicted();
        if (_frame % IdleFramesBeforeFree == 0)
        {
            _meshes.Sweep(_frame, IdleFramesBeforeFree);
        }

        var camera = world.Rendering.MainCamera;
        if (camera is null || viewport.IsEmpty)
        {
            return;
        }

        _batcher.Update(world.Rendering);
        var near = MathF.Max(0.001f, camera.NearClip);
        var far = MathF.Max(near * 1.001f, camera.FarClip);
        var fov = MathX.ToRadians(Math.Clamp(camera.FieldOfView, 1f, 179f));
        var aspect = viewport.Width / (float)viewport.Height;
        var view = camera.ViewMatrix;
        var frustum = Frustum.FromViewProjection(view * RaylibMatrix.GlPerspective(fov, aspect, near, far));
        var cameraPosition = camera.Transform.Position;

        Begin3D(viewport, view, near, far, fov, aspect, out var savedModelView);
        _shader.SetFrame(world, cameraPosition);
        DrawBatches(frustum, cameraPosition);
        StartRasterising();
        DrawDynamic(frustum, cameraPosition);
        DrawTransparent();
        End3D(savedModelView);
    }

    public void Dispose()
    {
        ReleaseEvicted();
        var all = new List<StaticBatch>();
        _batcher.CopyAllBatches(all);
        foreach (var batch in all)
        {
            Release(batch);
        }

        _meshes.Dispose();
        _shader.Dispose();
    }

    private static void Begin3D(PixelArea viewport, Matrix4x4 view, float near, float far, float fov, float aspect, out Matrix4x4 savedModelView)
    {
        // Whatever 2D drawing is queued belongs to the full-window projection: send it first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetClipPlanes(near, far);
        var top = Rlgl.GetCullDistanceNear() * MathF.Tan(fov / 2f);
        var right = top * aspect;
        Rlgl.Frustum(-right, right, -top, top, Rlgl.GetCullDistanceNear(), Rlgl.GetCullDistanceFar());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibMatrix.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    private static void End3D(Matrix4x4 savedModelView)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // A software renderer works out vertices and sorts triangles into tiles on this thread as they
    // are drawn, and only fills the tiles, on its own threads, once the frame is flushed. Flushing
    // after the street's batches (most of the frame's triangles) sets those threads filling them
    // while this one goes on with the rest of the scene and the canvases: the riding frame measured
    // about 1 ms shorter (8.1 against 9.1 ms, 3 pairs). A GPU driver takes it as a hint and moves on.
    private static unsafe void StartRasterising()
    {
        if (SystemGl.Flush is not null)
        {
            Rlgl.DrawRenderBatchActive();
            SystemGl.Flush();
        }
    }

    private static bool IsMirrored(Matrix4x4 m) =>
        (m.M11 * ((m.M22 * m.M33) - (m.M23 * m.M32)))
        - (m.M12 * ((m.M21 * m.M33) - (m.M23 * m.M31)))
        + (m.M13 * ((m.M21 * m.M32) - (m.M22 * m.M31))) < 0f;

    private void DrawBatches(Frustum frustum, Vector3 cameraPosition)
    {
        var batches = _batcher.ActiveBatches;
        _visibleBatches.Clear();
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].Merged is not { } merged)
            {
                continue;
            }

            var bounds = merged.Bounds.Transformed(batches[i].WorldMatrix);
            if (!frustum.Intersects(bounds))
            {
                _culled++;
                continue;
            }

            _visibleBatches.Add(new DepthEntry(i, Vector3.DistanceSquared(bounds.Center, cameraPosition)));
        }

        DepthSort.NearToFar(_visibleBatches);

        // The members' colours are baked into the merged vertices.
        _shader.SetColor(new Raylib_cs.Color(255, 255, 255, 255));
        for (var i = 0; i < _visibleBatches.Count; i++)
        {
            var batch = batches[_visibleBatches[i].Index];
            if (GpuOf(batch) is not { } gpu)
            {
                continue;
            }

            _drawCalls += DrawMirrorAware(gpu, batch.WorldMatrix);
            _triangles += gpu.TriangleCount;
            _batches++;
        }
    }

    // A batch's own merge is uploaded for it alone; a mesh it shares comes from the mesh cache,
    // pinned while the batch holds it, so every clone of a street set draws one GPU copy.
    private GpuMesh? GpuOf(StaticBatch batch)
    {
        var merged = batch.Merged!;
        if (!ReferenceEquals(batch.GpuSource, merged) || (batch.Gpu is null && !batch.SharesMemberMesh))
        {
            Release(batch);
            batch.GpuSource = merged;
            if (batch.SharesMemberMesh)
            {
                _meshes.Pin(merged);
            }
            else
            {
                batch.Gpu = GpuMesh.Upload(merged);
            }
        }

        return batch.SharesMemberMesh ? _meshes.Get(merged, _frame) : batch.Gpu;
    }

    private void DrawDynamic(Frustum frustum, Vector3 cameraPosition)
    {
        _transparent.Clear();
        var renderers = _batcher.Dynamic;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { TriangleCount: > 0 } mesh || renderer.Color.A <= 0f)
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
            {
                _culled++;
                continue;
            }

            if (renderer.IsTransparent)
            {
                _transparent.Add(new DepthEntry(i, Vector3.DistanceSquared(bounds.Center, cameraPosition)));
                continue;
            }

            Draw(renderer, mesh);
        }
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
        {
            return;
        }

        DepthSort.FarToNear(_transparent);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparent.Count; i++)
        {
            var renderer = _batcher.Dynamic[_transparent[i].Index];
            if (renderer.Mesh is { } mesh)
            {
                Draw(renderer, mesh);
            }
        }

        Rlgl.EnableDepthMask();
    }

    private void Draw(MeshRenderer renderer, Hotlane.Engine.Rendering.Mesh mesh)
    {
        if (_meshes.Get(mesh, _frame) is not { } gpu)
        {
            return;
        }

        _shader.SetColor(RaylibColor.ToRaylib(renderer.Color));
        _drawCalls += DrawMirrorAware(gpu, renderer.Transform.LocalToWorld);
        _triangles += gpu.TriangleCount;
    }

    // A mirroring scale turns the triangles' winding around; without culling both sides show.
    private int DrawMirrorAware(GpuMesh gpu, Matrix4x4 world)
    {
        if (!IsMirrored(world))
        {
            return gpu.Draw(_shader.Material, world);
        }

        Rlgl.DisableBackfaceCulling();
        var draws = gpu.Draw(_shader.Material, world);
        Rlgl.EnableBackfaceCulling();
        return draws;
    }

    private void ReleaseEvicted()
    {
        var evicted = _batcher.Evicted;
        for (var i = 0; i < evicted.Count; i++)
        {
            Release(evicted[i]);
        }

        evicted.Clear();
    }

    private void Release(StaticBatch batch)
    {
        if (batch.Gpu is null && batch.GpuSource is { } shared)
        {
            _meshes.Unpin(shared);
        }

        batch.Gpu?.Dispose();
        batch.Gpu = null;
        batch.GpuSource = null;
    }
}
