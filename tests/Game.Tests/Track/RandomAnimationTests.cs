/*
 * Checks that the RandomAnimation behaviour writes a random whole number below count into an
 * animator parameter each time its state is entered.
 */
using Hotlane.Engine.Animation;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class RandomAnimationTests : GameTest
{
    [Fact]
    public void StateEntry_CountThree_SetsTheParameterToZeroOneOrTwo()
    {
        // The parameter starts at -1, outside the range 0 to 2 that can be drawn, so a value still
        // at -1 after the first step shows that nothing has been drawn yet.
        var controller = new AnimatorController("Customer")
            .Integer("IdleVariant", initialValue: -1)
            .State("Wait", new AnimationClip(1f), loop: true)
            .State("Idle", new AnimationClip(1f), loop: true, behaviours: [new RandomAnimation { parameter = "IdleVariant", count = 3 }]);
        var t = new TestWorld();
        Animator? animator = null;
        t.Build(_ => animator = t.Create("Customer").AddComponent<Animator>(a => a.Controller = controller));
        t.Step();
        Assert.Equal(-1, animator!.GetInteger("IdleVariant"));

        var seen = new HashSet<int>();
        for (var entry = 0; entry < 60; entry++)
        {
            // Play enters the state again on each pass, and the parameter is read at once, without
            // stepping a frame in between.
            animator.Play("Idle");
            seen.Add(animator.GetInteger("IdleVariant"));
        }

        Assert.Equal([0, 1, 2], seen.Order());
    }
}
