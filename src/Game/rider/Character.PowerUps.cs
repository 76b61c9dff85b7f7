using System.Collections;

namespace Hotlane.Game.Rider;

/// <summary>
/// The rider's timed powers. Each sets its flag first, so that the icon of the shared bar (which
/// reads the flags when its group appears) shows the power that opened the group. A power lasts
/// 8 + L seconds after its lead-in while its bar empties over 11 + L, so the bar ends partly full;
/// the time a tutorial hint holds the rider does not count (see the tutorial hold).
/// </summary>
public partial class Character
{
    private const float LeadInSeconds = 0.5f;
    private const float HeadStartSeconds = 8f;

    /// <summary>Starts a multiplier routine without stopping a running one or refilling its bar.</summary>
    public void startSpawnCoroutine() => spawnCoroutine = StartRoutine(TwoX());

    /// <summary>The upgrade level saved under <paramref name="key"/>, or -1 outside 0 to 5 (the power ends at once).</summary>
    private int PowerLevel(SavedKey key)
    {
        var level = Prefs.GetInt(key);
        return level is >= 0 and <= 5 ? level : -1;
    }

    private IEnumerator TwoX()
    {
        twoMultiplier = true;
        multiplerObj?.SetActive(true);
        multiplier?.SetActive(true);

        var level = PowerLevel(SavedKeys.MultiplierUpgrade);
        if (level >= 0)
        {
            powerupTimerMul = 11f + level;
            yield return PowerTime(8f + level);
        }

        Log.Write("End");
        multiplerObj?.SetActive(false);
        multiplier?.SetActive(false);
        twoMultiplier = false;
    }

    private IEnumerator Shield()
    {
        shield = true;
        otherPowerUps?.SetActive(true);
        shieldEffect?.SetActive(true);
        yield return Wait.Seconds(LeadInSeconds);

        PlayClip(pickUpSource, shieldSound);
        var level = PowerLevel(SavedKeys.ShieldUpgrade);
        if (level >= 0)
        {
            powerupTimerShield = 11f + level;
            yield return PowerTime(8f + level);
        }

        // A second shield running beside this one is switched off here too: shields do not stack.
        otherPowerUps?.SetActive(false);
        shieldEffect?.SetActive(false);
        shield = false;
        pickUpSource?.Stop();
    }

    private IEnumerator Boost()
    {
        booster = true;
        otherPowerUps?.SetActive(true);
        boosterEffect?.SetActive(true);
        yield return Wait.Seconds(LeadInSeconds);

        PlayClip(pickUpSource, speedBoost);
        var level = PowerLevel(SavedKeys.SpeedBoostUpgrade);
        if (level >= 0)
        {
            powerupTimerBooster = 11f + level;
            yield return PowerTime(8f + level);
        }

        otherPowerUps?.SetActive(false);
        boosterEffect?.SetActive(false);
        booster = false;
        pickUpSource?.Stop();
    }

    private IEnumerator Delivery()
    {
        superDelivery = true;
        otherPowerUps?.SetActive(true);
        superDeliveryEffect?.SetActive(true);
        SuperDelivery.superDel = true;
        yield return Wait.Seconds(LeadInSeconds);

        PlayClip(superDelSource, superDeliverySound);
        var level = PowerLevel(SavedKeys.SuperDelUpgrade);
        if (level >= 0)
        {
            powerupTimerSuperDel = 11f + level;
            yield return PowerTime(8f + level);
        }

        // The sound is a jingle that finishes by itself. Clearing the latch lets the sets shrink
        // their zones back now that the flag is down.
        superDeliveryEffect?.SetActive(false);
        otherPowerUps?.SetActive(false);
        SuperDelivery.superDel = false;
        SuperDelivery.nonSuperDel = false;
        superDelivery = false;
    }

    private IEnumerator HeadStartCo()
    {
        booster = true;
        headStart = true;
        HeadStartPowerUps?.SetActive(true);
        boosterEffect?.SetActive(true);
        yield return Wait.Seconds(LeadInSeconds);

        PlayClip(pickUpSource, speedBoost);
        yield return Wait.Seconds(HeadStartSeconds);

        HeadStartPowerUps?.SetActive(false);
        boosterEffect?.SetActive(false);
        headStart = false;
        booster = false;
        pickUpSource?.Stop();
    }
}
