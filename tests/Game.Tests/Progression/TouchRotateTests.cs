/*
 * Tests how TouchRotate turns an object by itself and under a pointer drag. Build places a camera
 * and a box collider so that a press at the centre point hits the box, each test then feeds
 * pointer input and steps frames, and Yaw reads the resulting angle back from the rotation.
 * Pointer changes are seen by the following Step, so a test steps after each press, move or
 * release before it asserts.
 */
using System.Globalization;
using System.Numerics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The turntable: a degree a frame on its own, turned by a drag, still for a second after the drag.</summary>
public sealed class TouchRotateTests : GameTest
{
    private const float CentreX = 540f;
    private const float CentreY = 960f;

    [Fact]
    public void OnItsOwn_ItTurnsMinusDirectionDegreesEveryFrame_WhateverTheFrameTime()
    {
        var (t, turntable) = Build();
        // The frame is three times a sixtieth of a second, so a turn scaled by time, say 60
        // degrees a second, would give 30 degrees after ten frames instead of 10.
        t.FrameTime = 1f / 20f;

        t.Step(10);

        Assert.Equal(-10f, Yaw(turntable), 3);
    }

    [Fact]
    public void ADragToTheRight_TurnsItBackByTheAngle_HoldsItStillASecond_ThenItTurnsTheOtherWay()
    {
        var (t, turntable) = Build();
        t.PressAt(CentreX, CentreY);
        t.Step();
        var beforeDrag = Yaw(turntable);

        // Ten pixels right: one unit of "Mouse X", 500 × 0.017453292 degrees.
        t.MovePointerTo(CentreX + 10f, CentreY);
        t.Step();
        const float angle = 500f * 0.017453292f;
        Assert.Equal(beforeDrag - angle, Yaw(turntable), 3);
        Assert.Equal(-1, turntable.direction);
        Assert.True(turntable.IsRotating);
        Assert.Contains(t.LogLines, l => float.TryParse(l, NumberStyles.Float, CultureInfo.InvariantCulture, out var logged) && MathF.Abs(logged - angle) < 1e-3f);

        t.ReleasePointer();
        t.Step();
        var released = Yaw(turntable);
        t.StepSeconds(0.95f);
        Assert.Equal(released, Yaw(turntable), 4);

        // About 1.1 seconds after the release the hold is over; direction is still -1 from the
        // drag, so the next frame adds a degree.
        t.StepSeconds(0.15f);
        var resumed = Yaw(turntable);
        t.Step();
        Assert.False(turntable.IsRotating);
        Assert.Equal(resumed + 1f, Yaw(turntable), 3);
    }

    [Fact]
    public void ADragFrameWithoutHorizontalMovement_SetsTheSlowTurnBackToItsUsualSense()
    {
        var (t, turntable) = Build();
        t.PressAt(CentreX, CentreY);
        t.Step();
        t.MovePointerTo(CentreX - 30f, CentreY);
        t.Step();
        Assert.Equal(1, turntable.direction);
        t.MovePointerTo(CentreX + 30f, CentreY);
        t.Step();
        Assert.Equal(-1, turntable.direction);

        // The pointer is still pressed but has not moved since the last frame, and that alone puts
        // direction back from -1 to 1.
        t.Step();
        Assert.Equal(1, turntable.direction);
        t.ReleasePointer();
        t.StepSeconds(1.2f);

        var before = Yaw(turntable);
        t.Step();
        Assert.Equal(before - 1f, Yaw(turntable), 3);
    }

    [Fact]
    public void APressThatMissesIt_TurnsNothing()
    {
        var (t, turntable) = Build();
        t.PressAt(20f, 20f);
        t.Step();
        t.MovePointerTo(400f, 20f);
        t.Step();

        Assert.False(turntable.IsRotating);
        Assert.Equal(1, turntable.direction);
    }

    // A camera 10 m in front of the turntable's collider, looking at it: the screen's centre sees it.
    private static (TestWorld T, TouchRotate Turntable) Build()
    {
        var t = new TestWorld();
        TouchRotate turntable = null!;
        t.Build(_ =>
        {
            t.Create("camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var table = t.Create("turntable");
            table.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 2f));
            turntable = table.AddComponent<TouchRotate>();
        });
        return (t, turntable);
    }

    private static float Yaw(TouchRotate turntable)
    {
        // Atan2 gives half the angle, so doubling it spans -360 to 360. A quaternion and its
        // negative are the same rotation: for a turn of -10 degrees, Y 0.087 with W -0.996 gives
        // 350, which the wrap brings back to -10. This holds for a turn about the Y axis alone.
        var q = turntable.Transform.LocalRotation;
        var degrees = 2f * MathF.Atan2(q.Y, q.W) * 180f / MathF.PI;

        // Unwrapped near zero: the tests turn it by tens of degrees at most.
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
