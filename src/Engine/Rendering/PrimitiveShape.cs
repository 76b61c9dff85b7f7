namespace Hotlane.Engine.Rendering;

/// <summary>
/// The built-in shapes. Each fits the unit cube centred at the origin (the capsule is the one
/// taller than wide), so a shape's size is simply its object's scale:
/// <list type="bullet">
/// <item><see cref="Box"/>: 1×1×1, centred.</item>
/// <item><see cref="Cylinder"/>: diameter 1, height 1 along y, centred.</item>
/// <item><see cref="Sphere"/>: diameter 1, centred.</item>
/// <item><see cref="Capsule"/>: diameter 1, height 2 along y (two half-spheres on a 1 m column), centred.</item>
/// <item><see cref="Wedge"/>: the box with a sloping top: full height (y = +0.5) at z = -0.5 down
/// to nothing (y = -0.5) at z = +0.5, so a rider heading toward -z drives up it.</item>
/// <item><see cref="Plane"/>: 1×1 in x/z at y = 0, facing +y.</item>
/// </list>
/// </summary>
public enum PrimitiveShape
{
    Box,
    Cylinder,
    Sphere,
    Capsule,
    Wedge,
    Plane,
}
