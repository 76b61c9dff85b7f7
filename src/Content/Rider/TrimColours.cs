/*
 * Holds the fixed colours that scooter builders read while assembling their trim meshes, so
 * changing one here alters each part built with it.
 */
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>The parts every scooter shares whatever its paint: rubber, chrome, lamps.</summary>
internal static class TrimColours
{
    /// <summary>
    /// Also closes the end of the sport scooter's exhaust as a dark disc.
    /// </summary>
    public static readonly Color Tyre = Color.FromHex(0x1E1E24);
    public static readonly Color Hub = Color.FromHex(0x9AA0A6);
    public static readonly Color Chrome = Color.FromHex(0xC9CED6);
    /// <summary>
    /// Not only for seats: the sport scooter's spoiler struts and handlebar use it too.
    /// </summary>
    public static readonly Color Seat = Color.FromHex(0x2A2A30);
    public static readonly Color Leather = Color.FromHex(0x7A4E2D);
    public static readonly Color TailLight = Color.FromHex(0xFF3B30);
    public static readonly Color Indicator = Color.FromHex(0xFFB000);
    public static readonly Color Headlight = Color.FromHex(0xFFF6D5);
    public static readonly Color Glow = Color.FromHex(0x3CF0FF);
    public static readonly Color Glass = Color.FromHex(0x26415E);
    public static readonly Color Plate = Color.FromHex(0xF4F4F0);
}
