/*
 * Ties class-wide achievement flags raised by other components to the identifiers the games
 * service reports. GooglePlayService.Update walks the table, and for a row whose flag is up it
 * calls UnlockAchievement with the row's identifier and then clears the flag. The clear does not
 * wait for the outcome, so one raise gives one report, even when no games service is present.
 */
using Hotlane.Game.Progression;

namespace Hotlane.Game.Services;

/// <summary>
/// The flags the games service checks every frame, after the best score, in the order it reports
/// them: the results' nine lifetime achievements, then the skins' three and the shop's one. The
/// delegates are static, so walking the table each frame allocates nothing.
/// </summary>
public static class AchievementReports
{
    /// <summary>
    /// Built once, on first use of the class, but each lambda reads its flag or identifier when
    /// called, so later changes to either are seen. Both flag lambdas of a row must name the same
    /// flag: clearing another would leave this one up and report it again every frame. For example,
    /// with unlockAchievement10 up, index 9 reports achievement_how_do_i_look_now and lowers the
    /// flag, so the next frame skips it.
    /// </summary>
    public static IReadOnlyList<AchievementReport> Rows { get; } =
    [
        new(static () => GameOverManager.unlockAchievement1, static () => GameOverManager.unlockAchievement1 = false, static () => GPGSIds.achievement_a_head_start),
        new(static () => GameOverManager.unlockAchievement2, static () => GameOverManager.unlockAchievement2 = false, static () => GPGSIds.achievement_long_road_ahead),
        new(static () => GameOverManager.unlockAchievement3, static () => GameOverManager.unlockAchievement3 = false, static () => GPGSIds.achievement_traveller),
        new(static () => GameOverManager.unlockAchievement4, static () => GameOverManager.unlockAchievement4 = false, static () => GPGSIds.achievement_a_newbie),
        new(static () => GameOverManager.unlockAchievement5, static () => GameOverManager.unlockAchievement5 = false, static () => GPGSIds.achievement_delivery_boy),
        new(static () => GameOverManager.unlockAchievement6, static () => GameOverManager.unlockAchievement6 = false, static () => GPGSIds.achievement_employee_of_the_month),
        new(static () => GameOverManager.unlockAchievement7, static () => GameOverManager.unlockAchievement7 = false, static () => GPGSIds.achievement_greed_is_good),
        new(static () => GameOverManager.unlockAchievement8, static () => GameOverManager.unlockAchievement8 = false, static () => GPGSIds.achievement_filling_the_vault),
        new(static () => GameOverManager.unlockAchievement9, static () => GameOverManager.unlockAchievement9 = false, static () => GPGSIds.achievement_make_it_rain),
        new(static () => SkinLock.unlockAchievement10, static () => SkinLock.unlockAchievement10 = false, static () => GPGSIds.achievement_how_do_i_look_now),
        new(static () => SkinLock.unlockAchievement11, static () => SkinLock.unlockAchievement11 = false, static () => GPGSIds.achievement_a_taste_in_fashion),
        new(static () => SkinLock.unlockAchievement12, static () => SkinLock.unlockAchievement12 = false, static () => GPGSIds.achievement_pimp_my_ride),
        new(static () => ShopManager.unlockAchievement13, static () => ShopManager.unlockAchievement13 = false, static () => GPGSIds.achievement_a_new_ride_has_arrived),
    ];
}
