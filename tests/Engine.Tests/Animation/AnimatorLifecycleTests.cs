/*
 * Checks what an animator keeps and what it drops when time stops, its object is switched off and
 * on, or its object is cloned. The tests drive a ScooterRig by setting triggers and stepping its
 * world, then compare state name, state time and transforms. Switching on enters the default state
 * at once, while triggers and poses wait for the next step.
 */
using Hotlane.Engine.Animation;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Animation;

public class AnimatorLifecycleTests
{
    [Fact]
    public void TimeScaleZero_FreezesTheAnimator_AndATriggerSetMeanwhileWaitsForTimeToMove()
    {
        var rig = new ScooterRig();
        rig.Animator.SetTrigger("moveLeft");
        // 0.2 s is well inside the 0.5 s lean, so the freeze catches the body in mid-movement.
        rig.T.StepSeconds(0.2f);
        var time = rig.Animator.StateTime;
        var lean = rig.Body.Transform.LocalRotation;

        rig.T.World.Time.TimeScale = 0f;
        // Sixty frames pass without time advancing. The trigger must neither fire nor be cleared
        // as unused, so that the first moving frame can still take it.
        rig.Animator.SetTrigger("ThrowLeft");
        rig.T.Step(60);
        Assert.Equal("moveLeft", rig.Animator.CurrentStateName);
        Assert.Equal(time, rig.Animator.StateTime);
        Assert.Equal(lean, rig.Body.Transform.LocalRotation);

        rig.T.World.Time.TimeScale = 1f;
        rig.T.Step();
        Assert.Equal("ThrowLeft", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void SwitchingTheObjectOffAndOn_StartsOverInTheDefaultStateAndRestPose()
    {
        // The range [0, 1) yields just 0, so entering Idle leaves "Mood" at a value that starts no
        // transition to Wave.
        var pattern = new MoodOnEnter { Min = 0, Max = 1 };
        var rig = new ScooterRig(controller: ScooterRig.BuildController([pattern]));
        rig.Animator.SetTrigger("moveLeft");
        rig.T.StepSeconds(0.3f);

        rig.Root.SetActive(false);
        rig.T.Step(5);
        Assert.Equal("moveLeft", rig.Animator.CurrentStateName);
        // Set while the object is off. The restart discards it, or the step below would end in
        // "Gameover".
        rig.Animator.SetTrigger("Gameover");
        rig.Root.SetActive(true);

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        // One entry came when the rig was built and one from switching back on.
        Assert.Equal(2, pattern.Calls.Count);
        rig.T.Step();
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(ScooterRig.BodyRestRotation, rig.Body.Transform.LocalRotation);
    }

    [Fact]
    public void PlayFromAComponentSwitchedOnBeforeTheAnimator_IsNotUndoneByTheAnimatorStarting()
    {
        var t = new TestWorld();
        var root = t.Create("scootObj");
        t.Create("Body", root.Transform);
        // Switched off first, so that neither component starts as it is added. SetActive then
        // enables them in the order they were added, and Play reaches the animator before its own
        // start.
        root.SetActive(false);
        root.AddComponent<PlaysOnEnable>(p => p.State = "Gameover");
        var animator = root.AddComponent<Animator>(a => a.Controller = ScooterRig.BuildController());

        root.SetActive(true);

        Assert.Equal("Gameover", animator.CurrentStateName);
    }

    [Fact]
    public void SwitchedOffAnimators_AreNotWalked()
    {
        var t = new TestWorld();
        var controller = ScooterRig.BuildController();
        var models = new List<ScooterRig>();
        for (var i = 0; i < 25; i++)
        {
            var model = new ScooterRig(t, "model" + i, controller);
            // Model 3 alone stays on. The others go off before the first step, so their state time
            // remains 0.
            model.Root.SetActive(i == 3);
            models.Add(model);
        }

        t.Step(30);

        Assert.Equal(1, t.World.Animation.LiveCount);
        Assert.Equal(30f / 60f, models[3].Animator.StateTime, 3);
        Assert.Equal(0f, models[4].Animator.StateTime);
    }

    [Fact]
    public void Clone_AnimatesOnItsOwn_BoundToItsOwnTransforms()
    {
        var template = new ScooterRig();
        template.T.Step();
        var copy = template.T.World.Clone(template.Root);
        var copyAnimator = copy.GetComponent<Animator>()!;
        var copyBody = copy.Find("Body")!.Transform;

        copyAnimator.SetTrigger("moveLeft");
        template.T.StepSeconds(0.3f);

        Assert.Equal("moveLeft", copyAnimator.CurrentStateName);
        Assert.Equal("Idle", template.Animator.CurrentStateName);
        // After 0.3 s of the 0.5 s clip the lean stands at 18 degrees of its 30.
        Assert.True(ScooterRig.AngleBetween(copyBody.LocalRotation, ScooterRig.BodyRestRotation) > 10f, "the copy leans");
        Assert.Equal(ScooterRig.BodyRestRotation, template.Body.Transform.LocalRotation);
    }

    [Fact]
    public void CloneTakenMidLean_StillRestsUpright()
    {
        var template = new ScooterRig();
        template.Animator.SetTrigger("moveLeft");
        template.T.StepSeconds(0.3f);

        // The body is tilted when it is copied. Idle has no rotation curve, so the copy would stay
        // tilted if it took its rest pose from the transforms as they stand now.
        var copy = template.T.World.Clone(template.Root);
        template.T.Step();

        Assert.Equal("Idle", copy.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(ScooterRig.BodyRestRotation, copy.Find("Body")!.Transform.LocalRotation);
        Assert.Equal("moveLeft", template.Animator.CurrentStateName);
    }
}
