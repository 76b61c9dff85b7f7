using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Control;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The first run's hint points: trigger boxes at fixed places along the first three sets. Every
/// combination order opens the street with the same triple, placed at z −10 to −40, so each point
/// can sit just before the thing its hint is about:
/// <list type="bullet">
/// <item>"Right" before set 0's barrier in the middle lane (z −15.5): swipe right round it;</item>
/// <item>"Cust" before set 1's customer zone over the right lane (z −21 to −25), where the rider now is;</item>
/// <item>"Left" at the end of that zone, with set 1's pickup in the middle lane ahead (z −27.5);</item>
/// <item>"PowerUp" once back in the middle lane, just before that pickup;</item>
/// <item>"Break" before set 2's crate in the middle lane (z −36): a stunt smashes it.</item>
/// </list>
/// A held rider stops as soon as it touches a point, so each leaves room to act before the thing
/// itself: a lane change (a third of a second, under a metre of street) or a stunt.
/// <para>
/// The lane hints cover only the lane they are meant for, and are armed only while the rider is
/// in or heading for that lane. A newcomer who swipes before being told is somewhere else (or on
/// the way there) already, and being held there and asked for the same swipe would send them
/// into the side wall ("Right" from the right lane, "Left" from the left one) or away from the
/// pickup. The text hints and "Break" (which finishes the tutorial) span the road.
/// </para>
/// </summary>
internal static class TutorialZones
{
    public const string GroupName = "FtueColliders";

    /// <summary>A point that spans the road rather than one lane.</summary>
    public const int AllLanes = -1;

    /// <summary>
    /// Each point's tag, the z of its centre and the lane it covers (an index into the lane
    /// table, or <see cref="AllLanes"/>), in the order the rider meets them.
    /// </summary>
    public static readonly (string Tag, float Z, int Lane)[] Points =
    [
        ("Right", -12.5f, 1),
        ("Cust", -19.5f, AllLanes),
        ("Left", -25.5f, 2),
        ("PowerUp", -26.6f, 1),
        ("Break", -33.5f, AllLanes),
    ];

    /// <summary>The group of points, switched off: the game switches it on for a run while the tutorial is unfinished.</summary>
    public static GameObject Build(World world, CharacterInputController controller)
    {
        var group = new GameObject(world, GroupName);
        const int lanes = 3;
        var roadLeft = StreetLayout.RoadLeft;
        var roadRight = StreetLayout.RoadRight(lanes);
        var laneWidth = Tuning.LaneX[1] - Tuning.LaneX[0];
        foreach (var (tag, z, lane) in Points)
        {
            var (centre, width) = lane == AllLanes
                ? ((roadLeft + roadRight) / 2f, roadRight - roadLeft)
                : (Tuning.LaneX[lane], laneWidth);
            var point = new GameObject(world, "Tutorial " + tag, group.Transform) { Tag = tag };
            point.Transform.LocalPosition = new Vector3(centre, StreetLayout.ZoneHeight / 2f, z);
            var trigger = point.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(width, StreetLayout.ZoneHeight, StreetLayout.ZoneDepth);
                c.IsTrigger = true;
            });
            if (lane != AllLanes)
            {
                // The lane table's index is the lane controller's lane number (index 1, the middle, is its lane 1).
                point.AddComponent<LaneHintArming>(a =>
                {
                    a.Lanes = controller;
                    a.Lane = lane;
                    a.Point = trigger;
                });
            }
        }

        group.SetActive(false);
        return group;
    }
}
