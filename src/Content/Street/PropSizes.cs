using System.Numerics;

namespace Hotlane.Content.Street;

/// <summary>
/// The boxes of the play elements (width across the lane, height, depth along the street). Every
/// one is at most 0.85 m wide, so that a rider (0.6 m) in the next lane clears it by more than a
/// quarter metre; all reach from the road up past the rider's middle, so none can be ridden under.
/// </summary>
internal static class PropSizes
{
    public static readonly Vector3 Breakable = new(0.8f, 0.9f, 0.7f);

    public static readonly Vector3 Pickup = new(0.6f, 0.6f, 0.6f);

    /// <summary>Pickups float at the rider's middle so the box meets them whatever the scooter.</summary>
    public const float PickupHeight = 0.6f;

    public static readonly Vector3 Ramp = new(0.8f, 0.35f, 1.2f);

    public static Vector3 Obstacle(ObstacleShape shape) => shape switch
    {
        ObstacleShape.Barrier => new(0.85f, 0.9f, 0.4f),
        ObstacleShape.Bin => new(0.7f, 1f, 0.6f),
        ObstacleShape.ParkedCar => new(0.85f, 1.1f, 1.6f),
        ObstacleShape.Scaffold => new(0.85f, 2.4f, 0.8f),
        ObstacleShape.Cart => new(0.85f, 1.1f, 0.9f),
        ObstacleShape.Hedge => new(0.85f, 0.8f, 0.6f),
        ObstacleShape.Container => new(0.85f, 1.3f, 1.6f),
        ObstacleShape.Drums => new(0.8f, 1f, 0.6f),
        _ => new(0.85f, 1f, 0.6f),
    };
}
