namespace Hotlane.Content.Rider;

/// <summary>What a skin puts on the jacket.</summary>
internal enum JacketTrim
{
    Plain,

    /// <summary>Reflective bands round the chest and the sleeves.</summary>
    Bands,

    /// <summary>Two racing stripes over the shoulders, front to back.</summary>
    Stripes,

    /// <summary>Camouflage patches.</summary>
    Patches,
}

/// <summary>What a skin paints on the helmet; every one reads from behind and above, where the camera rides.</summary>
internal enum HelmetPattern
{
    Plain,
    Stripe,
    TwinStripes,
    Band,
    Crest,
    Dots,
    Flames,
    Crown,
    Visor,
    Rainbow,
}

/// <summary>What a skin prints on the back of the pizza box (the face the camera sees).</summary>
internal enum BoxPattern
{
    Badge,
    Dots,
    Checker,
    Stripes,
    Bars,
    Cross,
    Ring,
    Moon,
    Flames,
    Patches,
    Star,
    Rainbow,
}
