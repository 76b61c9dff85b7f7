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

    // At upgrade level L a power lasts PowerBaseSeconds + L and its bar empties over BarBaseSeconds + L.
    private const float PowerBaseSeconds = 8f;
    private const float BarBaseSeconds = 11f;

    /// <summary>Starts a multiplier routine without stopping a running one or refilling its bar.</summary>
    public void startSpawnCoroutine() => spawnCoroutine = StartRoutine(TwoX());

    /// <summary>The upgrade level saved under <paramref name="key"/>, or -1 outside 0 to 5 (the power ends at once).</summary>
    private int PowerLevel(SavedKey key)
    {
        var level = Prefs.GetInt(key);
        return level is >= 0 and <= 5 ? level : -1;
    }

    private static RoutineSteps TwoX() => TwoXSteps.Instance;

    private static RoutineSteps Shield() => ShieldSteps.Instance;

    private static RoutineSteps Boost() => BoostSteps.Instance;

    private static RoutineSteps Delivery() => DeliverySteps.Instance;

    private static RoutineSteps HeadStartCo() => HeadStartSteps.Instance;

    private sealed class TwoXSteps() : PowerSteps(nameof(TwoX), leadIn: false, addsHintHold: true)
    {
        public static readonly TwoXSteps Instance = new();

        protected override void SwitchOn(Character rider)
        {
            twoMultiplier = true;
            rider.multiplerObj?.SetActive(true);
            rider.multiplier?.SetActive(true);
        }

        protected override float BeginTimed(Character rider) =>
            LevelledSeconds(rider, SavedKeys.MultiplierUpgrade, ref rider.powerupTimerMul);

        protected override void SwitchOff(Character rider)
        {
            rider.Log.Write("End");
            rider.multiplerObj?.SetActive(false);
            rider.multiplier?.SetActive(false);
            twoMultiplier = false;
        }
    }

    private sealed class ShieldSteps() : PowerSteps(nameof(Shield), leadIn: true, addsHintHold: true)
    {
        public static readonly ShieldSteps Instance = new();

        protected override void SwitchOn(Character rider)
        {
            shield = true;
            rider.otherPowerUps?.SetActive(true);
            rider.shieldEffect?.SetActive(true);
        }

        protected override float BeginTimed(Character rider)
        {
            PlayClip(rider.pickUpSource, rider.shieldSound);
            return LevelledSeconds(rider, SavedKeys.ShieldUpgrade, ref rider.powerupTimerShield);
        }

        // A second shield running beside this one is switched off here too: shields do not stack.
        protected override void SwitchOff(Character rider)
        {
            rider.otherPowerUps?.SetActive(false);
            rider.shieldEffect?.SetActive(false);
            shield = false;
            rider.pickUpSource?.Stop();
        }
    }

    private sealed class BoostSteps() : PowerSteps(nameof(Boost), leadIn: true, addsHintHold: true)
    {
        public static readonly BoostSteps Instance = new();

        protected override void SwitchOn(Character rider)
        {
            booster = true;
            rider.otherPowerUps?.SetActive(true);
            rider.boosterEffect?.SetActive(true);
        }

        protected override float BeginTimed(Character rider)
        {
            PlayClip(rider.pickUpSource, rider.speedBoost);
            return LevelledSeconds(rider, SavedKeys.SpeedBoostUpgrade, ref rider.powerupTimerBooster);
        }

        protected override void SwitchOff(Character rider)
        {
            rider.otherPowerUps?.SetActive(false);
            rider.boosterEffect?.SetActive(false);
            booster = false;
            rider.pickUpSource?.Stop();
        }
    }

    private sealed class DeliverySteps() : PowerSteps(nameof(Delivery), leadIn: true, addsHintHold: true)
    {
        public static readonly DeliverySteps Instance = new();

        protected override void SwitchOn(Character rider)
        {
            superDelivery = true;
            rider.otherPowerUps?.SetActive(true);
            rider.superDeliveryEffect?.SetActive(true);
            SuperDelivery.superDel = true;
        }

        protected override float BeginTimed(Character rider)
        {
            PlayClip(rider.superDelSource, rider.superDeliverySound);
            return LevelledSeconds(rider, SavedKeys.SuperDelUpgrade, ref rider.powerupTimerSuperDel);
        }

        // The sound is a jingle that finishes by itself. Clearing the latch lets the sets shrink
        // their zones back now that the flag is down.
        protected override void SwitchOff(Character rider)
        {
            rider.superDeliveryEffect?.SetActive(false);
            rider.otherPowerUps?.SetActive(false);
            SuperDelivery.superDel = false;
            SuperDelivery.nonSuperDel = false;
            superDelivery = false;
        }
    }

    // The head start's eight seconds are plain seconds: it is spent at the start of a run, where
    // no hint holds the rider.
    private sealed class HeadStartSteps() : PowerSteps(nameof(HeadStartCo), leadIn: true, addsHintHold: false)
    {
        public static readonly HeadStartSteps Instance = new();

        protected override void SwitchOn(Character rider)
        {
            booster = true;
            headStart = true;
            rider.HeadStartPowerUps?.SetActive(true);
            rider.boosterEffect?.SetActive(true);
        }

        protected override float BeginTimed(Character rider)
        {
            PlayClip(rider.pickUpSource, rider.speedBoost);
            return HeadStartSeconds;
        }

        protected override void SwitchOff(Character rider)
        {
            rider.HeadStartPowerUps?.SetActive(false);
            rider.boosterEffect?.SetActive(false);
            headStart = false;
            booster = false;
            rider.pickUpSource?.Stop();
        }
    }
}
