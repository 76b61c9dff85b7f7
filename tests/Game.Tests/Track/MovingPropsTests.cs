/*
 * Checks the props that move by themselves: cars, pedestrians and spinning pickups. Open puts one
 * component on a prop turned 90° about y, so that driving forward shows as +x and cannot be
 * mistaken for movement along the world's z axis. Tests set the static run and tutorial flags
 * after building, then step 60 frames, which make one second, and compare local positions or
 * rotations within a small tolerance.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class MovingPropsTests : GameTest
{
    private static readonly Vector3 Start = new(2f, 0f, 3f);

    // One second of frames; a car turned 90° about y drives along +x.
    [Theory]
    [InlineData(false, false, false)] // menu
    [InlineData(true, false, true)] // riding
    [InlineData(true, true, false)] // a tutorial hint holds the rider
    public void Car_MovesOnlyWhileARunIsOnAndNoHintHolds(bool startGame, bool tutorialHold, bool moves)
    {
        var (t, car) = Open<CarMovement>(c =>
        {
            c.carMovement = 0.5f;
            c.startPosition = Start;
        });
        GameManager.startGame = startGame;
        Character.ftuebool = tutorialHold;

        t.Step(60);

        // One second at 0.5 metres per second gives 0.5 along x. In the cases that stand still,
        // the car must be at startPosition, which the component itself has applied, since Open
        // sets no position.
        var expected = moves ? Start + new Vector3(0.5f, 0f, 0f) : Start;
        AssertNear(expected, car.Transform.LocalPosition);
    }

    [Fact]
    public void Car_AfterGameOver_StandsAndAPlacementPutsItBack()
    {
        var (t, car) = Open<CarMovement>(c =>
        {
            c.carMovement = 0.5f;
            c.startPosition = Start;
        });
        GameManager.startGame = true;
        t.Step(60);

        GameManager.startGame = false;
        var stopped = car.Transform.LocalPosition;
        t.Step(30);
        AssertNear(stopped, car.Transform.LocalPosition);

        // Switching the object off and on stands for the pool placing the set again; activation
        // returns the car to startPosition without a frame being stepped.
        car.GameObject.SetActive(false);
        car.GameObject.SetActive(true);
        AssertNear(Start, car.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pedestrian_WalksATenthOfAMetrePerSecondWhateverTheRun(bool startGame)
    {
        var (t, walker) = Open<NPCWalk>(w => w.startPosition = Start);
        GameManager.startGame = startGame;
        // The tutorial hold that stops a car is on in both cases, so the walk is shown to ignore
        // it as well as the run flag.
        Character.ftuebool = true;

        t.Step(60);

        AssertNear(Start + new Vector3(0.1f, 0f, 0f), walker.Transform.LocalPosition);
    }

    [Fact]
    public void Spinners_TurnAHundredDegreesPerSecondAboutTheirOwnAxis()
    {
        var t = new TestWorld();
        FrenchFriesRotate? fries = null;
        PowerUpRotater? pickup = null;
        t.Build(_ =>
        {
            fries = t.Create("Fries").AddComponent<FrenchFriesRotate>();
            pickup = t.Create("Pickup").AddComponent<PowerUpRotater>();
        });

        t.Step(60);

        // One second at 100 degrees per second, about y for the fries and about x for the pickup.
        AssertSameRotation(MathX.Euler(new Vector3(0f, 100f, 0f)), fries!.Transform.LocalRotation);
        AssertSameRotation(MathX.Euler(new Vector3(100f, 0f, 0f)), pickup!.Transform.LocalRotation);
    }

    private static (TestWorld World, T Prop) Open<T>(Action<T> configure)
        where T : Component, new()
    {
        var t = new TestWorld();
        T? prop = null;
        t.Build(_ =>
        {
            var set = t.Create("Set");
            var go = t.Create("Prop", set.Transform);
            // Set before the component is added, so the prop already faces +x when its component
            // starts.
            go.Transform.LocalRotation = MathX.Euler(new Vector3(0f, 90f, 0f));
            prop = go.AddComponent(configure);
        });
        return (t, prop!);
    }

    /// <summary>
    /// Sixty small float additions do not sum exactly, so a millimetre of difference is allowed.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. A dot
    /// product of 0.99999 allows about half a degree between the two.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
}
