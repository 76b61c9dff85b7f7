using System.Globalization;
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Rider;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Progression;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Scenes;

/// <summary>
/// Builds the showroom: a garage bay well away from the street (so neither camera can see the
/// other's world), a turntable with the 25 scooters of the grid on it (the same silhouettes,
/// paints and rider the runs use), and its own camera, which takes over from the street's while
/// the shop or the garage is up. The stage starts switched off.
/// </summary>
internal static class ShowroomBuilder
{
    /// <summary>Far to the side of the street: the street's camera never looks this way, and the bay's walls hide the street.</summary>
    public static readonly Vector3 Origin = new(60f, 0f, 0f);

    /// <summary>Narrow enough to fill the portrait screen with the scooter, wide enough to keep it whole as it turns.</summary>
    public const float FieldOfView = 45f;

    public const float CameraPitch = 12f;

    /// <summary>World units a second: the glide into the bay takes about half a second.</summary>
    public const float GlideSpeed = 3.5f;

    // The turntable starts three-quarters on, nose to the left, so the first look shows its side and face.
    private const float StartYaw = 140f;

    private static readonly Vector3 ShopSpot = new(0f, 2.3f, 6.2f);
    private static readonly Vector3 GarageSpot = new(0f, 2.05f, 5.3f);
    private static readonly Vector3 ApproachOffset = new(0f, 0.5f, 1.8f);

    public static Showroom Build(World world, ScooterGrid ridden, Camera streetCamera)
    {
        ArgumentNullException.ThrowIfNull(ridden);
        var holder = new GameObject(world, "Showroom");
        var stage = new GameObject(world, "Showroom stage", holder.Transform);
        stage.SetActive(false);
        stage.Transform.LocalPosition = Origin;

        var kit = ShowroomKit.Shared;
        Draw(world, "Showroom studio", stage.Transform, kit.Studio);
        Draw(world, "Turntable base", stage.Transform, kit.TurntableBase);

        var turntable = new GameObject(world, "Turntable", stage.Transform);
        turntable.Transform.LocalEulerAngles = new Vector3(0f, StartYaw, 0f);
        turntable.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2.4f, 1.9f, 2.4f);
            c.Center = new Vector3(0f, 0.95f, 0f);
        });
        var rotate = turntable.AddComponent<TouchRotate>();
        Draw(world, "Turntable top", turntable.Transform, kit.TurntableTop);

        var (models, variants, figures) = BuildModels(world, turntable.Transform);

        var camera = new GameObject(world, "Showroom camera", stage.Transform) { Tag = "MainCamera" };
        camera.Transform.LocalPosition = ShopSpot;
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 180f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.NearClip = 0.2f;
            c.FarClip = 30f;
        });
        var from = Point(world, "Glide from", stage.Transform, ShopSpot + ApproachOffset);
        var to = Point(world, "Glide to", stage.Transform, ShopSpot);
        var glide = camera.AddComponent<ShopMovement>(m =>
        {
            m.startPoint = [from];
            m.endPoint = [to];
            m.speed = GlideSpeed;
        });

        var view = holder.AddComponent<ShowroomView>(v =>
        {
            v.Stage = stage;
            v.StreetCamera = streetCamera;
            v.Glide = glide;
        });
        var dresser = holder.AddComponent<SkinDresser>(d => d.Figures = [.. ridden.Figures, .. figures]);
        var garage = holder.AddComponent<GarageManager>(g =>
        {
            g.scooter1 = variants[0];
            g.scooter2 = variants[1];
            g.scooter3 = variants[2];
            g.scooter4 = variants[3];
            g.scooter5 = variants[4];
            g.inGameScooter1 = ridden.Variants(0);
            g.inGameScooter2 = ridden.Variants(1);
            g.inGameScooter3 = ridden.Variants(2);
            g.inGameScooter4 = ridden.Variants(3);
            g.inGameScooter5 = ridden.Variants(4);
        });
        return new Showroom
        {
            Stage = stage,
            Turntable = rotate,
            Models = models,
            Variants = variants,
            View = view,
            Dresser = dresser,
            Garage = garage,
            ShopSpot = Point(world, "Shop spot", stage.Transform, ShopSpot),
            ShopApproach = Point(world, "Shop approach", stage.Transform, ShopSpot + ApproachOffset),
            GarageSpot = Point(world, "Garage spot", stage.Transform, GarageSpot),
            GarageApproach = Point(world, "Garage approach", stage.Transform, GarageSpot + ApproachOffset),
            Figures = figures,
        };
    }

    // Five groups (one per model, each following its saved colour when shown), five paints in each.
    private static (GameObject[] Models, GameObject[][] Variants, FigureParts[] Figures) BuildModels(World world, Transform turntable)
    {
        var kit = ScooterKit.Shared;
        var models = new GameObject[RiderModelGrid.Models];
        var variants = new GameObject[RiderModelGrid.Models][];
        var figures = new List<FigureParts>();
        for (var model = 0; model < models.Length; model++)
        {
            var group = new GameObject(world, "Showroom model " + model.ToString(CultureInfo.InvariantCulture), turntable);
            group.Transform.LocalPosition = new Vector3(0f, ShowroomKit.DeckHeight, 0f);
            group.SetActive(false);
            var design = kit.Designs[model];
            variants[model] = new GameObject[RiderModelGrid.Colours];
            for (var colour = 0; colour < RiderModelGrid.Colours; colour++)
            {
                var (go, figure) = ScooterBuilder.Build(world, group.Transform, RiderModelGrid.CellName("showroomObj", model, colour), design, design.Colours[colour], kit.Figure);
                go.AddComponent<Animator>(a => a.Controller = kit.Controllers[model]);
                variants[model][colour] = go;
                figures.Add(figure);
            }

            var shown = variants[model];
            var follower = group.AddComponent<ActiveScooter>(a => a.scooters = shown);
            Follow(follower, model);
            models[model] = group;
        }

        return (models, variants, [.. figures]);
    }

    private static void Follow(ActiveScooter follower, int model)
    {
        follower.scooter1 = model == 0;
        follower.scooter2 = model == 1;
        follower.scooter3 = model == 2;
        follower.scooter4 = model == 3;
        follower.scooter5 = model == 4;
    }

    private static Transform Point(World world, string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    private static void Draw(World world, string name, Transform parent, Mesh mesh) =>
        new GameObject(world, name, parent).AddComponent<MeshRenderer>(r => r.Mesh = mesh);
}
