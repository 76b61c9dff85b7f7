using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Control;

namespace Hotlane.Content.Scenes;

/// <summary>
/// How the game scene is seen: the sun, the sky and fog, and the camera easing after the rider
/// from above and behind. The camera's goal is fixed by the follow component (5 m up, 2 m back
/// from its target, which follows the rider part of the way across the street); what is left to
/// choose is where it looks: pitched down far enough to keep the scooter in view
/// at the bottom of the portrait screen, with a field of view wide enough to reach the fog.
/// </summary>
internal static class GameView
{
    public const float CameraPitch = 40f;

    /// <summary>
    /// The share of the rider's lane offset the camera follows. The picture is about four metres
    /// wide where the rider is: over the middle lane the camera kept a shielded rider in the outer
    /// lanes only partly in view, and the wide streets' fourth lane (2 m out) barely at all. At 0.6
    /// the rider in that lane keeps its bubble and the kerb beyond the wall in the picture.
    /// </summary>
    public const float LateralFollow = 0.6f;
    public const float FieldOfView = 72f;

    /// <summary>The follow goal in the target's own frame.</summary>
    public static readonly Vector3 FollowGoal = new(0f, 5f, -2f);

    private static readonly Color Sky = Color.FromHex(0xBFD8EE);

    public static void BuildLightAndFog(World world)
    {
        var sun = new GameObject(world, "Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 160f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Color = Color.FromHex(0xFFF4E0);
            l.Intensity = 0.85f;
        });

        var rendering = world.Rendering;
        rendering.AmbientColor = new Color(0.5f, 0.52f, 0.58f);
        rendering.FogColor = Sky;
        rendering.FogEnabled = true;

        // The rider sees about 80 m of street; the fog takes the last stretch so the end is never seen being built.
        rendering.FogStart = 40f;
        rendering.FogEnd = 92f;
    }

    public static CamFollow BuildCamera(World world, Transform target)
    {
        var camera = new GameObject(world, "Main Camera") { Tag = "MainCamera" };

        // Start on the goal, so the first frame does not swoop in from the origin.
        camera.Transform.LocalPosition = target.TransformPoint(FollowGoal);

        // A camera looks along its own +z: half a turn about y points it down the street (-z).
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 180f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.NearClip = 0.3f;
            c.FarClip = 100f;
            c.BackgroundColor = Sky;
        });
        return camera.AddComponent<CamFollow>(f => f.target = target);
    }
}
