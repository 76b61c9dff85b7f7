using System.Numerics;
using System.Runtime.CompilerServices;
using Hotlane.Content.Effects;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Track;

namespace Hotlane.Content.Street;

/// <summary>
/// Turns a set's compact design into its objects: the one builder of every street set. Fixed
/// scenery is merged into one static mesh under the set's <see cref="StaticBatchRoot"/>; what the
/// game moves or switches off (obstacles, breakables, pickups, ramps, bubbles, cars, people) is
/// drawn on its own and never static.
/// </summary>
internal sealed class SetBuilder
{
    /// <summary>Oncoming cars drive at an easy town speed; the rider meets them well before their set.</summary>
    public const float CarSpeed = 1.5f;

    /// <summary>How far behind the rider's start the opening street reaches, under the camera.</summary>
    public const float OpeningBehind = 14f;

    // Each set's fixed scenery as one mesh, made the first time the set is built and shared by
    // every later build: the game scene is built again for every run, and the scenery of 48 sets
    // is most of what building it costs. Meshes are read-only once made, so any number of worlds
    // may draw them; keyed by the design itself, so a design made up elsewhere gets its own.
    private static readonly ConditionalWeakTable<SetDesign, Mesh> SceneryMeshes = [];
    private static readonly Lock OpeningLock = new();
    private static Mesh? _openingScenery;

    private readonly StreetParts _parts;
    private readonly PropLibrary _props = PropLibrary.Shared;
    private readonly DebrisMaker _debris;

    // What the set being built lets the run switch off: its restorer brings them back each time
    // the pool places it.
    private readonly List<GameObject> _restorable = [];
    private bool _setBreaks;

    public SetBuilder(World world)
    {
        _parts = new StreetParts(world);
        _debris = new DebrisMaker(world);
    }

    public GameObject Build(SetDesign design, Transform parent)
    {
        var look = Looks.Of(design.Look);
        var root = _parts.Group(StreetSets.NamePrefix + design.Index + " " + design.Look, parent, Vector3.Zero);

        // Off before anything is added, so nothing in a template ever wakes up: only clones do.
        root.SetActive(false);
        root.AddComponent<StaticBatchRoot>();
        _restorable.Clear();
        _setBreaks = false;
        var t = root.Transform;
        var made = SceneryMeshes.TryGetValue(design, out var sceneryMesh);
        var sketch = made ? Sketch.Discarding() : new Sketch();
        var scenery = new SceneryContext(sketch, look, design.Index, 0f, Tuning.SetLength, design.LaneCount, StreetBlend.StartsTriple(design.Index), StreetBlend.EndsTriple(design.Index));
        StreetBase.Add(scenery);
        Fronts.Add(scenery);
        SetFeatures.Add(scenery, design.Extras);

        Road(t, design.LaneCount, 0f, Tuning.SetLength);
        Walls(t, design.LaneCount, 0f, Tuning.SetLength, _restorable);
        _parts.Zone(StreetTags.BaseTrigger, t, StreetTags.BaseTrigger, AcrossRoad(StreetLayout.FullLanes, -StreetLayout.BaseTriggerDepth), AcrossRoadSize(StreetLayout.FullLanes));
        _parts.Zone(StreetTags.BaseDeactivate, t, StreetTags.BaseDeactivate, AcrossRoad(StreetLayout.FullLanes, -StreetLayout.DeactivateDepth), AcrossRoadSize(StreetLayout.FullLanes));
        Ambience(t, design);

        var deliveries = new List<BoxCollider>();
        for (var r = 0; r < design.Rows.Count; r++)
        {
            var row = design.Rows[r];
            var n = (design.Index * 31) + (r * 7);
            for (var lane = 0; lane < row.Lanes.Count; lane++)
            {
                Lane(t, look, row.Lanes[lane], lane, row.LocalZ, n + lane);
            }

            Side(t, scenery, row.Left, -1, design.LaneCount, row.LocalZ, n + 5, deliveries);
            Side(t, scenery, row.Right, 1, design.LaneCount, row.LocalZ, n + 6, deliveries);
        }

        if (deliveries.Count > 0)
        {
            // Only sets with customers carry the super-delivery switch: the restoring latch is shared,
            // and a set with nothing to restore must not be the one that takes it.
            root.AddComponent<SuperDelivery>(sd => sd.colliders = [.. deliveries]);
        }

        // On the set itself: a placement runs it before any child wakes, so what it brings back wakes with the set.
        GameObject[] parts = [.. _restorable];
        var debris = _setBreaks ? _debris.Pool : null;
        root.AddComponent<SetRestorer>(r =>
        {
            r.Parts = parts;
            r.Debris = debris;
        });

        Signs(t, scenery);
        if (!made)
        {
            sceneryMesh = SceneryMeshes.GetValue(design, _ => sketch.Build("Scenery " + design.Look, StreetView.Camera));
        }

        Draw(t, sceneryMesh!);
        return root;
    }

