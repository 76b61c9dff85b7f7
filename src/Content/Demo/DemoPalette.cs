/*
 * Fixed colours the demo and benchmark scenes give their boxes and props, so both streets look
 * alike; house fronts are picked by index modulo the array's length, which lets the list grow or
 * shrink but not be empty.
 */
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Demo;

/// <summary>The demo street's colours.</summary>
internal static class DemoPalette
{
    public static readonly Color Road = Color.FromHex(0x3A3D44);
    public static readonly Color Marking = Color.FromHex(0xF2F2E8);
    public static readonly Color Kerb = Color.FromHex(0xA9A9A2);
    public static readonly Color Sidewalk = Color.FromHex(0xCDBFA8);
    public static readonly Color Window = Color.FromHex(0x2F4A66);
    /// <summary>
    /// DemoScene.SetUpView uses it as the fog colour.
    /// </summary>
    public static readonly Color Sky = Color.FromHex(0xBFD8EE);

    /// <summary>House fronts, picked in turn so that neighbours differ.</summary>
    public static readonly Color[] Buildings =
    [
        Color.FromHex(0xE07A5F), Color.FromHex(0xF2CC8F), Color.FromHex(0x81B29A), Color.FromHex(0x9A8C98),
        Color.FromHex(0xF4F1DE), Color.FromHex(0x6D9DC5), Color.FromHex(0xD98F4E), Color.FromHex(0xB5838D),
    ];
}
