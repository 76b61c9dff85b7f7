using Hotlane.Engine.UI;

namespace Hotlane.Game.Shared;

/// <summary>
/// The mission panel: the current chain's three missions with their ticks. Progress is counted
/// elsewhere (the rider and the distance meter, each only while its chain is current); the panel
/// reads it every time it is shown, pays each done mission's reward once, and moves on to the next
/// chain when the hard mission is done. Nothing on it changes while it stays up.
/// <para>
/// At the very first showing both steps run, entry first: a chain the entry finishes is followed
/// at once by the next one. Shown again later, a finished chain stays up with its three ticks
/// until the next entry.
/// </para>
/// </summary>
public partial class RandomMission
{
    public Text? easyText, mediumText, hardText;

    /// <summary>The easy, medium and hard mission's tick: shown when the mission is done.</summary>
    public GameObject? tick1, tick2, tick3;

    /// <summary>The coin balance on the panel.</summary>
    public Text? coinsText;

    /// <summary>Raised for each reward paid, with the tier (0 easy, 1 medium, 2 hard) and the coins.</summary>
    public event Action<int, int>? RewardPaid;

    /// <summary>The chain the labels show (1 to 6); 0 until a chain has been shown.</summary>
    public int ShownChain { get; private set; }

    public void LoadTask1() => Evaluate(1);

    public void LoadTask2() => Evaluate(2);

    public void LoadTask3() => Evaluate(3);

    public void LoadTask4() => Evaluate(4);

    public void LoadTask5() => Evaluate(5);

    public void LoadTask6() => Evaluate(6);

    /// <summary>Entry: the pickup chains count afresh from here, and the current chain is evaluated.</summary>
    protected override void OnEnable()
    {
        missionBoostPowerUp = 0;
        missionShieldPowerUp = 0;
        Prefs.Save();
        missionDistance = Prefs.GetInt(SavedKeys.DistanceMission);
        if (coinsText is not null)
        {
            coinsText.Value = NumberText.Plain(Prefs.GetInt(SavedKeys.Coins));
        }

        LoadCurrentTask();
    }

    /// <summary>First start: a fresh install starts on chain 1.</summary>
    protected override void Start()
    {
        missionBoostPowerUp = 0;
        missionShieldPowerUp = 0;
        if (Prefs.GetInt(SavedKeys.TaskID) == 0)
        {
            Prefs.SetInt(SavedKeys.TaskID, 1);
            Prefs.Save();
        }

        missionDistance = Prefs.GetInt(SavedKeys.DistanceMission);
        LoadCurrentTask();
    }

    // A chain number outside 1 to 6 shows none and leaves the lines as they were.
    private void LoadCurrentTask()
    {
        switch (Prefs.GetInt(SavedKeys.TaskID))
        {
            case 1:
                LoadTask1();
                break;
            case 2:
                LoadTask2();
                break;
            case 3:
                LoadTask3();
                break;
            case 4:
                LoadTask4();
                break;
            case 5:
                LoadTask5();
                break;
            case 6:
                LoadTask6();
                break;
            default:
                break;
        }
    }

    private void Evaluate(int chain)
    {
        ShownChain = chain;
        var missions = MissionChains.Of(chain);
        var prefs = Prefs;
        SetLine(easyText, missions[0].OpenText(prefs));
        SetLine(mediumText, missions[1].OpenText(prefs));
        SetLine(hardText, missions[2].OpenText(prefs));

        tick1?.SetActive(Check(missions[0], 0, easyText));
        tick2?.SetActive(Check(missions[1], 1, mediumText));

        // The three tests stand alone; the counters make them pass in order.
        if (!Check(missions[2], 2, hardText))
        {
            tick3?.SetActive(false);
            return;
        }

        tick3?.SetActive(true);
        Prefs.SetInt(SavedKeys.TaskID, Math.Min(chain + 1, MissionChains.Count));
        Prefs.Save();
    }

    // A done mission is paid (once) and its line shows the target reached.
    private bool Check(Mission mission, int tier, Text? line)
    {
        if (!mission.IsDone(Prefs))
        {
            return false;
        }

        Pay(mission, tier);
        SetLine(line, mission.DoneText);
        return true;
    }

    private void Pay(Mission mission, int tier)
    {
        if (Prefs.GetInt(mission.Flag) != 0)
        {
            return;
        }

        Prefs.SetInt(mission.Flag, 1);
        Prefs.SetInt(SavedKeys.Coins, AddCoins(Prefs.GetInt(SavedKeys.Coins), mission.Reward));
        Prefs.Save();
        if (coinsText is not null)
        {
            coinsText.Value = NumberText.Plain(Prefs.GetInt(SavedKeys.Coins));
        }

        RewardPaid?.Invoke(tier, mission.Reward);
    }

    // As the run's coins are banked: a balance near the top of the range stays at the top rather
    // than wrapping round to a negative one.
    private static int AddCoins(int balance, int reward) => (int)Math.Min((long)balance + reward, int.MaxValue);

    private static void SetLine(Text? line, string text)
    {
        if (line is not null)
        {
            line.Value = text;
        }
    }
}
