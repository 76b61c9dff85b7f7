using System.Globalization;
using System.Numerics;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Scenes;

/// <summary>The real game scene, played as a player would: press Play, ride a minute, swipe.</summary>
public class RideSceneTests : GameTest
{
    // The four combination orders: which triple of templates comes at each position.
    private static readonly int[][] Orders =
    [
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15],
        [0, 2, 1, 3, 4, 5, 6, 7, 8, 10, 9, 11, 12, 14, 13, 15],
        [0, 3, 1, 2, 4, 5, 6, 7, 8, 11, 9, 10, 12, 15, 13, 14],
        [0, 3, 2, 1, 4, 5, 6, 7, 8, 9, 11, 10, 12, 13, 15, 14],
    ];

    [Theory]
    [InlineData(1UL)]
    [InlineData(2026UL)]
    public void PressPlay_RideAMinuteWithSwipes_TheStreetStreamsInOrder_AndTheMeterAndLanesAreRight(ulong seed)
    {
        var t = new TestWorld(seed) { FrameTime = 1f / 60f };
        t.World.Screen.Width = 576;
        t.World.Screen.Height = 1024;
        t.Prefs.SetInt("FTUE", 1);
        ContentScenes.Register(t.World.Scenes.Registry);
        t.World.Scenes.LoadNow(GameScene.Name);
        t.Step(30);

        var controller = Single<CharacterInputController>(t);
        var pool = Single<GroundPooling>(t);
        var label = Single<DistanceManager>(t).distance!;
        Assert.False(controller.Enabled);

        Click(t, MainMenu.Names.Play);
        t.StepSeconds(2.6f);
        Assert.True(controller.Enabled);
        Assert.True(GameManager.startGame);
        ClearHazards(t, walls: false);

        // A right swipe moves the rider toward +x (screen right).
        var collider = controller.characterCollider!;
        var startX = collider.Position.X;
        t.Swipe(SwipeDirection.Right);
        t.StepSeconds(1f);
        Assert.True(collider.Position.X > startX + 0.9f, $"x went from {startX} to {collider.Position.X}");

        // Ride the rest of the minute, swiping now and then.
        SwipeDirection[] swipes = [SwipeDirection.Left, SwipeDirection.Left, SwipeDirection.Right, SwipeDirection.Up];
        for (var second = 0; second < 58; second++)
        {
            if (second % 7 == 3)
            {
                t.Swipe(swipes[second / 7 % swipes.Length]);
            }

            ClearHazards(t, walls: false);
            t.StepSeconds(1f);
        }

        // The street was placed set after set at z = -10k, in one of the four combination orders.
        var placements = -pool.baseSize / 10;
        Assert.True(placements >= 20, $"only {placements} sets placed in a minute");
        Assert.Equal(placements - 1, pool.counter);
        var templates = pool.baseSets.Select((template, index) => (template.Name, index)).ToDictionary(p => p.Name, p => p.index);
        var placed = new List<int>();
        for (var k = 1; k <= placements; k++)
        {
            var set = pool.pooledObjects[k - 1];
            Assert.Equal(-10f * k, set.Transform.Position.Z, 3);
            placed.Add(templates[set.Name]);
        }

        Assert.Contains(Orders, order => placed.SequenceEqual(Sequence(order).Take(placements)));

        // The label shows the meter, rounded half to even.
        var metres = MathX.RoundToEven(DistanceManager.distanceTravelled);
        Assert.True(metres > 100, $"rode only {metres} m");
        Assert.Equal(metres.ToString(CultureInfo.InvariantCulture), label.Value);
        Assert.False(Character.gameOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RiderKeptInTheExtraLane_StaysOnTheStreet_AndTheStreetKeepsComing(bool boost)
    {
        var t = new TestWorld(3) { FrameTime = 1f / 60f };
        t.Prefs.SetInt("FTUE", 1);
        ContentScenes.Register(t.World.Scenes.Registry);
        t.World.Scenes.LoadNow(GameScene.Name);
        t.Step(30);
        var controller = Single<CharacterInputController>(t);
        var pool = Single<GroundPooling>(t);
        Click(t, MainMenu.Names.Play);
        t.StepSeconds(2.6f);

        // As if the player took the wide sets' extra lane and never left it (a shield, a boost
        // or a revive can take away the barrier that closes it).
        for (var second = 0; second < 40; second++)
        {
            controller.m_CurrentLane = 3;
            controller.m_TargetPosition = new Vector3(2f, 0f, 0f);
            controller.characterCollider!.LocalPosition = new Vector3(2f, controller.characterCollider.LocalPosition.Y, 0f);
            Character.booster = boost;
            ClearHazards(t, walls: true);
            t.StepSeconds(1f);
        }

        var rider = controller.characterCollider!;
        Assert.InRange(rider.Position.Y, -0.05f, 0.5f);
        var travelled = -rider.Position.Z;
        var placedAhead = -pool.baseSize - travelled;
        Assert.True(travelled > 90f, $"rode only {travelled} m");
        Assert.True(placedAhead > 50f, $"the street ends {placedAhead} m ahead of the rider");
    }

    /// <summary>
    /// Takes the street's obstacles (and side walls) away as sets are placed: these tests are about
    /// the street streaming, the lanes and the meter, not about crashing.
    /// </summary>
    private static void ClearHazards(TestWorld t, bool walls)
    {
        foreach (var go in t.World.ActiveScene.AllObjects())
        {
            if (go.ActiveInHierarchy && (go.CompareTag("Obstacles") || go.CompareTag("BreakableObject") || (walls && go.CompareTag("SideWall"))))
            {
                go.SetActive(false);
            }
        }
    }

    private static IEnumerable<int> Sequence(int[] triples)
    {
        foreach (var triple in triples)
        {
            yield return 3 * triple;
            yield return (3 * triple) + 1;
            yield return (3 * triple) + 2;
        }
    }
}
