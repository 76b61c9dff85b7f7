namespace Hotlane.Game.Shared;

/// <summary>
/// The missions component. Its class-wide counters carry mission progress between the rider,
/// the distance meter and the mission panel; the panel itself (entry, chains, rewards) is the
/// other part of the class, with the missions.
/// </summary>
public partial class RandomMission : Component
{
    /// <summary>Transfer value of one delivery while mission chain 1 runs.</summary>
    public static int missionDelivery;

    /// <summary>Chain 2 progress copy and transfer value of a run's distance.</summary>
    public static int missionDistance;

    /// <summary>The finished run's rounded distance (chain 3).</summary>
    public static int missionDistanceSingleRun;

    /// <summary>Boost pickups since the mission panel was entered (chain 5).</summary>
    public static int missionBoostPowerUp;

    /// <summary>Shield pickups since the mission panel was entered (chain 6).</summary>
    public static int missionShieldPowerUp;
}
