using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// One burst of pieces from the street's debris pool: shown where an obstacle broke, in its
/// colours and at its size, the pieces fly out ahead of the rider and to the sides, fall, skid on
/// the road, shrink and fade, and the burst switches itself off after <see cref="Lifetime"/>. A
/// puff of dust swells and fades behind them. Every flight is worked out into arrays made with the
/// pool, so a burst allocates nothing. No piece has a collider: debris is only for the eye and can
/// never stop the rider.
/// </summary>
public sealed class DebrisBurst : Component
{
    /// <summary>Seconds from the break until the pieces are gone.</summary>
    public const float Lifetime = 1f;

    private const float Gravity = 9.81f;
    private const float FadeFrom = 0.65f;

    private float _time;
    private Transform? _owner;

    // The flight of each piece: where it started, where it is, how fast, its tumble and its size.
    private Vector3[] _starts = [];
    private Vector3[] _positions = [];
    private Vector3[] _velocities = [];
    private Vector3[] _spins = [];
    private Vector3[] _angles = [];
    private Vector3[] _sizes = [];
    private Color[] _colors = [];
    private Vector3 _puffSize = Vector3.One;

    public Transform[] Pieces { get; set; } = [];

    public MeshRenderer[] Renderers { get; set; } = [];

    public Transform? Puff { get; set; }

    public MeshRenderer? PuffRenderer { get; set; }

    public Color PuffColor { get; set; } = Color.White;

    /// <summary>Seconds since the break; the pieces are gone once it reaches <see cref="Lifetime"/>.</summary>
    public float Age => _time;

    /// <summary>The street set the broken obstacle belongs to, while the burst shows.</summary>
    public Transform? Owner => GameObject.ActiveSelf ? _owner : null;

    /// <summary>Makes the working arrays for the pieces configured; the pool calls it once, when it is built.</summary>
    public void Prepare()
    {
        var count = Pieces.Length;
        _starts = new Vector3[count];
        _positions = new Vector3[count];
        _velocities = new Vector3[count];
        _spins = new Vector3[count];
        _angles = new Vector3[count];
        _sizes = new Vector3[count];
        _colors = new Color[count];
    }

    /// <summary>
    /// Shows the pieces of an obstacle of <paramref name="size"/> (from the road up) standing at
    /// <paramref name="position"/> in the set <paramref name="owner"/>, in the colours of
    /// <paramref name="palette"/>; <paramref name="variant"/> varies the flights between obstacles.
    /// </summary>
    public void Play(Transform owner, Vector3 position, Vector3 size, Color[] palette, int variant)
    {
        if (_positions.Length != Pieces.Length)
        {
            Prepare();
        }

        _owner = owner;
        Transform.Position = position;
        var edge = MathF.Cbrt(size.X * size.Y * size.Z / Math.Max(1, Pieces.Length)) * 0.75f;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var r = new DebrisScatter(variant, i);

            // Spread through the obstacle's box, thrown away from the rider (toward -z), up and out
            // to the side each piece came from.
            var across = r.Signed();
            _starts[i] = new Vector3(across * size.X * 0.35f, size.Y * (0.2f + (0.6f * r.Next())), r.Signed() * size.Z * 0.3f);
            _velocities[i] = new Vector3((across * 2.2f) + (r.Signed() * 0.6f), 2.2f + (2.4f * r.Next()), -1.2f - (2.6f * r.Next()));
            _spins[i] = new Vector3(r.Signed() * 720f, r.Signed() * 540f, r.Signed() * 720f);
            var chunk = edge * (0.6f + (0.8f * r.Next()));

            // Every third piece is a splinter: long and thin.
            _sizes[i] = i % 3 == 2 ? new Vector3(chunk * 1.6f, chunk * 0.35f, chunk * 0.6f) : new Vector3(chunk, chunk * (0.6f + (0.5f * r.Next())), chunk);
            _colors[i] = palette.Length > 0 ? palette[i % palette.Length] : Color.Gray;
        }

        _puffSize = new Vector3(size.X * 1.3f, size.Y * 0.9f, MathF.Max(size.Z, 0.6f) * 1.2f);
        if (Puff is { } puff)
        {
            puff.LocalPosition = new Vector3(0f, size.Y * 0.45f, -0.1f);
        }

        if (GameObject.ActiveSelf)
        {
            // Taken while still flying (every burst was busy): start again at the new break.
            Restart();
            return;
        }

        GameObject.SetActive(true);
    }

    /// <summary>Takes the pieces away at once (their set went back to the pool).</summary>
    public void Stop()
    {
        _owner = null;
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _time += dt;
        if (_time >= Lifetime || _owner is not { GameObject.ActiveInHierarchy: true })
        {
            Stop();
            return;
        }

        for (var i = 0; i < Pieces.Length; i++)
        {
            Fly(i, dt);
        }

        Pose(_time);
    }

    private void Restart()
    {
        _time = 0f;
        for (var i = 0; i < Pieces.Length; i++)
        {
            _positions[i] = _starts[i];
            _angles[i] = Vector3.Zero;
            Pieces[i].LocalPosition = _starts[i];
            Pieces[i].LocalRotation = Quaternion.Identity;
        }

        Pose(0f);
    }

    // A piece falls until its lower half reaches the road, then bounces low and skids to a stop.
    private void Fly(int i, float dt)
    {
        var velocity = _velocities[i];
        velocity.Y -= Gravity * dt;
        var position = _positions[i] + (velocity * dt);
        var rest = _sizes[i].Y * 0.5f;
        var grounded = position.Y <= rest;
        if (grounded)
        {
            position.Y = rest;
            velocity = new Vector3(velocity.X * 0.6f, velocity.Y < -1f ? -velocity.Y * 0.3f : 0f, velocity.Z * 0.6f);
        }

        _positions[i] = position;
        _velocities[i] = velocity;
        _angles[i] += _spins[i] * (dt * (grounded ? 0.3f : 1f));
        Pieces[i].LocalPosition = position;
        Pieces[i].LocalRotation = MathX.Euler(_angles[i]);
    }

    private void Pose(float time)
    {
        var fade = time <= FadeFrom ? 1f : 1f - ((time - FadeFrom) / (Lifetime - FadeFrom));
        var shrink = 0.4f + (0.6f * fade);
        for (var i = 0; i < Pieces.Length; i++)
        {
            Pieces[i].LocalScale = _sizes[i] * shrink;
            if (i < Renderers.Length)
            {
                var color = _colors[i];
                Renderers[i].Color = fade >= 1f ? color : color.WithAlpha(color.A * fade);
            }
        }

        if (Puff is { } puff)
        {
            // The dust swells fast and is gone by half the burst.
            var puffAge = MathX.Clamp01(time / (Lifetime * 0.5f));
            puff.LocalScale = _puffSize * (0.5f + (0.9f * MathF.Sqrt(puffAge)));
            if (PuffRenderer is { } renderer)
            {
                renderer.Color = PuffColor.WithAlpha(PuffColor.A * (1f - puffAge));
            }
        }
    }
}
