/*
 * Compiles the street shader, wraps it in a default raylib material and feeds it the scene's light
 * and fog. The constructor looks up the uniform locations once, and SetFrame writes through them,
 * so it has to run before the frame's meshes are drawn with the material. SetColor changes the
 * diffuse colour between draws. The material owns the shader, so Dispose releases both together.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>The street shader and the material that carries it, with the per-frame light and fog values.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>
    /// Uniform locations belong to this one linked program; a name it lacks gives -1, which OpenGL
    /// ignores on writes.
    /// </summary>
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private Material _material;
    private bool _disposed;

    public SceneShader()
    {
        var shader = Raylib.LoadShaderFromMemory(SceneShaderSource.Vertex, SceneShaderSource.Fragment);
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(shader, "fogParams");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>
    /// Returns a struct copy whose Maps pointer is shared, so a later SetColor also shows through a
    /// copy taken earlier.
    /// </summary>
    public Material Material => _material;

    /// <summary>Whether the shader compiled (raylib falls back to its default shader when it did not).</summary>
    public bool IsValid => _material.Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The material colour of the next draw.</summary>
    public void SetColor(Raylib_cs.Color color) => _material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;

    public void SetFrame(World world, Vector3 cameraPosition)
    {
        var rendering = world.Rendering;
        var light = rendering.MainLight;
        // The vertex shader uses this vector without normalising it, so it must have unit length
        // here. With no light the colour below is zero, leaving only ambient.
        var direction = light is null ? -Vector3.UnitY : SafeNormalize(light.Direction);
        var lightColor = light is null
            ? Vector3.Zero
            : new Vector3(light.Color.R, light.Color.G, light.Color.B) * MathF.Max(0f, light.Intensity);
        var ambient = rendering.AmbientColor;
        var fog = rendering.FogColor;
        var shader = _material.Shader;
        Raylib.SetShaderValue(shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientColor, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);
        // The shader multiplies the fog amount by z, so 0 switches fog off. With start 20 and end
        // 100, a vertex 60 away is half fogged.
        var fogParams = new Vector3(rendering.FogStart, rendering.FogEnd, rendering.FogEnabled ? 1f : 0f);
        Raylib.SetShaderValue(shader, _fogParams, fogParams, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // UnloadMaterial also unloads the shader and frees the maps.
        Raylib.UnloadMaterial(_material);
    }

    /// <summary>
    /// A near-zero or NaN length fails the comparison and yields straight down, avoiding a division
    /// that would put NaN into the lighting.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : -Vector3.UnitY;
    }
}
