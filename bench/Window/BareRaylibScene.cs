/*
 * Draws the benchmark street with one raylib call per box, as a cost to hold the engine's drawing
 * against. The constructor builds the scene in a world of its own, copies out boxes, colours and
 * camera, and keeps no reference to that world. Frame then works from these copies, and only the
 * clock moves on between frames.
 */
using System.Numerics;
using Hotlane.Content.Demo;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Raylib_cs;

namespace Hotlane.Bench.Window;

/// <summary>
/// The yardstick: the benchmark scene's boxes drawn the way a bare Raylib-cs program would, one
/// DrawCube each with raylib's own camera and shader, no engine in between. The boxes are read
/// from the same scene the host draws, so both draw exactly the same street.
/// </summary>
internal sealed class BareRaylibScene
{
    private readonly BenchBox[] _static;
    /// <summary>
    /// The index is the mover's number, which BenchMover.PositionAt needs, so the order of the
    /// renderers must be kept.
    /// </summary>
    private readonly Raylib_cs.Color[] _moverColors;
    private readonly Camera3D _camera;
    private readonly float _near;
    private readonly float _far;
    private readonly Raylib_cs.Color _background;
    /// <summary>
    /// Seconds summed over the Frame calls; the same series of deltas gives the same mover
    /// positions.
    /// </summary>
    private float _time;

    public BareRaylibScene()
    {
        var world = new World();
        world.Scenes.LoadNow("bench", BenchScene.Build);
        var boxes = new List<BenchBox>();
        var movers = new List<Raylib_cs.Color>();
        foreach (var renderer in world.Rendering.Renderers.ToList())
        {
            var color = RaylibColor.ToRaylib(renderer.Color);
            // Static boxes keep the centre and size of their world bounds for good. Movers keep
            // only a colour, as Frame works out their position and they share one size.
            if (renderer.IsStatic)
            {
                var bounds = renderer.WorldBounds;
                boxes.Add(new BenchBox(bounds.Center, bounds.Size, color));
            }
            else
            {
                movers.Add(color);
            }
        }

        _static = [.. boxes];
        _moverColors = [.. movers];
        var camera = world.Rendering.MainCamera ?? throw new InvalidOperationException("The benchmark scene has no camera.");
        var position = camera.Transform.Position;
        // Raylib's camera takes a target point rather than a direction, hence position plus
        // forward.
        _camera = new Camera3D(position, position + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        _near = camera.NearClip;
        _far = camera.FarClip;
        _background = RaylibColor.ToRaylib(world.Rendering.FogColor);
    }

    public int StaticBoxes => _static.Length;

    public int MovingBoxes => _moverColors.Length;

    public void Frame(float deltaSeconds)
    {
        _time += deltaSeconds;
        Raylib.ClearBackground(_background);
        // Set before BeginMode3D, which reads the planes for its projection.
        Rlgl.SetClipPlanes(_near, _far);
        Raylib.BeginMode3D(_camera);
        for (var i = 0; i < _static.Length; i++)
        {
            var box = _static[i];
            Raylib.DrawCubeV(box.Center, box.Size, box.Color);
        }

        for (var i = 0; i < _moverColors.Length; i++)
        {
            Raylib.DrawCubeV(BenchMover.PositionAt(i, _time), BenchScene.MoverSize, _moverColors[i]);
        }

        Raylib.EndMode3D();
    }

    public static Vector3 Unused => Vector3.Zero;
}
