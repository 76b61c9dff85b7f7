using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Effects;

/// <summary>
/// The five effects the rider shows while something happens to it, each an inactive child of the
/// rider that the rider component switches on and off. Each animates itself while it is on, with
/// small components that keep their state in fields, so a running effect allocates nothing.
/// </summary>
/// <param name="Shield">A see-through bubble round scooter and rider, gently breathing.</param>
/// <param name="Multiplier">A golden ring of sparkles round the rider with a small "x2" badge floating ahead of the helmet.</param>
/// <param name="Booster">Streaks of air rushing back past the scooter and a flame at its tail.</param>
/// <param name="SuperDelivery">A golden ring turning on the road under the scooter.</param>
/// <param name="Hurt">A red blink round the rider after a knock.</param>
public sealed record RiderEffects(GameObject Shield, GameObject Multiplier, GameObject Booster, GameObject SuperDelivery, GameObject Hurt)
{
    public const string ShieldName = "Shield effect";
    public const string MultiplierName = "Multiplier effect";
    public const string BoosterName = "Boost effect";
    public const string SuperDeliveryName = "Super delivery effect";
    public const string HurtName = "Hurt effect";

    /// <summary>The multiplier's "x2" badge, a child of its effect.</summary>
    public const string BadgeName = "x2 badge";

    private static readonly Vector3 BadgePosition = new(0f, 1.95f, -0.45f);

    // Scooter and rider fill about 0.5 x 1.65 x 1.2 m round the collider's origin on the road; the
    // bubble's middle sits at the rider's chest so it encloses the helmet and the wheels.
    private static readonly Vector3 BodyCentre = new(0f, 0.8f, 0f);
    private static readonly Vector3 BubbleSize = new(1.25f, 1.85f, 1.7f);

    private static readonly Color ShieldBlue = Color.FromHex(0x7FD8FF, 0.28f);
    private static readonly Color HurtRed = Color.FromHex(0xFF2A2A, 0.45f);
    private static readonly Color Gold = Color.FromHex(0xFFD23F);
    private static readonly Color AuraGold = Color.FromHex(0xFFC83D, 0.85f);
    private static readonly Color AuraGlow = Color.FromHex(0xFFE27A, 0.22f);

    /// <summary>Builds the five effects under <paramref name="rider"/> (the object that carries the scooters), all switched off.</summary>
    public static RiderEffects Build(World world, Transform rider)
    {
        var meshes = EffectMeshes.Shared;
        return new RiderEffects(
            BuildShield(world, rider, meshes),
            BuildMultiplier(world, rider, meshes),
            BuildBooster(world, rider, meshes),
            BuildSuperDelivery(world, rider, meshes),
            BuildHurt(world, rider, meshes));
    }

    private static GameObject BuildShield(World world, Transform rider, EffectMeshes meshes)
    {
        var root = Root(world, ShieldName, rider, BodyCentre);
        var bubble = Group(world, "Bubble", root.Transform, Vector3.Zero);
        var renderer = Draw(bubble, meshes.Bubble, ShieldBlue);
        bubble.AddComponent<EffectPulse>(p =>
        {
            p.Renderer = renderer;
            p.BaseScale = BubbleSize;
            p.ScaleAmount = 0.035f;
            p.AlphaAmount = 0.08f;
            p.Rate = 1.4f;
        });

        // A brighter band round the middle turns slowly, so the bubble reads as a shell, not fog.
        var band = Group(world, "Band", root.Transform, Vector3.Zero);
        band.Transform.LocalScale = new Vector3(BubbleSize.X * 1.02f, 1f, BubbleSize.Z * 1.02f);
        Draw(band, meshes.Band, Color.FromHex(0xBDEBFF, 0.55f));
        band.AddComponent<EffectSpin>(s => s.DegreesPerSecond = 50f);
        return root;
    }

