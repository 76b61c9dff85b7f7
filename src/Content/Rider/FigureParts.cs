using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// The renderers of one rider figure that a skin dresses, and the paint of the scooter it sits on
/// (the standard helmet takes it).
/// </summary>
internal sealed record FigureParts(MeshRenderer Body, MeshRenderer Helmet, MeshRenderer Box, MeshRenderer ArmLeft, MeshRenderer ArmRight, Color Paint)
{
    /// <summary>Puts the figure in <paramref name="outfit"/>; changes only what differs, so a figure already dressed so is left alone.</summary>
    public void Dress(SkinOutfit outfit)
    {
        Body.Mesh = outfit.Body;
        Helmet.Mesh = outfit.Helmet;
        Helmet.Color = outfit.Look.HelmetTakesPaint ? Paint : Color.White;
        Box.Mesh = outfit.Box;
        ArmLeft.Mesh = outfit.Arm;
        ArmRight.Mesh = outfit.Arm;
    }
}
