/*
 * Checks which pickup RandomPowerUp shows when a street set is placed, and when it hides it again.
 * Open builds an inactive set with five pickups and stores the FTUE preference; activating the set
 * is the placement that makes the choice. Tests then read the visible indices through Shown, and
 * step a frame where the later hiding matters. The outcome depends on the preference and on the
 * static power-up flags of Character, so these are set before the set is activated.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class RandomPowerUpTests : GameTest
{
    public enum Running
    {
        Shield,
        Booster,
        SuperDelivery,
    }

    /// <summary>
    /// No frame is stepped inside the loop, so the choice comes from activation alone. A single
    /// visible pickup on each pass also means that the previous choice was cleared.
    /// </summary>
    [Fact]
    public void Placement_TutorialDone_ShowsExactlyOneOfTheFourAndEachComesUp()
    {
        var (t, set, pickups) = Open(ftue: 1);
        var seen = new HashSet<int>();

        for (var placement = 0; placement < 60; placement++)
        {
            set.SetActive(true);
            var shown = Shown(pickups);
            Assert.Single(shown);
            seen.Add(shown[0]);
            set.SetActive(false);
        }

        Assert.Equal([0, 1, 2, 3], seen.Order());
        Assert.False(pickups[4].ActiveSelf);
        _ = t;
    }

    [Theory]
    [InlineData(Running.Shield)]
    [InlineData(Running.Booster)]
    [InlineData(Running.SuperDelivery)]
    public void Placement_PowerUpRunning_ShowsTheFirstThenHidesItNextFrameForGood(Running running)
    {
        var (t, set, pickups) = Open(ftue: 1);
        SetRunning(running, true);

        set.SetActive(true);
        // With one of these three power-ups running there is no draw: index 0 comes up at
        // placement and is gone after one frame.
        Assert.Equal([0], Shown(pickups));

        t.Step();
        Assert.Empty(Shown(pickups));

        // Nothing brings a pickup back until the set is placed again.
        SetRunning(running, false);
        t.Step(3);
        Assert.Empty(Shown(pickups));
    }

    /// <summary>
    /// The multiplier does not force index 0 at placement as the other power-ups do, but it hides
    /// the choice in the next frame just the same.
    /// </summary>
    [Fact]
    public void Placement_MultiplierOnly_DrawsAsUsualThenHidesNextFrame()
    {
        var (t, set, pickups) = Open(ftue: 1);
        Character.twoMultiplier = true;
        var seen = new HashSet<int>();

        for (var placement = 0; placement < 40; placement++)
        {
            set.SetActive(true);
            var shown = Shown(pickups);
            Assert.Single(shown);
            seen.Add(shown[0]);
            t.Step();
            Assert.Empty(Shown(pickups));
            set.SetActive(false);
        }

        // Index 3 can come only from a real draw, which tells this case apart from the fixed
        // choice of index 0.
        Assert.Contains(3, seen);
    }

    /// <summary>
    /// With the preference at 0, index 0 is switched on without clearing the others, so pickup 2
    /// stays visible beside it, and the next frame hides neither.
    /// </summary>
    [Fact]
    public void Placement_TutorialPending_ShowsTheFirstAndKeepsWhatWasOn()
    {
        var (t, set, pickups) = Open(ftue: 0);
        pickups[2].SetActive(true);

        set.SetActive(true);

        Assert.Equal([0, 2], Shown(pickups));
        t.Step();
        Assert.Equal([0, 2], Shown(pickups));
    }

    private static void SetRunning(Running running, bool on)
    {
        switch (running)
        {
            case Running.Shield:
                Character.shield = on;
                break;
            case Running.Booster:
                Character.booster = on;
                break;
            default:
                Character.superDelivery = on;
                break;
        }
    }

    /// <summary>
    /// Reads each pickup's own switch, so the result does not depend on whether the set around it
    /// is active. Indices come back in ascending order, which the list comparisons rely on.
    /// </summary>
    private static List<int> Shown(GameObject[] pickups)
    {
        var shown = new List<int>();
        for (var i = 0; i < pickups.Length; i++)
        {
            if (pickups[i].ActiveSelf)
            {
                shown.Add(i);
            }
        }

        return shown;
    }

    // A set (inactive, as in the pool) with the four pickups and a fifth the component never chooses.
    private static (TestWorld World, GameObject Set, GameObject[] Pickups) Open(int ftue)
    {
        var t = new TestWorld();
        // Stored before the scene is built, so the component finds the value whenever it first
        // reads it.
        t.Prefs.SetInt("FTUE", ftue);
        GameObject? set = null;
        var pickups = new GameObject[5];
        t.Build(_ =>
        {
            set = t.Create("Set");
            set.SetActive(false);
            // The order gives the indices the tests speak of: 0 is 2X, 3 is SuperDel, and 4 is the
            // spare that must stay hidden.
            string[] tags = ["2X", "Shield", "Boost", "SuperDel", "Spare"];
            for (var i = 0; i < pickups.Length; i++)
            {
                pickups[i] = t.Create(tags[i], set.Transform);
                pickups[i].Tag = tags[i];
                pickups[i].SetActive(false);
            }

            set.AddComponent<RandomPowerUp>(p => p.powerUps = pickups);
        });
        t.Step();
        return (t, set!, pickups);
    }
}
