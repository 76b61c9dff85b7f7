using Hotlane.Content.Rider;
using Hotlane.Engine.Core;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Dresses every rider figure of the scene (the 25 ridden scooters and the 25 in the showroom) in
/// the skin the rider wears: at the scene's start, so each run rides in it, and whenever the
/// wardrobe changes it in the menu.
/// </summary>
internal sealed class SkinDresser : Component
{
    public IReadOnlyList<FigureParts> Figures { get; set; } = [];

    /// <summary>The skin the figures wear now.</summary>
    public int Dressed { get; private set; }

    public void Apply()
    {
        Dressed = SkinWardrobe.Worn(Prefs);
        var outfit = SkinKit.Shared.Of(Dressed);
        for (var i = 0; i < Figures.Count; i++)
        {
            Figures[i].Dress(outfit);
        }
    }

    protected override void Start() => Apply();
}
