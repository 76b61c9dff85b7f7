using Hotlane.Engine.Physics;

namespace Hotlane.Game.Track;

/// <summary>Widens a set's delivery zones while a super delivery runs. (Being built.)</summary>
public class SuperDelivery : Component
{
    /// <summary>Enlarge the delivery zones.</summary>
    public static bool superDel;

    /// <summary>One latch for all zone sets: zones restored to normal size.</summary>
    public static bool nonSuperDel;

    public BoxCollider[] colliders = [];
}
