using System.Numerics;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Matrices between the engine and raylib. The engine uses System.Numerics (row vectors,
/// translation in M41..M43); Raylib-cs hands the same Matrix4x4 type to raylib but reads it as
/// raylib's column-vector matrix, field by field. The same transform therefore has to be passed
/// transposed, which is easy to forget and draws everything inside out, so it lives here once.
/// </summary>
internal static class RaylibMatrix
{
    /// <summary>An engine matrix as raylib reads it (DrawMesh transforms, rlMultMatrixf).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>A raylib matrix back in the engine's layout.</summary>
    public static Matrix4x4 FromRaylib(Matrix4x4 raylib) => Matrix4x4.Transpose(raylib);

    /// <summary>
    /// The OpenGL perspective projection (depth -1..1 in clip space) in the engine's layout: the
    /// one raylib builds with rlFrustum, so culling sees exactly what the GPU draws. System.Numerics'
    /// own perspective maps depth to 0..1 and would clip differently near the camera.
    /// </summary>
    public static Matrix4x4 GlPerspective(float verticalFovRadians, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovRadians / 2f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}
