using Hotlane.Engine.UI;

namespace Hotlane.Game.Rider;

/// <summary>The icon of the shared power-up bar: shows the power that opened the group, with a full bar. (Being built.)</summary>
public class PowerUpImage : Component
{
    /// <summary>[0] shield, [1] boost, [2] super delivery.</summary>
    public Sprite[] powerUpType = [];

    public Image? mainImage;
}
