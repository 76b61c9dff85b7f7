namespace Hotlane.Engine.UI;

/// <summary>How an <see cref="Image"/> puts its sprite into its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border keeps its pixel size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part is drawn, by <see cref="Image.FillAmount"/> (bars, timers, cooldown rings).</summary>
    Filled,
}
