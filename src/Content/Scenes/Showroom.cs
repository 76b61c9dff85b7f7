using Hotlane.Content.Behaviours;
using Hotlane.Content.Rider;
using Hotlane.Engine.Core;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The showroom of the shop and the garage as the scene built it: the stage with its turntable,
/// the five showroom models (each a group of its five colours), the camera and its stations, the
/// view that opens and closes it, and the dresser that puts every rider figure in the worn skin.
/// </summary>
internal sealed class Showroom
{
    public required GameObject Stage { get; init; }

    public required TouchRotate Turntable { get; init; }

    /// <summary>The showroom models by model index: what the shop shows one at a time.</summary>
    public required GameObject[] Models { get; init; }

    /// <summary>The five colour variants of each model, by model then colour: what the garage previews.</summary>
    public required GameObject[][] Variants { get; init; }

    public required ShowroomView View { get; init; }

    public required SkinDresser Dresser { get; init; }

    /// <summary>The garage's previews act on the showroom models and its choices on the ridden grid; the shop's paint chips preview through it too.</summary>
    public required GarageManager Garage { get; init; }

    /// <summary>Where the camera rests for the shop, and where its glide there starts.</summary>
    public required Transform ShopSpot { get; init; }

    public required Transform ShopApproach { get; init; }

    /// <summary>Where the camera rests for the garage (nearer, lower: room for the paint chips), and where its glide starts.</summary>
    public required Transform GarageSpot { get; init; }

    public required Transform GarageApproach { get; init; }

    /// <summary>The rider figures of the showroom models, for the dresser.</summary>
    public required FigureParts[] Figures { get; init; }
}
