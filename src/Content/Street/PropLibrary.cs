using System.Collections.Concurrent;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// The street's prop meshes, each made once per program and shared by every set, every clone
/// and every build of the game scene (one per run): 48 templates times the pool's passes draw
/// from a few dozen read-only meshes.
/// </summary>
internal sealed class PropLibrary
{
    public static readonly PropLibrary Shared = new();

    /// <summary>How many variants of an obstacle or a breakable a neighbourhood mixes.</summary>
    public const int Variants = 3;

    private readonly ConcurrentDictionary<string, Lazy<Mesh>> _meshes = new(StringComparer.Ordinal);

    private PropLibrary()
    {
    }

    public Mesh Obstacle(ObstacleShape shape, LookStyle look, int variant) =>
        Get("obstacle", (int)shape, (int)look.Look, variant % Variants, () => ObstacleMeshes.Build(shape, look, variant % Variants));

    public Mesh Breakable(BreakableShape shape, LookStyle look, int variant) =>
        Get("breakable", (int)shape, (int)look.Look, variant % Variants, () => BreakableMeshes.Build(shape, look, variant % Variants));

    public Mesh Pickup(int entry) =>
        Get("pickup", entry, 0, 0, () => PickupMeshes.Build(StreetTags.PowerUps[entry]));

    public Mesh Ramp(LookStyle look) => Get("ramp", 0, (int)look.Look, 0, () => RampMesh.Build(look));

    /// <summary>A walker for one that stands turned <paramref name="yaw"/> degrees about y and never turns.</summary>
    public Mesh Pedestrian(int variant, float yaw) => Get("walker", variant % 6, (int)yaw, 0, () => FigureMeshes.Pedestrian(variant % 6, yaw));

    public Mesh Bubble(int variant) => Get("bubble", variant % 3, 0, 0, () => FigureMeshes.Bubble(variant % 3));

    public Mesh Car(LookStyle look, int variant) =>
        Get("car", 0, (int)look.Look, variant % Variants, () => VehicleMeshes.Moving(look.Accent(variant) with { A = 1f }));

    public Mesh FriesSign() => Get("fries", 0, 0, 0, FigureMeshes.FriesSign);

    private Mesh Get(string kind, int a, int b, int c, Func<Mesh> build)
    {
        var key = kind + "/" + a + "/" + b + "/" + c;
        return _meshes.GetOrAdd(key, _ => new Lazy<Mesh>(build)).Value;
    }
}
