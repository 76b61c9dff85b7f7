namespace Hotlane.Game.Services;

// The members carry the names of the games service's own constants, which is how its
// console, the game and its tests all refer to them.
#pragma warning disable IDE1006

/// <summary>
/// The games service's identifiers of the leaderboard and the achievements: settings, so a build
/// for another service account changes them here and nowhere else. The last four achievements are
/// set up in the service but the game never reports them.
/// </summary>
public static class GPGSIds
{
    /// <summary>The best scores.</summary>
    public static string leaderboard_highscore { get; set; } = "hotlane.leaderboard.highscore";

    public static string achievement_a_head_start { get; set; } = "hotlane.achievement.a_head_start";

    public static string achievement_long_road_ahead { get; set; } = "hotlane.achievement.long_road_ahead";

    public static string achievement_traveller { get; set; } = "hotlane.achievement.traveller";

    public static string achievement_a_newbie { get; set; } = "hotlane.achievement.a_newbie";

    public static string achievement_delivery_boy { get; set; } = "hotlane.achievement.delivery_boy";

    public static string achievement_employee_of_the_month { get; set; } = "hotlane.achievement.employee_of_the_month";

    public static string achievement_greed_is_good { get; set; } = "hotlane.achievement.greed_is_good";

    public static string achievement_filling_the_vault { get; set; } = "hotlane.achievement.filling_the_vault";

    public static string achievement_make_it_rain { get; set; } = "hotlane.achievement.make_it_rain";

    public static string achievement_how_do_i_look_now { get; set; } = "hotlane.achievement.how_do_i_look_now";

    public static string achievement_a_taste_in_fashion { get; set; } = "hotlane.achievement.a_taste_in_fashion";

    public static string achievement_pimp_my_ride { get; set; } = "hotlane.achievement.pimp_my_ride";

    public static string achievement_a_new_ride_has_arrived { get; set; } = "hotlane.achievement.a_new_ride_has_arrived";

    public static string achievement_gotta_get_em_all { get; set; } = "hotlane.achievement.gotta_get_em_all";

    public static string achievement_collector { get; set; } = "hotlane.achievement.collector";

    public static string achievement_helpers_on_the_go { get; set; } = "hotlane.achievement.helpers_on_the_go";

    public static string achievement_guaranteed_delivery { get; set; } = "hotlane.achievement.guaranteed_delivery";
}
