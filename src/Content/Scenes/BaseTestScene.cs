using System.Numerics;
using Hotlane.Content.BaseTest;
using Hotlane.Content.Demo;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Control;
using Hotlane.Game.Track;

namespace Hotlane.Content.Scenes;

/// <summary>
/// A development scene for the base pool: eight 30 m templates placed toward +z by
/// <see cref="Basepooling"/>, a rider that rides through them on its own, and the frame-time
/// overlay. Opened with --scene; the game never loads it.
/// </summary>
public static class BaseTestScene
{
    public const string Name = "BaseTest";

    public const string PoolName = "BasePool";

    /// <summary>Two passes, so the placements show the pool going round both passes' clones.</summary>
    public const int PoolPasses = 2;

    public static readonly Vector3 RiderStart = new(0f, 0f, 2f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = scene.World;
        var parts = new DemoParts(world, new DemoMeshes());
        GameView.BuildLightAndFog(world);

        // The templates stay switched off under their own holder: the pool clones them, nothing runs them.
        var holder = new GameObject(world, "Base templates");
        holder.SetActive(false);
        var templates = BaseSets.BuildTemplates(parts, holder.Transform);
        new GameObject(world, PoolName).AddComponent<Basepooling>(p =>
        {
            p.baseSets = templates;
            p.amountToPool = PoolPasses;
            p.baseSize = 0;
        });

        BaseSets.BuildOpening(parts, RiderStart.Z);
        var (_, target) = BaseRider.Build(parts, RiderStart.Z);
        BuildCamera(world, target);
        new GameObject(world, "FPS").AddComponent<FPSDisplay>();
    }

    // The game's camera, looking up the street (+z) instead of down it.
    private static void BuildCamera(World world, Transform target)
    {
        var camera = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = target.TransformPoint(GameView.FollowGoal);
        camera.Transform.LocalEulerAngles = new Vector3(GameView.CameraPitch, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = GameView.FieldOfView;
            c.NearClip = 0.3f;
            c.FarClip = 100f;
            c.BackgroundColor = DemoPalette.Sky;
        });
        camera.AddComponent<CamFollow>(f => f.target = target);
    }
}