    public GameObject BuildOpening(Transform parent)
    {
        var look = Looks.Of(Neighbourhood.HomeBlock);
        var root = _parts.Group("Opening street", parent, Vector3.Zero);
        root.AddComponent<StaticBatchRoot>();
        var t = root.Transform;
        var length = OpeningBehind + Tuning.SetLength;
        var opening = Volatile.Read(ref _openingScenery);
        var sketch = opening is null ? new Sketch() : Sketch.Discarding();
        // Set 0 fades in at its start (it also follows the last triple when the street comes round), so the opening fades out to meet it.
        var scenery = new SceneryContext(sketch, look, 1000, OpeningBehind, length, 3, FadeAtEnd: true);
        StreetBase.Add(scenery);
        Fronts.Add(scenery);
        Road(t, 3, OpeningBehind, length);
        Walls(t, 3, OpeningBehind, length, null);

        // Each zone the rider starts inside places one set on the first physics step.
        var start = Tuning.RiderStart;
        for (var i = 0; i < Tuning.LookAheadSets; i++)
        {
            _parts.Zone(StreetTags.BaseTrigger + " " + (i + 1), t, StreetTags.BaseTrigger, new Vector3(0f, StreetLayout.ZoneHeight / 2f, start.Z), new Vector3(AcrossRoadSize(3).X, StreetLayout.ZoneHeight, 1.5f));
        }

        _parts.Zone(StreetTags.BaseDeactivate, t, StreetTags.BaseDeactivate, AcrossRoad(3, -StreetLayout.DeactivateDepth), AcrossRoadSize(3));
        if (opening is null)
        {
            lock (OpeningLock)
            {
                opening = _openingScenery ??= sketch.Build("Scenery opening", StreetView.Camera);
            }
        }

        Draw(t, opening);
        return root;
    }

    private static Vector3 AcrossRoad(int laneCount, float z) =>
        new((StreetLayout.RoadLeft + StreetLayout.RoadRight(laneCount)) / 2f, StreetLayout.ZoneHeight / 2f, z);

    private static Vector3 AcrossRoadSize(int laneCount) =>
        new(StreetLayout.RoadRight(laneCount) - StreetLayout.RoadLeft, StreetLayout.ZoneHeight, StreetLayout.ZoneDepth);

    private void Draw(Transform parent, Mesh scenery)
    {
        var go = _parts.Group("Scenery", parent, Vector3.Zero);
        StreetParts.Draw(go, scenery, isStatic: true);
    }

    // The solid road the rider's body rests on: top at y = 0, across every lane a set can have
    // (under a narrow set's extra lane it is the pavement), so the rider never drops off the street.
    private void Road(Transform parent, int laneCount, float start, float length)
    {
        var left = StreetLayout.RoadLeft;
        var right = StreetLayout.RoadRight(Math.Max(laneCount, StreetLayout.FullLanes));
        var road = _parts.Group("Road", parent, new Vector3((left + right) / 2f, -StreetLayout.RoadThickness / 2f, start - (length / 2f)));
        StreetParts.Solid(road, Vector3.Zero, new Vector3(right - left, StreetLayout.RoadThickness, length));
    }

    private void Walls(Transform parent, int laneCount, float start, float length, List<GameObject>? restorable)
    {
        var z = start - (length / 2f);
        var size = new Vector3(StreetLayout.WallThickness, StreetLayout.WallHeight, length);
        var left = _parts.Zone("SideWall left", parent, StreetTags.SideWall, new Vector3(StreetLayout.LeftWallX, StreetLayout.WallHeight / 2f, z), size);

        // The right wall reaches over the extra lane where a set has none: a rider arriving there
        // from a wide set is inside the wall, not beyond it.
        var inner = StreetLayout.RightWallX(laneCount) - (StreetLayout.WallThickness / 2f);
        var outer = Math.Max(StreetLayout.RightWallX(laneCount) + (StreetLayout.WallThickness / 2f), StreetLayout.RightWallOuter);
        var right = _parts.Zone("SideWall right", parent, StreetTags.SideWall, new Vector3((inner + outer) / 2f, StreetLayout.WallHeight / 2f, z), new Vector3(outer - inner, StreetLayout.WallHeight, length));

        // A crash into a wall switches the wall off; a pooled set must have it again next time.
        restorable?.Add(left);
        restorable?.Add(right);
    }

