using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Control;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Arms a lane hint's point only while the rider is in, or heading for, the lane the point
/// covers. The hint asks for the swipe that makes sense from that lane; a newcomer who swiped
/// just before reaching the point is already on the way to another lane, and a point still
/// armed would catch the rider halfway, hold it in the new lane and ask for the same swipe again
/// (into the side wall), ignoring every other swipe. Such a rider has learnt the lesson: the
/// point lets it pass.
/// </summary>
public sealed class LaneHintArming : Component
{
    /// <summary>The lane controller, whose lane number says where the rider is heading.</summary>
    public CharacterInputController? Lanes { get; set; }

    /// <summary>The lane (the controller's number) the point covers.</summary>
    public int Lane { get; set; }

    /// <summary>The point's trigger.</summary>
    public Collider? Point { get; set; }

    // Before the physics step, so the trigger is already off in the step the rider would enter it.
    protected override void FixedUpdate()
    {
        if (Lanes is null || Point is null)
        {
            return;
        }

        var armed = Lanes.m_CurrentLane == Lane;
        if (Point.Enabled != armed)
        {
            Point.Enabled = armed;
        }
    }
}
