namespace Hotlane.Game.Shared;

/// <summary>
/// The six mission chains, played in order, each an easy, a medium and a hard mission paying
/// 100, 250 and 500 coins. The lines read exactly as players have always seen them, including
/// the delivery chain's "Deliver 200 Pizza : " over a target of 250.
/// </summary>
public static class MissionChains
{
    /// <summary>How many chains there are; the last stays current once done.</summary>
    public const int Count = 6;

    /// <summary>The coins of the easy, medium and hard mission of every chain.</summary>
    public const int EasyReward = 100;

    public const int MediumReward = 250;
    public const int HardReward = 500;

    private static readonly Mission[][] Chains =
    [
        // 1: deliveries, counted across runs.
        [
            Counting("Deliver 100 Pizza : ", "/100", SavedKeys.DelMission, 100, EasyReward, 1),
            Counting("Deliver 200 Pizza : ", "/250", SavedKeys.DelMission, 250, MediumReward, 2),
            Counting("Deliver 400 Pizza : ", "/400", SavedKeys.DelMission, 400, HardReward, 3),
        ],

        // 2: metres travelled, counted across runs.
        [
            Distance("Travel 1000 Meters : ", "/1000", 1000, EasyReward, 4),
            Distance("Travel 5000 Meters : ", "/5000", 5000, MediumReward, 5),
            Distance("Travel 10000 Meters : ", "/10000", 10000, HardReward, 6),
        ],

        // 3: one run's distance; the keys' names carry other numbers than the distances that set them.
        [
            Mark("Travel 100 Meters in one run : ", "/100", SavedKeys.Done500, 1, 100, EasyReward, 7, MissionTest.Exactly),
            Mark("Travel 500 Meters in one run : ", "/500", SavedKeys.Done1000, 1, 500, MediumReward, 8, MissionTest.Exactly),
            Mark("Travel 1000 Meters in one run : ", "/1000", SavedKeys.Done2000, 1, 1000, HardReward, 9, MissionTest.Exactly),
        ],

        // 4: revives, counted across runs. The count can pass 5 between two visits to the panel
        // (runs retried without the menu), so the hard one asks for at least 5: asking for exactly
        // 5 would leave the chain unfinishable from 6 on.
        [
            Counting("Revive your character one time : ", "/1", SavedKeys.ReviveCount, 1, EasyReward, 10),
            Counting("Revive your character three time : ", "/3", SavedKeys.ReviveCount, 3, MediumReward, 11),
            Counting("Revive your character five time : ", "/5", SavedKeys.ReviveCount, 5, HardReward, 12),
        ],

        // 5 and 6: pickups between two visits to the panel; the rider saves each mark as 0 or its count.
        [
            Mark("Pick up Boost powerup one time in a run : ", "/1", SavedKeys.BoosterMission[1], 1, 1, EasyReward, 13),
            Mark("Pick up Boost powerup three time in a run : ", "/3", SavedKeys.BoosterMission[2], 3, 3, MediumReward, 14),
            Mark("Pick up Boost powerup five time in a run : ", "/5", SavedKeys.BoosterMission[3], 5, 5, HardReward, 15, MissionTest.Exactly),
        ],
        [
            Mark("Pick up shield powerup one time in a run : ", "/1", SavedKeys.ShieldMission[1], 1, 1, EasyReward, 16),
            Mark("Pick up shield powerup three time in a run : ", "/3", SavedKeys.ShieldMission[2], 3, 3, MediumReward, 17),
            Mark("Pick up shield powerup five time in a run : ", "/5", SavedKeys.ShieldMission[3], 5, 5, HardReward, 18, MissionTest.Exactly),
        ],
    ];

    /// <summary>The easy, medium and hard mission of chain <paramref name="chain"/> (1 to 6).</summary>
    public static IReadOnlyList<Mission> Of(int chain) =>
        chain is >= 1 and <= Count ? Chains[chain - 1] : throw new ArgumentOutOfRangeException(nameof(chain), chain, "chains run from 1 to 6");

    private static Mission Counting(string prefix, string suffix, SavedKey progress, int target, int reward, int flag) =>
        new(prefix, suffix, progress, target, target, reward, SavedKeys.Mis[flag], MissionTest.AtLeast, showsProgress: true);

    private static Mission Distance(string prefix, string suffix, int target, int reward, int flag) =>
        new(prefix, suffix, SavedKeys.DistanceMission, target, target, reward, SavedKeys.Mis[flag], MissionTest.AtLeast, showsProgress: true, testsDistanceCopy: true);

    // A mission met by a saved mark: its line reads 0 until done, then the target it stands for.
    private static Mission Mark(string prefix, string suffix, SavedKey mark, int markValue, int shownTarget, int reward, int flag, MissionTest test = MissionTest.AtLeast) =>
        new(prefix, suffix, mark, markValue, shownTarget, reward, SavedKeys.Mis[flag], test, showsProgress: false);
}
