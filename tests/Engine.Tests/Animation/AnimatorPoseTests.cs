/*
 * Checks what clips write to the transforms and active flags of an animator's object and its
 * children. A test starts a state, steps the world for a known time and compares the result with
 * the clip's keys or with the rest pose. Values that the current clip does not animate return to
 * rest, whichever way the previous state was left.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Xunit;

namespace Hotlane.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// Reach moves the arm 2 units up and turns it 90 degrees in one second, so a quarter gives 0.5
    /// and 22.5. Seven quarters run past the end, where the last key holds.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 22.5f)]
    [InlineData(2, 1f, 45f)]
    [InlineData(4, 2f, 90f)]
    [InlineData(7, 2f, 90f)]
    public void Keys_InterpolateAChildsLocalPositionAndRotation(int quarterSeconds, float height, float yaw)
    {
        var rig = new ScooterRig();
        // One step is now a quarter of a second, a value floats hold exactly, so the position can
        // be compared without a tolerance.
        rig.T.FrameTime = 0.25f;
        rig.Animator.Play("Reach");

        rig.T.Step(quarterSeconds);

        var arm = rig.Arm.Transform;
        Assert.Equal(ScooterRig.ArmRest + new Vector3(0f, height, 0f), arm.LocalPosition);
        Assert.True(ScooterRig.AngleBetween(arm.LocalRotation, MathX.Euler(0f, yaw, 0f)) < 0.01f, "yaw " + arm.LocalEulerAngles.Y);
    }

    [Fact]
    public void ActiveKey_SwitchesAChildOff_AndLeavingTheStateSwitchesItBackOn()
    {
        var rig = new ScooterRig();
        rig.Animator.SetTrigger("ThrowLeft");

        // The box goes off at 0.2 s and the clip ends at 0.4 s. The three checks fall at about
        // 0.1, 0.25 and 0.45 s: before the key, after it, and back in Idle.
        rig.T.StepSeconds(0.1f);
        Assert.True(rig.Pizza.ActiveSelf);

        rig.T.StepSeconds(0.15f);
        Assert.False(rig.Pizza.ActiveSelf);

        rig.T.StepSeconds(0.2f);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.True(rig.Pizza.ActiveSelf);
    }

    [Theory]
    [InlineData("clip ends")]
    [InlineData("Play")]
    [InlineData("trigger")]
    public void WriteDefaults_PutTheBodyBackToRest_HoweverTheLeanIsLeft(string how)
    {
        var rig = new ScooterRig();
        rig.Animator.SetTrigger("moveLeft");
        rig.T.StepSeconds(0.3f);
        Assert.True(ScooterRig.AngleBetween(rig.Body.Transform.LocalRotation, ScooterRig.BodyRestRotation) > 10f, "leaning");

        // The lean is 0.3 s in, so another 0.25 s passes its 0.5 s end. Play and the trigger cut
        // it short instead, and need one step for the new pose to be written.
        switch (how)
        {
            case "clip ends":
                rig.T.StepSeconds(0.25f);
                break;
            case "Play":
                rig.Animator.Play("Idle");
                rig.T.Step();
                break;
            default:
                rig.Animator.SetTrigger("ThrowLeft");
                rig.T.Step();
                break;
        }

        Assert.NotEqual("moveLeft", rig.Animator.CurrentStateName);
        Assert.Equal(ScooterRig.BodyRestRotation, rig.Body.Transform.LocalRotation);
    }

    [Fact]
    public void AStillPose_LeavesTheTransformsUntouched()
    {
        var rig = new ScooterRig();
        rig.Animator.Play("Gameover");
        // The crash clip lasts one second, so its pose has stopped changing by now.
        rig.T.StepSeconds(1.5f);
        var rootVersion = rig.Root.Transform.Version;
        var bodyVersion = rig.Body.Transform.Version;

        rig.T.Step(10);

        // Version is compared instead of the pose, because writing the same values again would
        // leave the pose equal.
        Assert.Equal(rootVersion, rig.Root.Transform.Version);
        Assert.Equal(bodyVersion, rig.Body.Transform.Version);
    }

    [Fact]
    public void MissingPath_IsLoggedOnce_AndTheOtherCurvesStillPlay()
    {
        var t = new Testing.TestWorld();
        var root = t.Create("scootObj");
        var body = t.Create("Body", root.Transform);
        // The broken curve stands first, so giving up on it would also lose the good one. Two
        // steps of 0.25 s bring the body halfway to z = 4.
        var clip = new Hotlane.Engine.Animation.AnimationClip(1f)
            .Position("Body/Gone", (0f, Vector3.Zero), (1f, Vector3.One))
            .Position("Body", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 4f)));
        var controller = new Hotlane.Engine.Animation.AnimatorController("Broken").State("Idle", clip, loop: true);
        root.AddComponent<Hotlane.Engine.Animation.Animator>(a => a.Controller = controller);

        t.FrameTime = 0.25f;
        t.Step(2);

        Assert.Equal(new Vector3(0f, 0f, 2f), body.Transform.LocalPosition);
        Assert.Equal(1, t.World.Log.Count("Animator scootObj: no object at path \"Body/Gone\""));
    }
}
