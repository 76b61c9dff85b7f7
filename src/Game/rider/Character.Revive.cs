namespace Hotlane.Game.Rider;

/// <summary>
/// The run's one revive (a saved revive first, then 300 coins, or a rewarded video) and the head
/// start. The revive offer has no time limit: it stays until one of its buttons is used.
/// </summary>
public partial class Character
{
    private const int ReviveCoinPrice = 300;
    private const float RevivePanelDelaySeconds = 0.5f;

    /// <summary>The revive button: a saved revive first, else 300 coins; too few coins show the out-of-coins panel.</summary>
    public void ReviveCoinAndCount()
    {
        var saved = Prefs.GetInt(SavedKeys.ReviveCountButton);
        if (saved != 0)
        {
            Prefs.SetInt(SavedKeys.ReviveCountButton, saved - 1);
        }
        else
        {
            var coins = Prefs.GetInt(SavedKeys.Coins);
            if (coins < ReviveCoinPrice)
            {
                // The offer stays open: the player may still watch a video or decline.
                outOfCoinPanel?.SetActive(true);
                return;
            }

            FirebaseEvents.Analytics("Revive coin button clicked", "1");
            Prefs.SetInt(SavedKeys.Coins, coins - ReviveCoinPrice);
        }

        CloseOfferRevived();
        _ = CountReviveMission();
        Prefs.Save();
    }

    /// <summary>Revive after a rewarded video earned its reward.</summary>
    public void RevivePlayer()
    {
        CloseOfferRevived();
        if (CountReviveMission())
        {
            Prefs.Save();
        }
    }

    /// <summary>Shows the revive button's price: the saved revives when there are any, else the coin price.</summary>
    public void ReviveCountText()
    {
        var saved = Prefs.GetInt(SavedKeys.ReviveCountButton);
        if (saved != 0)
        {
            coinImage?.SetActive(false);
            if (reviveCount is not null)
            {
                reviveCount.Value = NumberText.ThreeDigits(saved);
            }

            reviveCoinCountObj?.SetActive(false);
            reviveCountObj?.SetActive(true);
        }
        else
        {
            coinImage?.SetActive(true);
            if (reviveCoinCount is not null)
            {
                reviveCoinCount.Value = NumberText.Plain(ReviveCoinPrice);
            }

            reviveCoinCountObj?.SetActive(true);
            reviveCountObj?.SetActive(false);
        }
    }

    /// <summary>The head-start button: spends one head start and boosts for 8.5 seconds.</summary>
    public void HeadStart()
    {
        Prefs.SetInt(SavedKeys.HeadStartCount, Prefs.GetInt(SavedKeys.HeadStartCount) - 1);
        Prefs.Save();
        HeadStartText();
        StartRoutine(HeadStartCo());
    }

    /// <summary>Shows the owned head starts.</summary>
    public void HeadStartText()
    {
        if (headStartTextCount is not null)
        {
            headStartTextCount.Value = NumberText.Plain(Prefs.GetInt(SavedKeys.HeadStartCount));
        }
    }

    // The ads component sets these from its callbacks; while an ad covers the game no frame runs,
    // so the outcome is acted on in the first frame after the ad.
    private void PollReviveAd()
    {
        if (AdManager.rewardUser)
        {
            AdManager.rewardUser = false;
            RevivePlayer();
        }

        if (AdManager.rewardClosed)
        {
            AdManager.rewardClosed = false;
            panelRevive?.SetActive(false);
            NoThanks();
        }
    }

    // The lane controller lets the rider go as soon as the offer flag is down; the object it
    // crashed into is already gone.
    private void CloseOfferRevived()
    {
        panelRevive?.SetActive(false);
        revivePlayerUtilized = true;
        revivePlayer = false;
        Grid.Play(activeScooter, "Idle");
    }

    /// <summary>While the revive mission runs, every revive counts; false when it does not run.</summary>
    private bool CountReviveMission()
    {
        if (Prefs.GetInt(SavedKeys.TaskID) != 4)
        {
            return false;
        }

        Prefs.SetInt(SavedKeys.ReviveCount, Prefs.GetInt(SavedKeys.ReviveCount) + 1);
        return true;
    }

    private static readonly TimedSteps<Character> ReviveOfferSteps = new(
        nameof(RevivePlayerCo),
        static _ => revivePlayer = true,
        RevivePanelDelaySeconds,
        static rider => rider.panelRevive?.SetActive(true));

    private static RoutineSteps RevivePlayerCo() => ReviveOfferSteps;
}
