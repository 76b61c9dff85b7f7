using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Content.BaseTest;

/// <summary>
/// Rides the base scene's rider toward +z at a steady speed and weaves its body from side to
/// side, far enough to brush the side walls at each turn, so every zone and wall of the base
/// sets is met without a player.
/// </summary>
public sealed class BaseRide : Component
{
    /// <summary>Metres per second toward +z: a 30 m set passes every 5 s.</summary>
    public float Speed { get; set; } = 6f;

    /// <summary>How far the body swings out from the road's centre, metres.</summary>
    public float WeaveAmplitude { get; set; } = 1.75f;

    /// <summary>Seconds for one swing out and back on both sides.</summary>
    public float WeavePeriod { get; set; } = 8f;

    /// <summary>The body that weaves (the root rides straight, so the camera does not sway).</summary>
    public Transform? Body { get; set; }

    private float _seconds;

    // In the fixed step, as the lane controller moves the game's rider: the zones see every step of the ride.
    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        _seconds += dt;
        Transform.LocalPosition += new Vector3(0f, 0f, Speed * dt);
        if (Body is not null)
        {
            var x = WeaveAmplitude * MathF.Sin(_seconds * MathF.Tau / WeavePeriod);
            Body.LocalPosition = new Vector3(x, Body.LocalPosition.Y, Body.LocalPosition.Z);
        }
    }
}
