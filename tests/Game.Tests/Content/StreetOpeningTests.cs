using System.Numerics;
using Hotlane.Content;
using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The street as the pool lays it: the opening under the rider's start places the look-ahead on the
/// first physics step, and a rider riding on finds road under it all the way, sets enough ahead,
/// and each set switched off only once it is well behind.
/// </summary>
public sealed class StreetOpeningTests : GameTest
{
    private readonly TestWorld _t = new();
    private readonly List<GameObject> _placed = [];
    private GameObject[] _templates = [];
    private GameObject _opening = null!;
    private GameObject _rider = null!;
    private StreetRideProbe _probe = null!;
    private RigidBody _body = null!;

    public StreetOpeningTests() => _t.Build(scene =>
    {
        var world = scene.World;
        var street = new GameObject(world, "Street");
        _templates = StreetSets.BuildTemplates(world, street.Transform);
        _opening = StreetSets.BuildOpening(world, street.Transform);
        _rider = new GameObject(world, "Rider");
        _rider.Transform.Position = Tuning.RiderStart;
        var collider = new GameObject(world, "Collider", _rider.Transform) { Tag = "Player" };
        collider.AddComponent<BoxCollider>(c =>
        {
            c.Center = Tuning.RiderColliderCenter;
            c.Size = Tuning.RiderColliderSize;
        });
        _body = collider.AddComponent<RigidBody>();
        _probe = collider.AddComponent<StreetRideProbe>(p => p.PlaceSet = PlaceNext);
    });

    [Fact]
    public void Opening_CoversTheStartAndReachesTheFirstSet()
    {
        var road = Assert.Single(_opening.GetComponentsInChildren<BoxCollider>(), c => c.GameObject.Name == "Road").Bounds;

        Assert.True(road.Max.Z >= Tuning.RiderStart.Z + 8f, "road behind the start, under the camera");
        Assert.Equal(-Tuning.SetLength, road.Min.Z, 1e-3f);
        Assert.Equal(0f, road.Max.Y, 1e-3f);
        Assert.Equal(2, _opening.GetComponentsInChildren<BoxCollider>().Count(c => c.GameObject.CompareTag(StreetTags.SideWall)));
        Assert.DoesNotContain(_opening.GetComponentsInChildren<BoxCollider>(), c => c.GameObject.Tag is StreetTags.Obstacles or StreetTags.Breakable);
    }

    [Fact]
    public void FirstPhysicsStep_PlacesTheLookAhead()
    {
        _t.Step();

        Assert.Equal(Tuning.LookAheadSets, _probe.BaseTriggers);
        Assert.Equal(-10f * Tuning.LookAheadSets, _placed[^1].Transform.Position.Z);
    }

    [Fact]
    public void RidingOn_KeepsRoadUnderTheRiderAndTheStreetAheadAndDropsSetsOnlyFarBehind()
    {
        _t.Step();
        const float speed = 3.6f;
        var rider = _rider.Transform;
        while (rider.Position.Z > -160f)
        {
            rider.Position -= new Vector3(0f, 0f, speed * _t.FrameTime);
            _t.Step();
            var z = rider.Position.Z;

            // The body would fall through any gap between sets.
            Assert.InRange(_body.Transform.Position.Y, -0.01f, 0.01f);
            Assert.True(-10f * _placed.Count < z - 65f, "at z " + z + " the street ends at " + (-10f * _placed.Count));
            for (var k = 1; k <= _placed.Count; k++)
            {
                // Set k spans z -10k .. -10k - 10: it must stay on until the rider is 7 m past its end.
                var farEnd = (-10f * k) - 10f;
                if (z > farEnd - 7f)
                {
                    Assert.True(_placed[k - 1].ActiveSelf, "set " + k + " went off early at z " + z);
                }
                else if (z < farEnd - 9f)
                {
                    Assert.False(_placed[k - 1].ActiveSelf, "set " + k + " still on at z " + z);
                }
            }
        }

        Assert.False(_opening.ActiveSelf);
        Assert.DoesNotContain(StreetTags.SideWall, _probe.Entered);
    }

    // What the pool does in order 0: the k-th placed set is template k - 1 at z = -10k.
    private void PlaceNext()
    {
        var set = _t.World.Clone(_templates[_placed.Count % _templates.Length], null);
        set.Transform.Position = new Vector3(0f, 0f, -10f * (_placed.Count + 1));
        set.SetActive(true);
        _placed.Add(set);
    }
}
