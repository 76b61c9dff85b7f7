namespace Hotlane.Game.Services;

/// <summary>
/// The achievements of purchases: the third, seventh and tenth skin bought and the third scooter.
/// Their flags are raised once, at the purchase that reaches the count, so a report that failed
/// then (the player was signed out) would be lost for good; the games service reports them again
/// at every start while their counter is past the threshold. Reporting an earned achievement
/// again changes nothing.
/// </summary>
public static class CountedAchievements
{
    public static IReadOnlyList<CountedAchievement> Rows { get; } =
    [
        new(SavedKeys.SkinAch, 3, static () => GPGSIds.achievement_how_do_i_look_now),
        new(SavedKeys.SkinAch, 7, static () => GPGSIds.achievement_a_taste_in_fashion),
        new(SavedKeys.SkinAch, 10, static () => GPGSIds.achievement_pimp_my_ride),
        new(SavedKeys.VehicalAch, 3, static () => GPGSIds.achievement_a_new_ride_has_arrived),
    ];
}
