using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Control;

public sealed class CamFollowTests : GameTest
{
    [Fact]
    public void WithATargetStandingStill_TheCameraSettlesOnTheGoal_WithoutOvershoot()
    {
        var t = new TestWorld();
        CamFollow? cam = null;
        GameObject? target = null;
        t.Build(_ =>
        {
            // Turned about y as the rider's camera target is, so "behind" is +z in the world.
            target = t.Create("CamTarget");
            target.Transform.Position = new Vector3(1f, 0f, -10f);
            target.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
            cam = t.Create("Camera").AddComponent<CamFollow>(c => c.target = target.Transform);
        });
        var goal = new Vector3(1f, 5f, -8f);
        Assert.Equal(goal.X, target!.Transform.TransformPoint(new Vector3(0f, 5f, -2f)).X, 4);

        var start = cam!.Transform.Position;
        var previous = start;
        for (var frame = 0; frame < 180; frame++)
        {
            t.Step();
            var now = cam.Transform.Position;

            // Each axis closes in on the goal and never passes it.
            for (var axis = 0; axis < 3; axis++)
            {
                var side = MathF.Sign(goal[axis] - start[axis]);
                Assert.True(side * (goal[axis] - now[axis]) >= -1e-5f, "overshoot on axis " + axis + " in frame " + frame);
                Assert.True(MathF.Abs(goal[axis] - now[axis]) <= MathF.Abs(goal[axis] - previous[axis]) + 1e-5f);
            }

            previous = now;
        }

        Assert.Equal(goal.X, cam.Transform.Position.X, 3);
        Assert.Equal(goal.Y, cam.Transform.Position.Y, 3);
        Assert.Equal(goal.Z, cam.Transform.Position.Z, 3);
    }

    [Fact]
    public void TheCamera_ChasesWhereTheTargetIsThisFrame()
    {
        // The lane controller moves the rider in its frame step; a camera that ran before it would
        // aim at last frame's point and judder. A near-zero smoothing time makes it land on its goal.
        var t = new TestWorld();
        CamFollow? cam = null;
        GameObject? target = null;
        t.Build(_ =>
        {
            // The camera is made first, so its frame step would come before the slider's.
            cam = t.Create("Camera").AddComponent<CamFollow>(c => c.smoothTime = 0f);
            target = t.Create("CamTarget");
            target.AddComponent<SideSlider>();
            cam.target = target.Transform;
        });

        t.Step(3);

        var goal = target!.Transform.TransformPoint(new Vector3(0f, 5f, -2f));
        Assert.Equal(goal.X, cam!.Transform.Position.X, 3);
    }

    [Fact]
    public void TheCamera_IsAboutSmoothTimeBehindAFreshGoal()
    {
        var t = new TestWorld();
        CamFollow? cam = null;
        t.Build(_ =>
        {
            var target = t.Create("CamTarget");
            cam = t.Create("Camera").AddComponent<CamFollow>(c => c.target = target.Transform);
        });

        // A third of a second in, a 0.3 s spring has covered most of the way but not all of it.
        t.StepSeconds(0.3f);
        var covered = cam!.Transform.Position.Y / 5f;
        Assert.InRange(covered, 0.5f, 0.95f);
    }

    /// <summary>Slides its object one metre to the right every frame step.</summary>
    private sealed class SideSlider : Component
    {
        protected override void Update() => Transform.Position += Vector3.UnitX;
    }
}
