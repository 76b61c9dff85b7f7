namespace Hotlane.Content.Street;

/// <summary>The things a stunt breaks: all the same box, each neighbourhood its own kind.</summary>
internal enum BreakableShape
{
    Crate,
    Boxes,
    FruitStand,
    Pallets,
}
