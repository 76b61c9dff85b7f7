using Hotlane.Game.Services;

namespace Hotlane.Platform.Local.Games;

/// <summary>
/// The achievements as they are set up in the games service, in the order its screen lists them:
/// the thirteen the game reports, then the four it never does (they show, never earned). The
/// identifiers are the game's settings, read when the catalogue is made.
/// </summary>
public static class AchievementCatalog
{
    public static IReadOnlyList<AchievementInfo> Create() =>
    [
        new(GPGSIds.achievement_a_head_start, "A Head Start", "Ride 5,000 m in all your runs", AchievementIcon.Road),
        new(GPGSIds.achievement_long_road_ahead, "Long Road Ahead", "Ride 15,000 m in all your runs", AchievementIcon.Road),
        new(GPGSIds.achievement_traveller, "Traveller", "Ride 25,000 m in all your runs", AchievementIcon.Road),
        new(GPGSIds.achievement_a_newbie, "A Newbie", "Make 250 deliveries", AchievementIcon.Pizza),
        new(GPGSIds.achievement_delivery_boy, "Delivery Boy", "Make 500 deliveries", AchievementIcon.Pizza),
        new(GPGSIds.achievement_employee_of_the_month, "Employee of the Month", "Make 1,000 deliveries", AchievementIcon.Pizza),
        new(GPGSIds.achievement_greed_is_good, "Greed Is Good", "Earn more than 2,500 coins on the road", AchievementIcon.Coins),
        new(GPGSIds.achievement_filling_the_vault, "Filling the Vault", "Earn more than 5,000 coins on the road", AchievementIcon.Coins),
        new(GPGSIds.achievement_make_it_rain, "Make It Rain", "Earn more than 10,000 coins on the road", AchievementIcon.Coins),
        new(GPGSIds.achievement_how_do_i_look_now, "How Do I Look Now?", "Buy 3 skins", AchievementIcon.Helmet),
        new(GPGSIds.achievement_a_taste_in_fashion, "A Taste in Fashion", "Buy 7 skins", AchievementIcon.Helmet),
        new(GPGSIds.achievement_pimp_my_ride, "Pimp My Ride", "Buy 10 skins", AchievementIcon.Helmet),
        new(GPGSIds.achievement_a_new_ride_has_arrived, "A New Ride Has Arrived", "Buy 3 scooters", AchievementIcon.Scooter),
        new(GPGSIds.achievement_gotta_get_em_all, "Gotta Get 'Em All", "Own every scooter", AchievementIcon.Scooter),
        new(GPGSIds.achievement_collector, "Collector", "Own all 20 skins", AchievementIcon.Helmet),
        new(GPGSIds.achievement_helpers_on_the_go, "Helpers on the Go", "Upgrade every power-up to the top", AchievementIcon.Wrench),
        new(GPGSIds.achievement_guaranteed_delivery, "Guaranteed Delivery", "Finish every mission", AchievementIcon.Shield),
    ];
}
