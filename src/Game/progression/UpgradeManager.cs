using Hotlane.Engine.UI;

namespace Hotlane.Game.Progression;

/// <summary>
/// The upgrade screen: coins buy the next of five levels of the shield, the speed boost, the
/// multiplier and the super delivery, one level per press; the rider turns the saved levels into
/// longer power-ups at the start of every run. Too few coins open the out-of-coins panel and
/// change nothing.
/// </summary>
public class UpgradeManager : Component
{
    public Text? upgradeShieldCost, speedBoostCost, multiplierCost, superDelCost;

    /// <summary>Each track's level marks, one per level: the first <c>level</c> of them show.</summary>
    public GameObject[] shieldUpgrade = [], speedBoostUpgrade = [], multiplierUpgrade = [], superDelUpgrade = [];

    /// <summary>The four upgrade buttons, in track order.</summary>
    public Button[] powerUpsButton = [];

    public Text? coinsText;
    public GameObject? outOfCoinPanel;

    // Mirrors of the saved levels.
    private int shieldCounter, speedBoostCounter, multiplierCounter, superDelCounter;

    public void UpgradeShield() => Upgrade(UpgradeTracks.Shield);

    public void UpgradeSpeedBoost() => Upgrade(UpgradeTracks.SpeedBoost);

    public void UpgradeMultiplier() => Upgrade(UpgradeTracks.Multiplier);

    public void UpgradeSuperDel() => Upgrade(UpgradeTracks.SuperDelivery);

    public void InitShield() => Init(UpgradeTracks.Shield);

    public void InitSpeedBoost() => Init(UpgradeTracks.SpeedBoost);

    public void InitMultiplier() => Init(UpgradeTracks.Multiplier);

    public void InitSuperDel() => Init(UpgradeTracks.SuperDelivery);

    /// <summary>The screen is entered: each cost label shows its next price (or "Max"), and a finished track's button is off.</summary>
    protected override void OnEnable()
    {
        for (var track = 0; track < UpgradeTracks.Count; track++)
        {
            var level = Prefs.GetInt(UpgradeTracks.Key(track));
            if (UpgradeTracks.EntryLabel(level) is { } label && CostLabel(track) is { } cost)
            {
                cost.Value = label;
            }

            if (Button(track) is { } button)
            {
                button.Interactable = level != UpgradeTracks.MaxLevel;
            }
        }
    }

    protected override void Start()
    {
        for (var track = 0; track < UpgradeTracks.Count; track++)
        {
            SetCounter(track, Prefs.GetInt(UpgradeTracks.Key(track)));
        }

        InitShield();
        InitSpeedBoost();
        InitMultiplier();
        InitSuperDel();
    }

    private void Init(int track)
    {
        SetCounter(track, Prefs.GetInt(UpgradeTracks.Key(track)));
        ShowLevel(track);
    }

    private void Upgrade(int track)
    {
        var level = Prefs.GetInt(UpgradeTracks.Key(track));
        SetCounter(track, level);

        // The coins are read afresh: nothing else spends them between two presses, but a stale
        // balance must never buy a level.
        var cost = UpgradeTracks.NextCost(level);
        if (cost < 0 || Prefs.GetInt(SavedKeys.Coins) < cost)
        {
            outOfCoinPanel?.SetActive(true);
            return;
        }

        Buy(track, level, cost);
        if (CostLabel(track) is { } label)
        {
            label.Value = UpgradeTracks.LabelAfterBuying(level + 1);
        }

        if (level == 0)
        {
            FirebaseEvents.Analytics(UpgradeTracks.FirstUpgradeEvent(track), "1");
        }
        else if (level + 1 == UpgradeTracks.MaxLevel)
        {
            FirebaseEvents.Analytics(UpgradeTracks.LastUpgradeEvent(track), "1");

            // Nothing is left to buy on this track: its button goes off at once, rather than
            // staying pressable until the screen is next entered and then telling the player
            // that the coins ran short.
            if (Button(track) is { } button)
            {
                button.Interactable = false;
            }
        }
    }

    private void Buy(int track, int level, int cost)
    {
        SetCounter(track, level + 1);
        Prefs.SetInt(UpgradeTracks.Key(track), level + 1);
        Prefs.SetInt(SavedKeys.Coins, Prefs.GetInt(SavedKeys.Coins) - cost);
        Prefs.Save();
        if (coinsText is not null)
        {
            coinsText.Value = NumberText.Plain(Prefs.GetInt(SavedKeys.Coins));
        }

        ShowLevel(track);
    }

    // All marks off, then the first "counter" of them on.
    private void ShowLevel(int track)
    {
        var marks = Marks(track);
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i]?.SetActive(false);
        }

        var shown = Math.Min(Counter(track), marks.Length);
        for (var i = 0; i < shown; i++)
        {
            marks[i]?.SetActive(true);
        }
    }

    private Text? CostLabel(int track) => track switch
    {
        UpgradeTracks.Shield => upgradeShieldCost,
        UpgradeTracks.SpeedBoost => speedBoostCost,
        UpgradeTracks.Multiplier => multiplierCost,
        _ => superDelCost,
    };

    private GameObject[] Marks(int track) => track switch
    {
        UpgradeTracks.Shield => shieldUpgrade,
        UpgradeTracks.SpeedBoost => speedBoostUpgrade,
        UpgradeTracks.Multiplier => multiplierUpgrade,
        _ => superDelUpgrade,
    };

    private Button? Button(int track) => track < powerUpsButton.Length ? powerUpsButton[track] : null;

    private int Counter(int track) => track switch
    {
        UpgradeTracks.Shield => shieldCounter,
        UpgradeTracks.SpeedBoost => speedBoostCounter,
        UpgradeTracks.Multiplier => multiplierCounter,
        _ => superDelCounter,
    };

    private void SetCounter(int track, int value)
    {
        switch (track)
        {
            case UpgradeTracks.Shield:
                shieldCounter = value;
                break;
            case UpgradeTracks.SpeedBoost:
                speedBoostCounter = value;
                break;
            case UpgradeTracks.Multiplier:
                multiplierCounter = value;
                break;
            default:
                superDelCounter = value;
                break;
        }
    }
}
