/*
 * Draws a frozen moment of the game with plain raylib calls, as a cost to hold the game's renderer
 * against. The constructor turns a MeshSnapshot into uploaded meshes, two draw lists, a fixed
 * camera and one shared material; Frame replays the lists, and Dispose frees what was uploaded. It
 * needs an open window from the constructor until Dispose, because each of these steps uses the
 * graphics context.
 */
using System.Numerics;
using Hotlane.Desktop.Rendering;
using Raylib_cs;
using EngineMesh = Hotlane.Engine.Rendering.Mesh;

namespace Hotlane.Bench.Window;

/// <summary>
/// The yardstick for the real game scene: the meshes the game shows at one moment drawn the way a
/// bare Raylib-cs program would, each mesh uploaded once and every renderer one DrawMesh, with the
/// same shader, light and fog, no batching and no culling, see-through ones last.
/// </summary>
internal sealed unsafe class BareMeshScene : IDisposable
{
    /// <summary>
    /// Owns the uploaded meshes. The draw lists hold copies of the same structs, with the same
    /// pointers and buffer ids, so unloading goes through here, once per mesh.
    /// </summary>
    private readonly Dictionary<EngineMesh, Raylib_cs.Mesh> _uploaded = [];
    private readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color)[] _opaque;
    private readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color)[] _transparent;
    private readonly Camera3D _camera;
    private readonly float _near;
    private readonly float _far;
    private readonly Raylib_cs.Color _background;
    private Material _material;

    public BareMeshScene(MeshSnapshot snapshot)
    {
        var opaque = new List<(Raylib_cs.Mesh, Matrix4x4, Raylib_cs.Color)>();
        var transparent = new List<(Raylib_cs.Mesh, Matrix4x4, Raylib_cs.Color)>();
        // Items that share a mesh share its upload. The world matrix is transposed because
        // System.Numerics keeps the translation in the last row (M41 to M43), while raylib expects
        // it in the last column.
        foreach (var item in snapshot.Items)
        {
            if (!_uploaded.TryGetValue(item.Mesh, out var mesh))
            {
                mesh = Upload(item.Mesh);
                _uploaded.Add(item.Mesh, mesh);
            }

            (item.Transparent ? transparent : opaque).Add((mesh, Matrix4x4.Transpose(item.World), RaylibColor.ToRaylib(item.Color)));
        }

        _opaque = [.. opaque];
        _transparent = [.. transparent];
        _camera = new Camera3D(snapshot.CameraPosition, snapshot.CameraPosition + snapshot.CameraForward, snapshot.CameraUp, snapshot.FieldOfView, CameraProjection.Perspective);
        _near = snapshot.Near;
        _far = snapshot.Far;
        _background = RaylibColor.ToRaylib(snapshot.FogColor);
        // Shader values stay with the shader program once set, and camera, light and fog do not
        // change afterwards, so setting them here serves every frame.
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(SceneShaderSource.Vertex, SceneShaderSource.Fragment);
        _material.Shader = shader;
        var fog = snapshot.FogColor;
        var ambient = snapshot.AmbientColor;
        Set(shader, "lightDirection", snapshot.LightDirection);
        Set(shader, "lightColor", snapshot.LightColor);
        Set(shader, "ambientColor", new Vector3(ambient.R, ambient.G, ambient.B));
        Set(shader, "viewPosition", snapshot.CameraPosition);
        Set(shader, "fogColor", new Vector3(fog.R, fog.G, fog.B));
        Set(shader, "fogParams", new Vector3(snapshot.FogStart, snapshot.FogEnd, 1f));
        Triangles = snapshot.Triangles;
    }

    /// <summary>
    /// One DrawMesh per renderer, so this is also the number of draw calls in a frame.
    /// </summary>
    public int Draws => _opaque.Length + _transparent.Length;

    public int Triangles { get; }

    public void Frame(float deltaSeconds)
    {
        Raylib.ClearBackground(_background);
        // Has to come before BeginMode3D, which builds the projection from these planes.
        Rlgl.SetClipPlanes(_near, _far);
        Raylib.BeginMode3D(_camera);
        for (var i = 0; i < _opaque.Length; i++)
        {
            Draw(_opaque[i]);
        }

        // See-through meshes still test against the depth of the opaque ones but write none, so
        // they do not hide each other. They are drawn in snapshot order, without sorting.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparent.Length; i++)
        {
            Draw(_transparent[i]);
        }

        // With the mask left off, the next ClearBackground could not clear the depth buffer.
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values)
        {
            Raylib.UnloadMesh(mesh);
        }

        _uploaded.Clear();
        // Also unloads the scene shader, which the material has held since the constructor.
        Raylib.UnloadMaterial(_material);
    }

    private static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Copies an engine mesh into raylib's flat arrays. They come from MemAlloc because UnloadMesh
    /// releases them with raylib's own free; managed memory would not do. Vertex 2 fills floats 6
    /// to 8 of the positions and normals, and bytes 8 to 11 of the colours.
    /// </summary>
    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        var count = source.VertexCount;
        var indices = source.Indices;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
            Colors = source.HasColors ? (byte*)Raylib.MemAlloc((uint)(count * 4)) : null,
        };
        for (var i = 0; i < count; i++)
        {
            var p = source.Vertices[i];
            var n = source.Normals[i];
            mesh.Vertices[(3 * i) + 0] = p.X;
            mesh.Vertices[(3 * i) + 1] = p.Y;
            mesh.Vertices[(3 * i) + 2] = p.Z;
            mesh.Normals[(3 * i) + 0] = n.X;
            mesh.Normals[(3 * i) + 1] = n.Y;
            mesh.Normals[(3 * i) + 2] = n.Z;
            // Without colours the pointer stays null, and raylib feeds the shader white for each
            // vertex.
            if (mesh.Colors is not null)
            {
                var c = source.Colors[i];
                mesh.Colors[(4 * i) + 0] = c.R;
                mesh.Colors[(4 * i) + 1] = c.G;
                mesh.Colors[(4 * i) + 2] = c.B;
                mesh.Colors[(4 * i) + 3] = c.A;
            }
        }

        for (var i = 0; i < indices.Length; i++)
        {
            // Raylib's indices are 16 bits wide, so an index must not exceed 65535.
            mesh.Indices[i] = (ushort)indices[i];
        }

        // Writes the buffer ids into the struct, so it must be copied or returned only after this
        // call.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private void Draw((Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color) item)
    {
        // Maps points to memory shared by all draws, so the colour has to be set before each
        // DrawMesh or the previous one would carry over.
        _material.Maps[(int)MaterialMapIndex.Diffuse].Color = item.Color;
        Raylib.DrawMesh(item.Mesh, _material, item.Transform);
    }
}
