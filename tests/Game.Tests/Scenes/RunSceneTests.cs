using System.Numerics;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Scenes;

/// <summary>
/// Whole runs in the real game scene from a fresh install: the tutorial run, then a run that
/// delivers, takes a shield that saves the rider, crashes, revives with a saved revive, crashes
/// again, shows the results and retries into a run that starts by itself.
/// </summary>
public class RunSceneTests : GameTest
{
    private const float FrameSeconds = 1f / 60f;

    [Fact]
    public void FreshInstall_TutorialRun_ThenARunThroughShieldReviveAndResults_ThenARetry()
    {
        var t = OpenFreshGame();
        Assert.Equal(0, t.Prefs.GetInt("FTUE"));

        // ---- The tutorial run: the rider is held at each hint until the swipe it asks for.
        Click(t, MainMenu.Names.Play);
        Assert.True(t.StepUntil(() => GameManager.startGame, 400));
        var hints = RideTheTutorial(t);
        Assert.Equal(["right", "stunt", "left", "stunt", "stunt"], hints);
        Assert.Equal(1, t.PrefBackend.Persisted["FTUE"]);

        // The tutorial run ends in a crash, declined: the results come a second later; retry.
        CrashIntoTheNextObstacle(t);
        Assert.True(t.StepUntil(() => Panel(t, RevivePanel.Names.Root), 60 * 20), "no revive offer after the tutorial run's crash");
        Click(t, RevivePanel.Names.Decline);
        Assert.True(t.StepUntil(() => Panel(t, ResultsPanel.Names.Root), 120));
        Click(t, ResultsPanel.Names.Retry);
        Assert.True(t.StepUntil(() => GameManager.startGame && !Character.gameOver, 60 * 4));

        // ---- The second run.
        var coinsBefore = t.Prefs.GetInt("Coins");
        Assert.Equal(3, t.Prefs.GetInt("ReviveCountButton"));

        // A delivery.
        var delivered = Character.delcounter;
        RideInto(t, "DeliveryLeft", "DeliveryRight");
        Assert.True(t.StepUntil(() => Character.delcounter > delivered, 60 * 20), "no delivery");

        // A shield, and it saves the rider from the next obstacle.
        RideIntoPickup(t, "Shield");
        Assert.True(t.StepUntil(() => Character.shield, 60 * 20), "no shield");
        CrashIntoTheNextObstacle(t);
        Assert.True(t.StepUntil(() => !Character.shield, 60 * 20));
        t.Step(30);
        Assert.False(Character.revivePlayer, "the shield took the hit");

        // A crash: the revive offer, paid with a saved revive.
        CrashIntoTheNextObstacle(t);
        Assert.True(t.StepUntil(() => Panel(t, RevivePanel.Names.Root), 60 * 20), "no revive offer");
        Click(t, RevivePanel.Names.Revive);
        Assert.Equal(2, t.Prefs.GetInt("ReviveCountButton"));
        Assert.False(Character.revivePlayer);
        t.StepSeconds(1f);
        Assert.False(Character.gameOver);

        // A second crash is final: the results come one second later, with the coins banked.
        CrashIntoTheNextObstacle(t);
        Assert.True(t.StepUntil(() => Character.gameOver, 60 * 20));
        t.StepSeconds(0.5f);
        Assert.False(Panel(t, ResultsPanel.Names.Root));
        t.StepSeconds(0.6f);
        Assert.True(Panel(t, ResultsPanel.Names.Root));
        Assert.Equal(coinsBefore + (15 * Character.delcounter), t.Prefs.GetInt("Coins"));
        Assert.Equal(t.Prefs.GetInt("Coins"), t.PrefBackend.Persisted["Coins"]);

        // Retry: the next run starts by itself, without the menu.
        Click(t, ResultsPanel.Names.Retry);
        t.Step(2);
        Assert.True(GameManager.restart || t.World.Scenes.LoadCount > 2);
        t.StepSeconds(2.7f);
        Assert.True(GameManager.startGame);
        Assert.False(Character.gameOver);
        Assert.Null(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
        Assert.True(Single<CharacterInputController>(t).Enabled);
    }

    /// <summary>
    /// A newcomer who swipes before the first hint is already out of the middle lane: no hint then
    /// asks for a swipe that would hit a side wall or leave the pickup, and the tutorial still ends.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, new[] { "stunt", "left", "stunt", "stunt" })]
    [InlineData(SwipeDirection.Left, new[] { "stunt", "stunt" })]
    public void TutorialRun_ASwipeAheadOfTheHints_IsNeverAnsweredWithAHintIntoTheWall(SwipeDirection early, string[] expectedHints)
    {
        var t = OpenFreshGame();
        Click(t, MainMenu.Names.Play);
        Assert.True(t.StepUntil(() => GameManager.startGame, 400));
        t.Swipe(early);
        t.StepUntilInputDone();

        var hints = RideTheTutorial(t);

        Assert.Equal(expectedHints, hints);
        Assert.DoesNotContain(t.LogLines, l => l.StartsWith("In collison", StringComparison.Ordinal));
        Assert.False(Character.revivePlayer || Character.gameOver, "the tutorial run crashed");
    }

    /// <summary>A fresh install's game scene in a portrait screen, its menu up.</summary>
    private static TestWorld OpenFreshGame()
    {
        var t = new TestWorld(4) { FrameTime = FrameSeconds };
        t.World.Screen.Width = 576;
        t.World.Screen.Height = 1024;
        ContentScenes.Register(t.World.Scenes.Registry);
        t.World.Scenes.LoadNow(GameScene.Name);
        t.Step(30);
        return t;
    }

    /// <summary>Rides the tutorial to its end, answering each hint with the swipe it asks for; the hints met, in order.</summary>
    private static List<string> RideTheTutorial(TestWorld t)
    {
        var hints = new List<string>();
        Assert.True(t.StepUntil(
            () =>
            {
                if (Character.ftuebool && !t.Input.IsBusy)
                {
                    hints.Add(Character.right ? "right" : Character.left ? "left" : "stunt");
                    t.Swipe(Character.right ? SwipeDirection.Right : Character.left ? SwipeDirection.Left : SwipeDirection.Up);
                    t.StepUntilInputDone();
                }

                return t.Prefs.GetInt("FTUE") == 1 && !Character.ftuebool;
            },
            60 * 90), $"hints {string.Join(",", hints)}, FTUE {t.Prefs.GetInt("FTUE")}, gate {Character.ftuebool}, revive {Character.revivePlayer}, over {Character.gameOver}, z {Rider(t).Position.Z}, lane {Single<CharacterInputController>(t).m_CurrentLane}");
        return hints;
    }

    private static bool Panel(TestWorld t, string name) => t.World.ActiveScene.FindAnywhere(name) is { ActiveInHierarchy: true };

    /// <summary>Steers into the lane of the nearest obstacle ahead (clearing whatever else stands in the way) and rides on.</summary>
    private static void CrashIntoTheNextObstacle(TestWorld t)
    {
        var target = NearestAhead(t, "Obstacles", minAhead: 6f) ?? throw new Xunit.Sdk.XunitException("no obstacle ahead");
        SteerTo(t, target);
    }

    private static void RideInto(TestWorld t, params string[] tags)
    {
        GameObject? target = null;
        foreach (var tag in tags)
        {
            var found = NearestAhead(t, tag, minAhead: 6f);
            if (found is not null && (target is null || found.Transform.Position.Z > target.Transform.Position.Z))
            {
                target = found;
            }
        }

        SteerTo(t, target ?? throw new Xunit.Sdk.XunitException("nothing tagged " + string.Join('/', tags) + " ahead"));
    }

    /// <summary>Makes the nearest pickup group ahead offer <paramref name="tag"/> and rides into it.</summary>
    private static void RideIntoPickup(TestWorld t, string tag)
    {
        var rider = Rider(t);
        RandomPowerUp? group = null;
        foreach (var go in t.World.ActiveScene.AllObjects())
        {
            if (go.ActiveInHierarchy && go.GetComponent<RandomPowerUp>() is { } candidate
                && go.Transform.Position.Z < rider.Position.Z - 8f
                && (group is null || go.Transform.Position.Z > group.Transform.Position.Z))
            {
                group = candidate;
            }
        }

        Assert.NotNull(group);
        foreach (var pickup in group.powerUps)
        {
            pickup.SetActive(pickup.CompareTag(tag));
        }

        SteerTo(t, group.powerUps.First(p => p.CompareTag(tag)));
    }

    private static void SteerTo(TestWorld t, GameObject target)
    {
        var controller = Single<CharacterInputController>(t);
        var lane = Array.IndexOf(Hotlane.Content.Tuning.LaneX, MathF.Round(target.Transform.Position.X));
        lane = lane < 0 ? (target.Transform.Position.X < 0f ? 0 : 2) : lane;
        ClearWay(t, target);
        for (var tries = 0; tries < 6 && controller.m_CurrentLane != lane; tries++)
        {
            t.Swipe(controller.m_CurrentLane < lane ? SwipeDirection.Right : SwipeDirection.Left);
            t.StepUntilInputDone();
            t.StepUntil(() => !controller.isChangingLane, 120);
        }

        Assert.Equal(lane, controller.m_CurrentLane);
    }

    /// <summary>Takes away every hazard between the rider and the target, so only the target is met.</summary>
    private static void ClearWay(TestWorld t, GameObject target)
    {
        var riderZ = Rider(t).Position.Z;
        var targetZ = target.Transform.Position.Z;
        foreach (var go in t.World.ActiveScene.AllObjects())
        {
            if (!go.ActiveInHierarchy || ReferenceEquals(go, target)
                || !(go.CompareTag("Obstacles") || go.CompareTag("BreakableObject") || go.CompareTag("Jump")))
            {
                continue;
            }

            var z = go.Transform.Position.Z;
            if (z < riderZ + 1f && z > targetZ - 3f)
            {
                go.SetActive(false);
            }
        }
    }

    private static GameObject? NearestAhead(TestWorld t, string tag, float minAhead)
    {
        var riderZ = Rider(t).Position.Z;
        GameObject? best = null;
        foreach (var go in t.World.ActiveScene.AllObjects())
        {
            var z = go.Transform.Position.Z;
            if (go.ActiveInHierarchy && go.CompareTag(tag) && z < riderZ - minAhead
                && MathF.Abs(go.Transform.Position.X) <= 1.5f
                && (best is null || z > best.Transform.Position.Z))
            {
                best = go;
            }
        }

        return best;
    }

    private static Transform Rider(TestWorld t) => Single<CharacterInputController>(t).characterCollider!;
}
