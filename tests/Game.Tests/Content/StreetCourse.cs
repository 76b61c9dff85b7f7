using System.Numerics;
using Hotlane.Content;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// What a rider meets in one built set, read off the set's real colliders as world boxes: the solid
/// "Obstacles", the "BreakableObject" zones and the "SideWall" zones.
/// </summary>
internal sealed class StreetCourse
{
    private StreetCourse(List<Bounds> solid, List<Bounds> breakables, List<Bounds> walls, int laneCount)
    {
        Solid = solid;
        Breakables = breakables;
        Walls = walls;
        LaneCount = laneCount;
    }

    public IReadOnlyList<Bounds> Solid { get; }

    public IReadOnlyList<Bounds> Breakables { get; }

    public IReadOnlyList<Bounds> Walls { get; }

    public int LaneCount { get; }

    public static StreetCourse Of(GameObject set, int laneCount)
    {
        var solid = new List<Bounds>();
        var breakables = new List<Bounds>();
        var walls = new List<Bounds>();
        foreach (var collider in set.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            var go = collider.GameObject;
            if (go.CompareTag(StreetTags.Obstacles))
            {
                solid.Add(collider.Bounds);
            }
            else if (go.CompareTag(StreetTags.Breakable))
            {
                breakables.Add(collider.Bounds);
            }
            else if (go.CompareTag(StreetTags.SideWall))
            {
                walls.Add(collider.Bounds);
            }
        }

        return new StreetCourse(solid, breakables, walls, laneCount);
    }

    /// <summary>The rider's box with its collider object at (x, 0, z).</summary>
    public static Bounds RiderBox(float x, float z) =>
        new(new Vector3(x, 0f, z) + Tuning.RiderColliderCenter, Tuning.RiderColliderSize / 2f);
}
