/*
 * Checks which box a raycast reports, at what distance, and which boxes it passes over. Scene()
 * lays out the same row of boxes for every test, and each test builds its own copy, so switching
 * an object off in one cannot affect another. Most rays start at z = 10, at height 1, and head
 * toward -z through the row.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Distances run to a box's front face: the near crate is 1 m deep around z = 0, so 10 - 0.5 =
    /// 9.5, and the zone gives 10 - 5.5 = 4.5. A limit of 9 falls short; exactly 9.5 still hits.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, "near crate", 9.5f)]
    [InlineData(true, 100f, "zone", 4.5f)]
    [InlineData(false, 9f, null, 0f)]
    [InlineData(false, 9.5f, "near crate", 9.5f)]
    public void Raycast_FindsTheNearestBox_SkippingTriggersUnlessAsked(bool includeTriggers, float maxDistance, string? expected, float distance)
    {
        var s = Scene();
        var ray = new Ray(new Vector3(0f, 1f, 10f), new Vector3(0f, 0f, -1f));

        var found = s.Physics.Raycast(ray, maxDistance, out var hit, includeTriggers);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.Collider.Name);
            Assert.Equal(distance, hit.Distance, 4);
            Assert.Equal(10f - distance, hit.Point.Z, 4);
        }
    }

    [Fact]
    public void Raycast_IgnoresSwitchedOffColliders_AndOnesItStartsInside()
    {
        var s = Scene();
        s.Physics.Raycast(new Ray(new Vector3(0f, 1f, 10f), new Vector3(0f, 0f, -1f)), 100f, out var first);
        first.Collider.GameObject.SetActive(false);

        Assert.True(s.Physics.Raycast(new Ray(new Vector3(0f, 1f, 10f), new Vector3(0f, 0f, -1f)), 100f, out var hit));
        Assert.Equal("far crate", hit.Collider.Name);

        // This ray starts at the far crate's centre and points down, so the ground below must be
        // reported, not the crate around it.
        Assert.True(s.Physics.Raycast(new Ray(new Vector3(0f, 1f, -5f), new Vector3(0f, -1f, 0f)), 100f, out hit));
        Assert.Equal("ground", hit.Collider.Name);
    }

    [Fact]
    public void Raycast_WithAZeroDirection_FindsNothing()
    {
        var s = Scene();

        Assert.False(s.Physics.Raycast(new Ray(new Vector3(0f, 1f, 10f), Vector3.Zero), 100f, out _));
    }

    /// <summary>Along the ray from z = 10 toward -z: a trigger zone, a near crate, a far crate; ground below.</summary>
    private static PhysicsScene Scene()
    {
        var s = new PhysicsScene();
        s.Ground();
        s.Box("zone", new Vector3(0f, 1f, 5f), Vector3.One, trigger: true);
        s.Box("far crate", new Vector3(0f, 1f, -5f), Vector3.One);
        s.Box("near crate", new Vector3(0f, 1f, 0f), Vector3.One);
        return s;
    }
}
