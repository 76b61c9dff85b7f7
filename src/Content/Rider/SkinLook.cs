using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// How one skin dresses the rider: the jacket and its trim, the trousers, the helmet with its
/// pattern and visor, and the pizza box's print. Skin 0 is the standard delivery jacket, whose
/// helmet takes the scooter's paint (<see cref="HelmetTakesPaint"/>).
/// </summary>
internal sealed record SkinLook(
    string Name,
    Color Jacket,
    JacketTrim Trim,
    Color TrimColour,
    Color Trousers,
    Color Helmet,
    HelmetPattern HelmetPattern,
    Color HelmetAccent,
    Color Visor,
    Color Box,
    BoxPattern BoxPattern,
    Color BoxAccent)
{
    /// <summary>The standard helmet is drawn white and tinted with the scooter's paint.</summary>
    public bool HelmetTakesPaint { get; init; }

    /// <summary>The stripes of a rainbow pattern, top to bottom.</summary>
    public static readonly Color[] RainbowColours =
    [
        Color.FromHex(0xE63946), Color.FromHex(0xF77F00), Color.FromHex(0xFFD60A), Color.FromHex(0x2A9D8F), Color.FromHex(0x4361EE),
    ];
}