    private static GameObject BuildMultiplier(World world, Transform rider, EffectMeshes meshes)
    {
        var root = Root(world, MultiplierName, rider, Vector3.Zero);
        var ring = Group(world, "Sparkle ring", root.Transform, new Vector3(0f, 0.55f, 0f));
        var ringRenderer = Draw(ring, meshes.SparkleRing, Gold);
        ring.AddComponent<EffectSpin>(s => s.DegreesPerSecond = 120f);
        ring.AddComponent<EffectPulse>(p =>
        {
            p.Renderer = ringRenderer;
            p.BaseScale = Vector3.One;
            p.ScaleAmount = 0.06f;
            p.Rate = 2.5f;
        });

        // Clear of the helmet and a little ahead of it, so that from the camera it floats over
        // the street just ahead rather than over the rider.
        var sign = Group(world, BadgeName, root.Transform, BadgePosition);
        var signRenderer = Draw(sign, meshes.TimesTwo, Color.White);
        sign.AddComponent<EffectPulse>(p =>
        {
            p.Renderer = signRenderer;
            p.BaseScale = Vector3.One;
            p.ScaleAmount = 0.08f;
            p.Rate = 2f;
        });
        return root;
    }

    private static GameObject BuildBooster(World world, Transform rider, EffectMeshes meshes)
    {
        var root = Root(world, BoosterName, rider, Vector3.Zero);
        var streaks = new Transform[TrailStreaks.Count];
        var renderers = new MeshRenderer[TrailStreaks.Count];
        for (var i = 0; i < streaks.Length; i++)
        {
            var streak = Group(world, "Streak " + i, root.Transform, Vector3.Zero);
            renderers[i] = Draw(streak, meshes.Streak, TrailStreaks.Tint(i));
            streaks[i] = streak.Transform;
        }

        root.AddComponent<TrailStreaks>(t =>
        {
            t.Streaks = streaks;
            t.Renderers = renderers;
        });

        // A flickering flame at the tail, an orange plume round a yellow core.
        Flame(world, root.Transform, meshes, "Flame", new Vector3(0.24f, 0.2f, 0.42f), Color.FromHex(0xFF8A1F, 0.85f), 11f);
        Flame(world, root.Transform, meshes, "Flame core", new Vector3(0.13f, 0.11f, 0.26f), Color.FromHex(0xFFF3A8, 0.99f), 14f);
        return root;
    }

    private static void Flame(World world, Transform parent, EffectMeshes meshes, string name, Vector3 size, Color color, float rate)
    {
        var flame = Group(world, name, parent, new Vector3(0f, 0.4f, 0.6f + (size.Z / 2f)));
        var renderer = Draw(flame, meshes.Bubble, color);
        flame.AddComponent<EffectPulse>(p =>
        {
            p.Renderer = renderer;
            p.BaseScale = size;
            p.ScaleAmount = 0.22f;
            p.AlphaAmount = 0.15f;
            p.Rate = rate;
        });
    }

    private static GameObject BuildSuperDelivery(World world, Transform rider, EffectMeshes meshes)
    {
        var root = Root(world, SuperDeliveryName, rider, new Vector3(0f, 0.03f, 0f));
        var glow = Group(world, "Glow", root.Transform, Vector3.Zero);
        var glowRenderer = Draw(glow, meshes.Disc, AuraGlow);
        glow.AddComponent<EffectPulse>(p =>
        {
            p.Renderer = glowRenderer;
            p.BaseScale = new Vector3(2f, 1f, 2f);
            p.ScaleAmount = 0.05f;
            p.AlphaAmount = 0.1f;
            p.Rate = 1.2f;
        });
        var ring = Group(world, "Ring", root.Transform, new Vector3(0f, 0.01f, 0f));
        Draw(ring, meshes.AuraRing, AuraGold);
        ring.AddComponent<EffectSpin>(s => s.DegreesPerSecond = -70f);
        return root;
    }

    private static GameObject BuildHurt(World world, Transform rider, EffectMeshes meshes)
    {
        var root = Root(world, HurtName, rider, BodyCentre);
        var flash = Group(world, "Flash", root.Transform, Vector3.Zero);
        flash.Transform.LocalScale = BubbleSize * 0.92f;
        var renderer = Draw(flash, meshes.Bubble, HurtRed);
        flash.AddComponent<EffectBlink>(b =>
        {
            b.Renderer = renderer;
            b.Color = HurtRed;
            b.Rate = 6f;
        });
        return root;
    }

    // Off before anything is added, so no part wakes up until the rider component switches it on.
    private static GameObject Root(World world, string name, Transform rider, Vector3 position)
    {
        var go = Group(world, name, rider, position);
        go.SetActive(false);
        return go;
    }

    private static GameObject Group(World world, string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    // Effects glow rather than throw shade on the road.
    private static MeshRenderer Draw(GameObject go, Mesh mesh, Color color) =>
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Color = color;
            r.CastShadows = false;
        });
}
