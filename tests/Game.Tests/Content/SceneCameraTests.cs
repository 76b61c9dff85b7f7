using System.Numerics;
using Hotlane.Content;
using Hotlane.Content.Effects;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>What the game's camera shows of the rider, projected as the host draws it.</summary>
public class SceneCameraTests : GameTest
{
    // A rider at the very edge of the picture reads as leaving it: keep a little street beside it.
    private const float Margin = 0.03f;

    [Theory]
    [InlineData(576, 1024, 3)]
    [InlineData(576, 1024, 4)]
    [InlineData(1280, 720, 3)]
    [InlineData(1280, 720, 4)]
    public void TheRider_InItsShieldBubble_StaysInsideThePicture_WithTheRoadBesideIt_InEveryLane_AndOnTheWayThere(int width, int height, int laneCount)
    {
        var t = LoadGame(("FTUE", 1));
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        StartRun(t);
        var rider = Single<Character>(t);
        var lanes = Single<CharacterInputController>(t);
        rider.shieldEffect!.SetActive(true);

        // The rider stands (the run is held over) with no walls in its way, and swipes as fast as
        // a player can: out to the leftmost lane, across to the rightmost, back to the start,
        // resting in each outer lane while the camera settles.
        Character.gameOver = true;
        foreach (var go in t.Scene.AllObjects().Where(go => go.CompareTag("SideWall")).ToList())
        {
            go.SetActive(false);
        }

        var worst = new Reach();
        worst.Add(Measure(t, rider.Transform));
        foreach (var (swipes, direction) in new[] { (1, -1), (laneCount - 1, +1), (laneCount - 2, -1) })
        {
            for (var i = 0; i < swipes; i++)
            {
                lanes.ChangeLane(direction);
                for (var frame = 0; frame < 6; frame++)
                {
                    t.Step();
                    worst.Add(Measure(t, rider.Transform));
                }
            }

            for (var frame = 0; frame < 90; frame++)
            {
                t.Step();
                worst.Add(Measure(t, rider.Transform));
            }
        }

        Assert.Equal(Tuning.LaneX[1], rider.Transform.LocalPosition.X);
        Assert.True(worst.Across <= 1f - Margin, $"the rider reached {worst.Across:0.000} of the way from the picture's middle to its side");
        Assert.True(worst.Down < 1f, $"the rider reached {worst.Down:0.000} of the way from the picture's middle to its bottom");
        Assert.True(worst.Beside < 1f, $"the road a lane beside the rider reached {worst.Beside:0.000} of the way from the picture's middle to its side");
    }

    [Fact]
    public void TheMultipliersBadge_IsSmall_AndFloatsClearOfTheRider()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        var rider = Single<Character>(t);
        rider.multiplier!.SetActive(true);
        var badge = Object(t, RiderEffects.BadgeName).GetComponent<MeshRenderer>()!;

        // Over a whole pulse of the badge, riding.
        for (var frame = 0; frame < 60; frame++)
        {
            t.Step();
            var viewProjection = ViewProjection(t);
            var (badgeLow, badgeHigh) = ScreenBox([badge], viewProjection);
            var (riderLow, riderHigh) = ScreenBox(RiderParts(rider.Transform), viewProjection);

            Assert.True(badgeLow.Y > riderHigh.Y, $"the badge comes down to {badgeLow.Y:0.000}, over the rider, whose top is at {riderHigh.Y:0.000}");
            Assert.True(badgeHigh.X - badgeLow.X < 0.6f * (riderHigh.X - riderLow.X), "the badge is as wide as the rider");
        }
    }

    // How far toward the picture's sides and its bottom (0 the middle, 1 the edge) the rider's
    // shown meshes reach, every vertex of the scooter, its rider and the shield bubble; and the
    // road a lane to either side of it, level with it.
    private static Reach Measure(TestWorld t, Transform collider)
    {
        var camera = t.World.Rendering.MainCamera!;
        var view = t.World.Ui.Viewport;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(view.Width / view.Height);
        var reach = new Reach();
        foreach (var renderer in collider.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is null || !Shown(renderer.Transform, collider))
            {
                continue;
            }

            var toWorld = renderer.Transform.LocalToWorld;
            foreach (var vertex in renderer.Mesh.Vertices)
            {
                var p = Project(Vector3.Transform(vertex, toWorld), viewProjection);
                reach.Across = MathF.Max(reach.Across, MathF.Abs(p.X));
                reach.Down = MathF.Max(reach.Down, MathF.Abs(p.Y));
            }
        }

        var centre = collider.Position;
        for (var side = -1; side <= 1; side += 2)
        {
            var beside = Project(new Vector3(centre.X + side, 0f, centre.Z), viewProjection);
            reach.Beside = MathF.Max(reach.Beside, MathF.Abs(beside.X));
        }

        return reach;
    }

    private static Matrix4x4 ViewProjection(TestWorld t)
    {
        var camera = t.World.Rendering.MainCamera!;
        var view = t.World.Ui.Viewport;
        return camera.ViewMatrix * camera.ProjectionMatrix(view.Width / view.Height);
    }

    // The scooter and its rider, without any effect round them.
    private static List<MeshRenderer> RiderParts(Transform collider) =>
        collider.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null && !InEffect(r.Transform, collider)).ToList();

    private static bool InEffect(Transform part, Transform collider)
    {
        for (var at = part; at is not null && at != collider; at = at.Parent)
        {
            if (at.GameObject.Name is RiderEffects.ShieldName or RiderEffects.MultiplierName or RiderEffects.BoosterName or RiderEffects.SuperDeliveryName or RiderEffects.HurtName)
            {
                return true;
            }
        }

        return false;
    }

    // The smallest box, in the picture's -1..1 space, round every vertex of the renderers.
    private static (Vector2 Low, Vector2 High) ScreenBox(IEnumerable<MeshRenderer> renderers, Matrix4x4 viewProjection)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var renderer in renderers)
        {
            var toWorld = renderer.Transform.LocalToWorld;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var p = Project(Vector3.Transform(vertex, toWorld), viewProjection);
                low = Vector2.Min(low, p);
                high = Vector2.Max(high, p);
            }
        }

        return (low, high);
    }

    private static Vector2 Project(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        Assert.True(clip.W > 0f, "a point of the rider is behind the camera");
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    // The scooter, its rider and the bubble; the other effects (a flame and streaks rushing back
    // past the camera, a glow on the road round the scooter) are meant to reach past the picture.
    private static bool Shown(Transform part, Transform collider)
    {
        for (var at = part; at is not null && at != collider; at = at.Parent)
        {
            if (at.GameObject.Name is RiderEffects.MultiplierName or RiderEffects.BoosterName or RiderEffects.SuperDeliveryName or RiderEffects.HurtName)
            {
                return false;
            }
        }

        return true;
    }

    private sealed class Reach
    {
        public float Across { get; set; }

        public float Down { get; set; }

        public float Beside { get; set; }

        public void Add(Reach other)
        {
            Across = MathF.Max(Across, other.Across);
            Down = MathF.Max(Down, other.Down);
            Beside = MathF.Max(Beside, other.Beside);
        }
    }
}
