namespace Hotlane.Engine.UI;

/// <summary>Which way a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at the origin side.</summary>
    Radial360,
}
