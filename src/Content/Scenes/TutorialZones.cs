using System.Numerics;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The first run's hint points: trigger boxes across the road, at fixed places along the first
/// three sets. Every combination order opens the street with the same triple, placed at z −10 to
/// −40, so each point can sit just before the thing its hint is about:
/// <list type="bullet">
/// <item>"Right" before set 0's barrier in the middle lane (z −15.5): swipe right round it;</item>
/// <item>"Cust" before set 1's customer zone over the right lane (z −21 to −25), where the rider now is;</item>
/// <item>"Left" at the end of that zone, with set 1's pickup in the middle lane ahead (z −27.5);</item>
/// <item>"PowerUp" once back in the middle lane, just before that pickup;</item>
/// <item>"Break" before set 2's crate in the middle lane (z −36): a stunt smashes it.</item>
/// </list>
/// A held rider stops as soon as it touches a point, so each leaves room to act before the thing
/// itself: a lane change (a third of a second, under a metre of street) or a stunt.
/// </summary>
internal static class TutorialZones
{
    public const string GroupName = "FtueColliders";

    /// <summary>Each point's tag and the z of its centre, in the order the rider meets them.</summary>
    public static readonly (string Tag, float Z)[] Points =
    [
        ("Right", -12.5f),
        ("Cust", -19.5f),
        ("Left", -25.5f),
        ("PowerUp", -26.6f),
        ("Break", -33.5f),
    ];

    /// <summary>The group of points, switched off: the game switches it on for a run while the tutorial is unfinished.</summary>
    public static GameObject Build(World world)
    {
        var group = new GameObject(world, GroupName);
        const int lanes = 3;
        var left = StreetLayout.RoadLeft;
        var right = StreetLayout.RoadRight(lanes);
        var size = new Vector3(right - left, StreetLayout.ZoneHeight, StreetLayout.ZoneDepth);
        foreach (var (tag, z) in Points)
        {
            var point = new GameObject(world, "Tutorial " + tag, group.Transform) { Tag = tag };
            point.Transform.LocalPosition = new Vector3((left + right) / 2f, StreetLayout.ZoneHeight / 2f, z);
            point.AddComponent<BoxCollider>(c =>
            {
                c.Size = size;
                c.IsTrigger = true;
            });
        }

        group.SetActive(false);
        return group;
    }
}
