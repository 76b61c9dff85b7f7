/*
 * Checks the rules an animator controller enforces while it is put together. States, parameters
 * and transitions are added through chained calls, and a wrong call throws at once instead of
 * surfacing during play. Once an animator has taken the controller, it and its clips refuse
 * further changes.
 */
using System.Numerics;
using Hotlane.Engine.Animation;
using Xunit;

namespace Hotlane.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    private static readonly AnimationClip Still = new AnimationClip(1f).Position("Body", (0f, Vector3.Zero));

    [Theory]
    [InlineData("transition to a state not added")]
    [InlineData("transition from a state not added")]
    [InlineData("condition on an undeclared parameter")]
    [InlineData("trigger condition on an integer")]
    [InlineData("integer condition on a trigger")]
    [InlineData("state added twice")]
    [InlineData("parameter declared twice")]
    [InlineData("default not added")]
    public void Mistake_IsRefusedWhereTheControllerIsBuilt(string mistake)
    {
        var controller = new AnimatorController("Menu")
            .Trigger("Open")
            .Integer("Page")
            .State("HomeActive", Still);

        // The calls are wrapped in lambdas so that they run inside Assert.Throws. The controller
        // already holds the trigger "Open", the integer "Page" and the state "HomeActive", so a
        // case needs a single wrong call; the last arm serves "default not added".
        Action build = mistake switch
        {
            "transition to a state not added" => () => controller.FromAny("UpgradeActive", AnimatorCondition.Trigger("Open")),
            "transition from a state not added" => () => controller.From("UpgradeActive", "HomeActive", AnimatorCondition.Trigger("Open")),
            "condition on an undeclared parameter" => () => controller.FromAny("HomeActive", AnimatorCondition.Trigger("Close")),
            "trigger condition on an integer" => () => controller.FromAny("HomeActive", AnimatorCondition.Trigger("Page")),
            "integer condition on a trigger" => () => controller.FromAny("HomeActive", AnimatorCondition.IntEquals("Open", 1)),
            "state added twice" => () => controller.State("HomeActive", Still),
            "parameter declared twice" => () => controller.Integer("Open"),
            _ => () => controller.Default("UpgradeActive"),
        };

        Assert.Throws<ArgumentException>(build);
    }

    [Fact]
    public void ControllerAndClip_AreReadOnlyOnceAnAnimatorRunsThem()
    {
        // A clip made for this test, so that the shared Still is not the one that gets locked.
        var clip = new AnimationClip(1f).Position("Body", (0f, Vector3.Zero));
        var controller = new AnimatorController("Menu").State("HomeActive", clip, loop: true);
        var t = new Testing.TestWorld();
        // Adding the component is enough to lock both objects; no frame has to be stepped first.
        t.Create("menu").AddComponent<Animator>(a => a.Controller = controller);

        Assert.Throws<InvalidOperationException>(() => controller.State("UpgradeActive", clip));
        Assert.Throws<InvalidOperationException>(() => clip.Scale("Body", (0f, Vector3.One)));
    }

    [Fact]
    public void Default_IsTheFirstStateUnlessNamed()
    {
        var controller = new AnimatorController("Menu").State("HomeActive", Still).State("UpgradeActive", Still);
        // No default has been named yet, so the first state added takes the role, and adding a
        // second does not move it.
        Assert.Equal("HomeActive", controller.DefaultState!.Name);

        controller.Default("UpgradeActive");
        Assert.Equal("UpgradeActive", controller.DefaultState!.Name);
    }
}
