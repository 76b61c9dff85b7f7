/*
 * Checks that events in a clip call public methods by name on the components beside the animator.
 */
using Xunit;

namespace Hotlane.Engine.Tests.Animation;

public class ClipEventTests
{
    [Fact]
    public void Event_CallsTheMethodByName_OnEveryComponentThatHasIt()
    {
        var rig = new ScooterRig();
        var first = rig.Root.AddComponent<ClipEventReceiver>();
        var second = rig.Root.AddComponent<ClipEventReceiver>();
        rig.Animator.SetTrigger("ThrowLeft");

        // The event sits at 0.2 s, so it is still ahead; the later step passes it and the clip's
        // end.
        rig.T.StepSeconds(0.15f);
        Assert.Equal(0, first.Thrown);

        rig.T.StepSeconds(0.5f);
        Assert.Equal(1, first.Thrown);
        Assert.Equal(1, second.Thrown);
    }

    [Fact]
    public void EventOfALoopingClip_FiresEveryRound()
    {
        var rig = new ScooterRig();
        var receiver = rig.Root.AddComponent<ClipEventReceiver>();

        // Idle lasts one second with its event at 0.5, giving calls at 0.5, 1.5 and 2.5.
        rig.T.StepSeconds(3.2f);

        Assert.Equal(3, receiver.Steps);
    }

    [Fact]
    public void EventWithoutAMethod_IsLoggedOnce()
    {
        var rig = new ScooterRig();
        // Half a second outlasts the 0.3 s dash, so Idle can take the trigger again.
        for (var i = 0; i < 2; i++)
        {
            rig.Animator.SetTrigger("Dash");
            rig.T.StepSeconds(0.5f);
        }

        Assert.Equal(1, rig.T.World.Log.Count("Animator scootObj: no public method for the clip event \"Boost\""));
    }
}