    private void Ambience(Transform parent, SetDesign design)
    {
        var size = new Vector3(AcrossRoadSize(design.LaneCount).X, StreetLayout.ZoneHeight, 2f);
        if ((design.Extras & SetExtras.RailCrossing) != 0)
        {
            _parts.Zone(StreetTags.TrainSound, parent, StreetTags.TrainSound, AcrossRoad(design.LaneCount, -SetFeatures.RailDepth), size);
        }

        if ((design.Extras & SetExtras.RiverBridge) != 0)
        {
            _parts.Zone(StreetTags.RiverSound, parent, StreetTags.RiverSound, AcrossRoad(design.LaneCount, -SetFeatures.RiverSoundDepth), size);
        }
    }

    private void Lane(Transform parent, LookStyle look, LaneCell cell, int lane, float z, int n)
    {
        var at = new Vector3(StreetLayout.LaneX(lane), 0f, z);
        switch (cell)
        {
            case LaneCell.Free:
                break;
            case LaneCell.Breakable:
                Breakable(parent, look, at, n);
                break;
            case LaneCell.Pickup:
                Pickups(parent, at);
                break;
            case LaneCell.Ramp:
                Ramp(parent, look, at);
                break;
            default:
                Obstacle(parent, look, ShapeOf(cell, look), at, n);
                break;
        }
    }

    private static ObstacleShape ShapeOf(LaneCell cell, LookStyle look) => cell switch
    {
        LaneCell.Barrier => ObstacleShape.Barrier,
        LaneCell.ParkedCar => ObstacleShape.ParkedCar,
        LaneCell.Bin => ObstacleShape.Bin,
        LaneCell.Scaffold => ObstacleShape.Scaffold,
        _ => look.Obstacle,
    };

    // A solid obstacle: the object the shield or the boost switches off carries the box and the drawing.
    private void Obstacle(Transform parent, LookStyle look, ObstacleShape shape, Vector3 at, int n)
    {
        var size = PropSizes.Obstacle(shape);
        var go = _parts.Group(shape.ToString(), parent, at, StreetTags.Obstacles);
        var drawing = _props.Obstacle(shape, look, n);
        StreetParts.Draw(go, drawing, isStatic: false);
        StreetParts.Solid(go, new Vector3(0f, size.Y / 2f, 0f), size);
        Breaks(go, drawing, size, n);
    }

    // Smashed, stunted through or crashed into, it bursts into pieces; the next placement rebuilds it.
    private void Breaks(GameObject go, Mesh drawing, Vector3 size, int n)
    {
        _debris.Attach(go, drawing, size, n);
        _restorable.Add(go);
        _setBreaks = true;
    }

    private void Breakable(Transform parent, LookStyle look, Vector3 at, int n)
    {
        var size = PropSizes.Breakable;
        var go = _parts.Group(look.Breakable.ToString(), parent, at, StreetTags.Breakable);
        var drawing = _props.Breakable(look.Breakable, look, n);
        StreetParts.Draw(go, drawing, isStatic: false);
        StreetParts.Trigger(go, new Vector3(0f, size.Y / 2f, 0f), size);
        Breaks(go, drawing, size, n);
        Cue(go, CueMeshes.Shared.BreakableSign, new Vector3(0f, size.Y + 0.4f, 0f));
    }

    // A shape cue, hidden unless the player switched shape cues on; it goes with its object.
    private void Cue(GameObject owner, Mesh mesh, Vector3 at)
    {
        var cue = _parts.Group("Shape cue", owner.Transform, at);
        var renderer = StreetParts.Draw(cue, mesh, isStatic: false);
        renderer.CastShadows = false;
        renderer.Enabled = false;
        cue.AddComponent<Access.ShapeCueMark>(m => m.Renderer = renderer);
    }

    // Four alternative pickups on one spot; the group shows one of them each time the set is placed.
    private void Pickups(Transform parent, Vector3 at)
    {
        var group = _parts.Group("PowerUps", parent, at);
        var entries = new GameObject[StreetTags.PowerUps.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var tag = StreetTags.PowerUps[i];
            var pickup = _parts.Group(tag, group.Transform, new Vector3(0f, PropSizes.PickupHeight, 0f), tag);
            pickup.Transform.LocalEulerAngles = PickupMeshes.Lie;

            // Entry 0 shows in the template too, so a set placed before the group has run still offers it.
            pickup.SetActive(i == 0);
            StreetParts.Draw(pickup, _props.Pickup(i), isStatic: false);
            StreetParts.Trigger(pickup, Vector3.Zero, PropSizes.Pickup);
            pickup.AddComponent<PowerUpRotater>();
            Cue(pickup, CueMeshes.Shared.PickupMark(i), Vector3.Zero);
            entries[i] = pickup;
        }

        group.AddComponent<RandomPowerUp>(r => r.powerUps = entries);
    }

