using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;

namespace Hotlane.Game.Tests.Progression;

/// <summary>
/// A mission panel as a scene sets one up: the missions component on a panel object that starts
/// hidden, its three lines, three ticks and coin label. Showing the panel is an entry; the first
/// showing is also its first start.
/// </summary>
internal sealed class MissionPanel
{
    private MissionPanel(TestWorld t, GameObject root, RandomMission mission, Text[] lines, GameObject[] ticks, Text coins)
    {
        T = t;
        Root = root;
        Mission = mission;
        Lines = lines;
        Ticks = ticks;
        Coins = coins;
    }

    public TestWorld T { get; }

    public GameObject Root { get; }

    public RandomMission Mission { get; }

    public Text[] Lines { get; }

    public GameObject[] Ticks { get; }

    public Text Coins { get; }

    /// <summary>The rewards paid, in order, as (tier, coins).</summary>
    public List<(int Tier, int Coins)> Paid { get; } = [];

    public string[] Texts => [.. Lines.Select(l => l.Value)];

    public bool[] Ticked => [.. Ticks.Select(t => t.ActiveSelf)];

    /// <summary>A panel in <paramref name="t"/>'s scene (a fresh world when none is given).</summary>
    public static MissionPanel Build(TestWorld? t = null)
    {
        t ??= new TestWorld();
        var root = t.Create("Missions panel");
        root.SetActive(false);
        var lines = new[] { Label(t, root, "Easy"), Label(t, root, "Medium"), Label(t, root, "Hard") };
        var ticks = new[] { t.Create("Tick1", root.Transform), t.Create("Tick2", root.Transform), t.Create("Tick3", root.Transform) };
        var coins = Label(t, root, "Coins");
        var mission = root.AddComponent<RandomMission>(m =>
        {
            m.easyText = lines[0];
            m.mediumText = lines[1];
            m.hardText = lines[2];
            m.tick1 = ticks[0];
            m.tick2 = ticks[1];
            m.tick3 = ticks[2];
            m.coinsText = coins;
        });
        var panel = new MissionPanel(t, root, mission, lines, ticks, coins);
        mission.RewardPaid += (tier, reward) => panel.Paid.Add((tier, reward));
        return panel;
    }

    /// <summary>Shows the panel (an entry) and runs a frame.</summary>
    public MissionPanel Enter()
    {
        Root.SetActive(false);
        Root.SetActive(true);
        T.Step();
        return this;
    }

    private static Text Label(TestWorld t, GameObject root, string name)
    {
        var text = t.Create(name, root.Transform).AddComponent<Text>();
        text.Value = "as the scene has it";
        return text;
    }
}
