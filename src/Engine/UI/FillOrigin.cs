namespace Hotlane.Engine.UI;

/// <summary>
/// Where a filled image starts: Left or Right for horizontal fills, Bottom or Top for vertical ones,
/// any side for a radial sweep (the sweep starts at that side's middle).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
