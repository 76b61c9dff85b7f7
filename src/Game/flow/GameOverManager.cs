using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// The results panel. Each time the rider shows it (the final game over of a run) it banks the
/// run's coins, adds the run to the lifetime counters and raises the achievement flags whose
/// thresholds those counters have passed; while it stays up it shows the run and keeps the best
/// score.
/// </summary>
public class GameOverManager : Component
{
    /// <summary>Each delivery is worth this many coins.</summary>
    public const int CoinsPerDelivery = 15;

    /// <summary>The analytics event that reports a stored best score no run could have set.</summary>
    public const string TamperEvent = "Best score implausible";

    /// <summary>
    /// No run reaches this many deliveries: a street set holds at most two customers, four
    /// deliveries under the multiplier, so even a 10 km run stays far below it.
    /// </summary>
    public const int MaxPlausibleBestScore = 100_000;

    /// <summary>A new best score was saved and is to be submitted.</summary>
    public static bool sendHighscore;

    public static bool unlockAchievement1, unlockAchievement2, unlockAchievement3;
    public static bool unlockAchievement4, unlockAchievement5, unlockAchievement6;
    public static bool unlockAchievement7, unlockAchievement8, unlockAchievement9;

    public Text? del;
    public Text? distanceText;
    public Text? coinsCollect;

    private int coinCount;
    private int countDistance;
    private int countDel;

    protected override void OnEnable()
    {
        // 1. The run's coins.
        coinCount = Saturating(Character.delcounter, CoinsPerDelivery);
        if (coinsCollect is not null)
        {
            coinsCollect.Value = NumberText.FourDigits(coinCount);
        }

        // 2. Banked.
        Prefs.SetInt(SavedKeys.Coins, SaturatingAdd(Prefs.GetInt(SavedKeys.Coins), coinCount));
        Prefs.Save();

        // 3. The stored best score must be one a run could have set: never below zero, never more
        // than all the deliveries ever made (a best run is one of them), never absurdly large.
        var best = Prefs.GetInt(SavedKeys.GameOver);
        if (best < 0 || best > MaxPlausibleBestScore || best > Prefs.GetInt(SavedKeys.DeliveryAch))
        {
            FirebaseEvents.Analytics(TamperEvent, "1");
        }

        // 4. Distance.
        countDistance = MathX.RoundToEven(DistanceManager.distanceTravelled);
        Prefs.SetInt(SavedKeys.TravelAch, SaturatingAdd(Prefs.GetInt(SavedKeys.TravelAch), countDistance));
        Prefs.Save();
        var travel = Prefs.GetInt(SavedKeys.TravelAch);
        if (travel >= 5000)
        {
            unlockAchievement1 = true;
        }

        if (travel >= 15000)
        {
            unlockAchievement2 = true;
        }

        if (travel >= 25000)
        {
            unlockAchievement3 = true;
        }

        // 5. Deliveries.
        countDel = Character.delcounter;
        Prefs.SetInt(SavedKeys.DeliveryAch, SaturatingAdd(Prefs.GetInt(SavedKeys.DeliveryAch), countDel));
        Prefs.Save();
        var deliveries = Prefs.GetInt(SavedKeys.DeliveryAch);
        if (deliveries >= 250)
        {
            unlockAchievement4 = true;
        }

        if (deliveries >= 500)
        {
            unlockAchievement5 = true;
        }

        if (deliveries >= 1000)
        {
            unlockAchievement6 = true;
        }

        // 6. Coins earned in runs.
        Prefs.SetInt(SavedKeys.CoinsAch, SaturatingAdd(Prefs.GetInt(SavedKeys.CoinsAch), coinCount));
        Prefs.Save();
        var coins = Prefs.GetInt(SavedKeys.CoinsAch);
        if (coins > 2500)
        {
            unlockAchievement7 = true;
        }

        if (coins > 5000)
        {
            unlockAchievement8 = true;
        }

        if (coins > 10000)
        {
            unlockAchievement9 = true;
        }

        // The panel is drawn before its first frame step: without this its first frames would
        // show the labels' placeholders instead of the run.
        ShowRun();
    }

    protected override void Update()
    {
        ShowRun();
        var delivered = Character.delcounter;
        if (Prefs.GetInt(SavedKeys.GameOver) < delivered)
        {
            Prefs.SetInt(SavedKeys.GameOver, delivered);
            Prefs.Save();
            sendHighscore = true;
        }
    }

    private void ShowRun()
    {
        if (del is not null)
        {
            del.Value = NumberText.FourDigits(Character.delcounter);
        }

        if (distanceText is not null)
        {
            distanceText.Value = NumberText.FourDigits(MathX.RoundToEven(DistanceManager.distanceTravelled));
        }
    }

    // The counters only grow; a stored value near the top of the range (a tampered store) must
    // stay at the top rather than wrap round to a negative balance.
    private static int SaturatingAdd(int a, int b)
    {
        var sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    private static int Saturating(int deliveries, int coinsEach) =>
        (int)Math.Clamp((long)deliveries * coinsEach, int.MinValue, int.MaxValue);
}
