using Hotlane.Engine.Animation;

namespace Hotlane.Content.Rider;

/// <summary>
/// The five designs with their controllers, and the rider's meshes. Made once per program and
/// shared by every load of the game scene: the scene is reloaded for every run, and meshes and
/// controllers are read-only data that any number of objects (and worlds) may use.
/// </summary>
internal sealed class ScooterKit
{
    private static readonly Lazy<ScooterKit> SharedKit = new(() => new ScooterKit());

    private ScooterKit()
    {
        Designs = [CityScooter.Design(), SportScooter.Design(), RetroScooter.Design(), CargoScooter.Design(), FutureScooter.Design()];
        Controllers = new AnimatorController[Designs.Length];
        for (var i = 0; i < Designs.Length; i++)
        {
            Controllers[i] = ScooterClips.Controller(Designs[i]);
        }

        Figure = RiderFigure.Build();
    }

    public static ScooterKit Shared => SharedKit.Value;

    /// <summary>By model row: city, sport, retro, cargo, futuristic.</summary>
    public ScooterDesign[] Designs { get; }

    /// <summary>One per design, shared by its five colours.</summary>
    public AnimatorController[] Controllers { get; }

    public RiderFigure Figure { get; }
}
