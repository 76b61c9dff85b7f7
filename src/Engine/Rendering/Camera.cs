using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// A perspective camera. It looks along its object's forward axis (+z of its own frame), with
/// its own +y up; a camera that should look down the street (toward -z) is turned 180° about y.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 120f;

    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(
            MathX.ToRadians(Math.Clamp(FieldOfView, 1f, 179f)),
            aspect > 0f ? aspect : 1f,
            NearClip,
            FarClip);

    /// <summary>A ray from the camera through a screen point (pixels, y up) of a screen of the given size.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, float screenWidth, float screenHeight)
    {
        var viewProjection = ViewMatrix * ProjectionMatrix(screenWidth / screenHeight);
        Matrix4x4.Invert(viewProjection, out var inverse);
        var ndcX = (2f * screenPoint.X / screenWidth) - 1f;
        var ndcY = (2f * screenPoint.Y / screenHeight) - 1f;
        var near = Unproject(new Vector3(ndcX, ndcY, 0f), inverse);
        var far = Unproject(new Vector3(ndcX, ndcY, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The screen point (pixels, y up) of a world point, and its distance in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screenWidth / screenHeight));
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, 0f);
        }

        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * screenWidth, (ndc.Y + 1f) * 0.5f * screenHeight, clip.W);
    }

    protected override void OnEnable() => World.Rendering.AddCamera(this);

    protected override void OnDisable() => World.Rendering.RemoveCamera(this);

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 inverseViewProjection)
    {
        var v = Vector4.Transform(new Vector4(ndc, 1f), inverseViewProjection);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }
}
