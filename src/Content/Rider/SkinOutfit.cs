/*
 * Asks the shape builders for all four meshes as soon as it is constructed and keeps them beside
 * their look in get-only properties, so another look needs another instance.
 */
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>The meshes one look dresses a rider figure in.</summary>
internal sealed class SkinOutfit
{
    public SkinOutfit(SkinLook look)
    {
        Look = look;
        Body = FigureShapes.Body(look);
        Arm = FigureShapes.Arm(look);
        Helmet = HelmetShapes.Build(look);
        Box = BoxPrints.Build(look);
    }

    public SkinLook Look { get; }

    public Mesh Body { get; }

    public Mesh Arm { get; }

    public Mesh Helmet { get; }

    public Mesh Box { get; }
}
