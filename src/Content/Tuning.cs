using System.Numerics;

namespace Hotlane.Content;

/// <summary>
/// The numbers the street, the rider and the bot must agree on. Each says why it is what it is.
/// </summary>
public static class Tuning
{
    /// <summary>A street set is 10 m long, from its origin z0 to z0 - 10.</summary>
    public const float SetLength = 10f;

    /// <summary>Lane centres (x) of the lane table: lanes 0, 1, 2 at -1, 0, +1 (lane 1 is the start); wide sets add lane 3 at +2.</summary>
    public static readonly float[] LaneX = [-1f, 0f, 1f, 2f];

    /// <summary>First speed band, m/s: a set passes about every 4 s, calm enough to read the street.</summary>
    public const float ForwardSpeed = 2.4f;

    /// <summary>
    /// Lateral speed of a lane change, m/s. One lane (1 m) takes a third of a second, about 1.2 m of
    /// street at the top speed of 3.6 m/s: quick enough to feel like a swipe, slow enough to see.
    /// </summary>
    public const float LaneChangeSpeed = 3f;

    /// <summary>Top speed of the distance bands, and the boost speed, m/s (the lane controller's values).</summary>
    public const float TopSpeed = 3.6f;

    public const float BoostSpeed = 5f;

    /// <summary>
    /// The rider's collider box (local to the collider object, which sits on the road at y = 0):
    /// narrower than a lane so neighbouring lanes' obstacles never touch it, long enough to meet a
    /// zone it rides through.
    /// </summary>
    public static readonly Vector3 RiderColliderSize = new(0.6f, 1.2f, 1.0f);

    public static readonly Vector3 RiderColliderCenter = new(0f, 0.6f, 0f);

    /// <summary>Where the rider's root starts (the lane controller's starting position).</summary>
    public static readonly Vector3 RiderStart = new(0f, 0f, 2f);

    /// <summary>Side walls stand this far from the centre of the outermost lane, just outside it.</summary>
    public const float SideWallOffset = 0.55f;

    /// <summary>Sets placed at the start so the rider sees about 80 m ahead from the first frame.</summary>
    public const int LookAheadSets = 8;
}