    // The ramp is the "Jump" zone's parent: the rider's handler switches the zone's parent off.
    private void Ramp(Transform parent, LookStyle look, Vector3 at)
    {
        var size = PropSizes.Ramp;
        var ramp = _parts.Group("Ramp", parent, at);
        StreetParts.Draw(ramp, _props.Ramp(look), isStatic: false);
        _parts.Zone(StreetTags.Jump, ramp.Transform, StreetTags.Jump, new Vector3(0f, 0.3f, 0f), new Vector3(size.X, 0.6f, size.Z));

        // Jumping switches the ramp off; the set brings it back when it is placed again.
        _restorable.Add(ramp);
    }

    private void Side(Transform parent, SceneryContext scenery, SideCell cell, int side, int laneCount, float z, int n, List<BoxCollider> deliveries)
    {
        switch (cell)
        {
            case SideCell.Customer:
                Customer(parent, scenery, side, laneCount, z, n, deliveries);
                break;
            case SideCell.Pedestrian:
                Pedestrian(parent, side, laneCount, z, n);
                break;
            case SideCell.Car:
                Car(parent, scenery.Look, z, n);
                break;
        }
    }

    // A customer waits beside the outer lane; riding through the zone over that lane delivers.
    private void Customer(Transform parent, SceneryContext scenery, int side, int laneCount, float z, int n, List<BoxCollider> deliveries)
    {
        var outerLane = side < 0 ? 0 : laneCount - 1;
        var x = side < 0 ? StreetLayout.LeftCustomerX : StreetLayout.RightCustomerX + (StreetLayout.LaneX(outerLane) - 1f);
        var ground = side < 0 ? StreetBase.KerbHeight : StreetBase.SidewalkHeight;
        FigureMeshes.Person(scenery.Sketch, new Vector3(x, ground, z), n, waving: true);
        CustomerMark.Add(scenery.Sketch, new Vector3(x, ground, z));

        var tag = side < 0 ? StreetTags.DeliveryLeft : StreetTags.DeliveryRight;
        var zone = _parts.Zone(tag, parent, tag, new Vector3(StreetLayout.LaneX(outerLane), StreetLayout.DeliveryZoneSize.Y / 2f, z), StreetLayout.DeliveryZoneSize);
        deliveries.Add(zone.GetComponent<BoxCollider>()!);

        var bubbles = _parts.Group("Bubbles", parent, new Vector3(x, ground + 2.05f, z));
        var options = new GameObject[3];
        for (var i = 0; i < options.Length; i++)
        {
            var bubble = _parts.Group("Bubble " + i, bubbles.Transform, Vector3.Zero);
            bubble.SetActive(false);
            StreetParts.Draw(bubble, _props.Bubble(i), isStatic: false);
            options[i] = bubble;
        }

        bubbles.AddComponent<NpcBubble>(b => b.randombubble = options);
    }

    private void Pedestrian(Transform parent, int side, int laneCount, float z, int n)
    {
        // On a wide set the right sidewalk is narrower: keep well clear of the wall there.
        var x = side < 0 ? StreetLayout.LeftWalkX : MathF.Max(StreetLayout.RightWalkX, StreetLayout.RoadRight(laneCount) + 0.6f);
        var at = new Vector3(x, StreetBase.SidewalkHeight, z);
        var go = _parts.Group("Pedestrian", parent, at);

        // Half walk with the rider, half toward it; either way along the sidewalk, never into the road.
        var yaw = n % 2 == 0 ? 0f : 180f;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        StreetParts.Draw(go, _props.Pedestrian(n, yaw), isStatic: false);
        go.AddComponent<NPCWalk>(w => w.startPosition = at);
    }

    private void Car(Transform parent, LookStyle look, float z, int n)
    {
        var at = new Vector3(StreetLayout.TrafficLaneX, 0f, z);
        var go = _parts.Group("Oncoming car", parent, at);
        StreetParts.Draw(go, _props.Car(look, n), isStatic: false);
        go.AddComponent<CarMovement>(m =>
        {
            m.carMovement = CarSpeed;
            m.startPosition = at;
        });
    }

    private void Signs(Transform parent, SceneryContext scenery)
    {
        if (scenery.Look.Fronts is not (FrontKind.Beach or FrontKind.Stalls))
        {
            return;
        }

        // A fries stand's spinning carton: the pole stays put, the carton turns.
        var at = new Vector3(StreetLayout.RightFrontX + 0.4f, 0f, -2f - (scenery.Pick(77, 6)));
        scenery.Sketch.Box(at + new Vector3(0f, 1.2f, 0f), new Vector3(0.08f, 2.4f, 0.08f), Color.FromHex(0x6C757D));
        var sign = _parts.Group("Fries sign", parent, at + new Vector3(0f, 2.65f, 0f));
        StreetParts.Draw(sign, _props.FriesSign(), isStatic: false);
        sign.AddComponent<FrenchFriesRotate>();
    }
}
