namespace Hotlane.Content.Street;

/// <summary>The solid things that stand in a lane; each has its own box (see <see cref="PropSizes"/>).</summary>
internal enum ObstacleShape
{
    Barrier,
    Bin,
    ParkedCar,
    Scaffold,
    Cart,
    Hedge,
    Container,
    Drums,
}
