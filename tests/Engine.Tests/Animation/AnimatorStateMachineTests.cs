/*
 * Checks how an animator picks its current state from triggers, integers, direct Play calls and
 * clip ends. Setting a parameter just records it; the next world step evaluates the transitions,
 * enters the target and advances its time. Play changes the state at once but leaves the pose to
 * that step. A trigger is used up or cleared, whereas an integer keeps its value, and several
 * tests turn on that difference.
 */
using Hotlane.Engine.Animation;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    [Fact]
    public void Trigger_EntersItsState_AndTheDefaultReturnsWhenTheClipEnds()
    {
        var rig = new ScooterRig();
        rig.T.Step();
        Assert.Equal("Idle", rig.Animator.CurrentStateName);

        rig.Animator.SetTrigger("moveLeft");
        rig.T.Step();
        Assert.True(rig.Animator.IsInState("moveLeft"));

        // The lean has now run for about 0.42 of its 0.5 s; the next 0.15 s take it past the end.
        rig.T.StepSeconds(0.4f);
        Assert.Equal("moveLeft", rig.Animator.CurrentStateName);

        rig.T.StepSeconds(0.15f);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void TriggerIntoThePlayingState_RestartsIt_ButAnIntegerThatKeepsHoldingDoesNot()
    {
        var rig = new ScooterRig();
        rig.Animator.SetTrigger("moveLeft");
        rig.T.Step(20);
        rig.Animator.SetTrigger("moveLeft");
        rig.T.Step();
        Assert.Equal("moveLeft", rig.Animator.CurrentStateName);
        // Twenty frames had passed, so a state time of one frame proves the restart.
        Assert.Equal(1f / 60f, rig.Animator.StateTime, 4);

        // "Crashed" stays 1, so its from-any condition holds on all 30 frames. A state time of 30
        // frames shows that the state was entered once and not re-entered while the condition kept
        // holding.
        rig.Animator.SetInteger("Crashed", 1);
        rig.T.Step(30);
        Assert.Equal("Gameover", rig.Animator.CurrentStateName);
        Assert.Equal(30f / 60f, rig.Animator.StateTime, 3);
    }

    [Fact]
    public void Play_JumpsToTheStateAtTimeZero_AndItsPoseFollowsAtTheNextAdvance()
    {
        var rig = new ScooterRig();
        rig.T.Step(10);

        rig.Animator.Play("Gameover");
        Assert.True(rig.Animator.IsInState("Gameover"));
        Assert.Equal(0f, rig.Animator.StateTime);

        // The topple takes one second and neither loops nor exits at its end, so after two seconds
        // the root still lies at 90 degrees.
        rig.T.StepSeconds(2f);
        Assert.Equal("Gameover", rig.Animator.CurrentStateName);
        Assert.True(ScooterRig.AngleBetween(rig.Root.Transform.LocalRotation, Mathematics.MathX.Euler(90f, 0f, 0f)) < 0.01f, "the crash holds its last pose");
    }

    [Fact]
    public void StaleTrigger_IsClearedAndNeverFiresLaterInAnotherState()
    {
        var rig = new ScooterRig();
        rig.Animator.Play("Gameover");
        rig.Animator.SetTrigger("Dash"); // only Idle listens for it
        // Stepping in a state with no transition for "Dash" clears the trigger. Left pending, it
        // would fire as soon as Idle is played below.
        rig.T.Step(2);

        rig.Animator.Play("Idle");
        rig.T.Step(5);

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void TwoTriggersInOneFrame_BothPlay_TheSecondOnTheNextAdvance()
    {
        var rig = new ScooterRig();
        var seen = new List<string>();
        rig.T.Step();

        rig.Animator.SetTrigger("moveLeft");
        rig.Animator.SetTrigger("ThrowLeft");
        // The list is checked without regard to order. What matters is that the trigger left over
        // when the first one fires survives to the next advance, unlike a trigger that no
        // transition listens for.
        for (var i = 0; i < 3; i++)
        {
            rig.T.Step();
            seen.Add(rig.Animator.CurrentStateName!);
        }

        Assert.Contains("moveLeft", seen);
        Assert.Contains("ThrowLeft", seen);
    }

    [Fact]
    public void ResetTrigger_TakesBackATriggerNotYetUsed()
    {
        var rig = new ScooterRig();
        rig.Animator.SetTrigger("moveLeft");
        // This has to come before the step, which would otherwise use the trigger.
        rig.Animator.ResetTrigger("moveLeft");
        rig.T.Step();

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }

    /// <summary>
    /// Idle leads to Wave on exactly 2. The value 3 shows that the test is for equality and not for
    /// a threshold.
    /// </summary>
    [Theory]
    [InlineData(2, "Wave")]
    [InlineData(0, "Idle")]
    [InlineData(3, "Idle")]
    public void IntegerEquals_LeadsFromIdleToItsState(int mood, string expected)
    {
        var rig = new ScooterRig();
        rig.Animator.SetInteger("Mood", mood);
        rig.T.Step();

        Assert.Equal(expected, rig.Animator.CurrentStateName);
        Assert.Equal(mood, rig.Animator.GetInteger("Mood"));
    }

    [Fact]
    public void IntegerNotEquals_LeadsBackOnceTheValueChanges()
    {
        var rig = new ScooterRig();
        rig.Animator.SetInteger("Mood", 2);
        rig.T.Step(10);
        // Ten frames with "Mood" at 2 keep Wave playing, since its way back needs a different
        // value.
        Assert.Equal("Wave", rig.Animator.CurrentStateName);

        // Any value but 2 would do; 4 shows that the way back does not depend on a return to 0.
        rig.Animator.SetInteger("Mood", 4);
        rig.T.Step();
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void StateBehaviour_GetsItsOwnAnimator_AndTheIntegerItSetsDrivesATransition()
    {
        var t = new TestWorld();
        // The range [2, 3) makes the random value 2 each time, which is what the transition to
        // Wave needs.
        var pattern = new MoodOnEnter { Min = 2, Max = 3 };
        var controller = ScooterRig.BuildController([pattern]);
        var first = new ScooterRig(t, "first", controller);
        var second = new ScooterRig(t, "second", controller);

        // Both calls are in before the first step, because adding the animator enters Idle
        // straight away.
        Assert.Equal(2, pattern.Calls.Count);
        Assert.Same(first.Animator, pattern.Calls[0].Animator);
        Assert.Same(second.Animator, pattern.Calls[1].Animator);
        // Each animator runs its own copy of the behaviour, so per-animator fields would not mix.
        // The copies still share the Calls list, which is how the original object can show both
        // entries.
        Assert.NotSame(pattern, pattern.Calls[0].Behaviour);
        Assert.NotSame(pattern.Calls[0].Behaviour, pattern.Calls[1].Behaviour);
        Assert.Equal(2, first.Animator.GetInteger("Mood"));

        t.Step();
        Assert.Equal("Wave", first.Animator.CurrentStateName);
        Assert.Equal("Wave", second.Animator.CurrentStateName);
    }

    /// <summary>
    /// A name of the wrong kind is treated like an unknown one: "Mood" exists but is an integer,
    /// and "moveLeft" exists but is a trigger.
    /// </summary>
    [Theory]
    [InlineData("SetTrigger", "Foo", "Animator scootObj: no trigger \"Foo\"")]
    [InlineData("SetTrigger", "Mood", "Animator scootObj: no trigger \"Mood\"")]
    [InlineData("SetInteger", "Foo", "Animator scootObj: no integer parameter \"Foo\"")]
    [InlineData("GetInteger", "moveLeft", "Animator scootObj: no integer parameter \"moveLeft\"")]
    [InlineData("Play", "Foo", "Animator scootObj: no state \"Foo\"")]
    [InlineData("IsInState", "Foo", "Animator scootObj: no state \"Foo\"")]
    public void UnknownName_IsIgnored_AndLoggedOncePerAnimatorAndName(string call, string name, string line)
    {
        var t = new TestWorld();
        var rig = new ScooterRig(t);
        // Both rigs live in one world and so write to one log, which lets the counts show that
        // repeats are suppressed per animator and not per message source as a whole.
        var other = new ScooterRig(t, "menu");

        Use(rig.Animator, call, name);
        Use(rig.Animator, call, name);
        Use(other.Animator, call, name);
        t.Step();

        Assert.Equal(1, t.World.Log.Count(line));
        Assert.Equal(1, t.World.Log.Count(line.Replace("scootObj", "menu", StringComparison.Ordinal)));
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(0, rig.Animator.GetInteger("Mood"));
    }

    [Fact]
    public void AnimatorWithoutController_DoesNothing_AndSaysSoOnce()
    {
        var t = new TestWorld();
        var animator = t.Create("scootObj").AddComponent<Animator>();

        // Two calls and three steps all lack a controller, yet they leave a single log line
        // between them.
        animator.SetTrigger("moveLeft");
        animator.Play("Idle");
        t.Step(3);

        Assert.Null(animator.CurrentStateName);
        Assert.Equal(1, t.World.Log.Count("Animator scootObj: no controller"));
    }

    /// <summary>
    /// Makes the call named in the test data, so one theory covers the whole set. The two queries
    /// also check the answer for an unknown name, 0 or false, and a mistyped call name throws
    /// instead of passing silently.
    /// </summary>
    private static void Use(Animator animator, string call, string name)
    {
        switch (call)
        {
            case "SetTrigger":
                animator.SetTrigger(name);
                break;
            case "SetInteger":
                animator.SetInteger(name, 7);
                break;
            case "GetInteger":
                Assert.Equal(0, animator.GetInteger(name));
                break;
            case "Play":
                animator.Play(name);
                break;
            case "IsInState":
                Assert.False(animator.IsInState(name));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(call), call, null);
        }
    }
}
