/*
 * Holds the table of rider looks, where an entry's position in the array is its skin number.
 * SkinKit walks the same table by index and makes one outfit per entry, so inserting or reordering
 * rows renumbers skins in both classes, while a row added at the end gets the next number. The
 * standard look has to stay at index 0, because Standard and the fallback of Of both read it
 * there. With 21 entries, Of(20) gives the last skin, while Of(0), Of(-1) and Of(21) all give the
 * standard jacket instead of throwing.
 */
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// The standard jacket and the twenty skins of the skin screen, by skin number. Each skin has its
/// own jacket colour, trim, helmet pattern and box print, so no two read alike from behind.
/// </summary>
internal static class SkinLooks
{
    /// <summary>
    /// Must stay above All: static fields are initialised in the order they are written, so below
    /// the table it would still hold its default value when the rows read it. It is the box colour
    /// of the first two looks. RiderFigure gives the thrown parcel the same 0xD9A760, so changing
    /// only one of them makes the standard box change colour as it leaves the rider's back.
    /// </summary>
    private static readonly Color Cardboard = Color.FromHex(0xD9A760);
    /// <summary>
    /// The visor colour shared by the looks that don't bring their own; Midnight, for one, passes
    /// 0x48CAE4 in that place. It must also stay above All, for the same reason of initialisation
    /// order.
    /// </summary>
    private static readonly Color Glass = Color.FromHex(0x26415E);

    /// <summary>Index 0 the standard jacket, 1 to 20 the skins.</summary>
    public static readonly SkinLook[] All =
    [
        new("Standard", Hex(0xF3722C), JacketTrim.Plain, Hex(0xF3722C), Hex(0x22304A), Color.White, HelmetPattern.Plain, Color.White, Glass, Cardboard, BoxPattern.Badge, Hex(0xD62828)) { HelmetTakesPaint = true },
        new("Pepperoni", Hex(0xC1121F), JacketTrim.Plain, Hex(0xC1121F), Hex(0x2B2D42), Hex(0xF4F1DE), HelmetPattern.Stripe, Hex(0xC1121F), Glass, Cardboard, BoxPattern.Dots, Hex(0xA4161A)),
        new("Basil", Hex(0x2D6A4F), JacketTrim.Plain, Hex(0x2D6A4F), Hex(0x1B4332), Hex(0x52B788), HelmetPattern.TwinStripes, Hex(0xF1FAEE), Glass, Hex(0xF1FAEE), BoxPattern.Checker, Hex(0x2D6A4F)),
        new("Midnight", Hex(0x1D3557), JacketTrim.Stripes, Hex(0x48CAE4), Hex(0x0B132B), Hex(0x14213D), HelmetPattern.Band, Hex(0x48CAE4), Hex(0x48CAE4), Hex(0x14213D), BoxPattern.Moon, Hex(0xFFD166)),
        new("Lemon", Hex(0xFFD60A), JacketTrim.Bands, Hex(0x1B1B1E), Hex(0x3D405B), Hex(0xFFD60A), HelmetPattern.Stripe, Hex(0x1B1B1E), Glass, Hex(0xFFD60A), BoxPattern.Stripes, Hex(0x1B1B1E)),
        new("Blueberry", Hex(0x5A189A), JacketTrim.Plain, Hex(0x5A189A), Hex(0x240046), Hex(0x7B2CBF), HelmetPattern.Dots, Hex(0xE0AAFF), Glass, Hex(0x3C096C), BoxPattern.Ring, Hex(0xC77DFF)),
        new("Fire Crew", Hex(0xC1121F), JacketTrim.Bands, Hex(0xFFE066), Hex(0x1B1B1E), Hex(0xC1121F), HelmetPattern.Crest, Hex(0xFFE066), Glass, Hex(0xC1121F), BoxPattern.Cross, Hex(0xFFFFFF)),
        new("Racer", Hex(0xF8F9FA), JacketTrim.Stripes, Hex(0x1D4ED8), Hex(0x1D3557), Hex(0xF8F9FA), HelmetPattern.TwinStripes, Hex(0x1D4ED8), Hex(0x1B1B1E), Hex(0xF8F9FA), BoxPattern.Checker, Hex(0x1B1B1E)),
        new("Camo", Hex(0x606C38), JacketTrim.Patches, Hex(0x283618), Hex(0x283618), Hex(0x606C38), HelmetPattern.Dots, Hex(0x283618), Glass, Hex(0x606C38), BoxPattern.Patches, Hex(0x283618)),
        new("Tiger", Hex(0xF77F00), JacketTrim.Bands, Hex(0x1B1B1E), Hex(0x1B1B1E), Hex(0xF77F00), HelmetPattern.TwinStripes, Hex(0x1B1B1E), Glass, Hex(0xF77F00), BoxPattern.Bars, Hex(0x1B1B1E)),
        new("Patrol", Hex(0x1E3A8A), JacketTrim.Bands, Hex(0xCBD5E1), Hex(0x0F172A), Hex(0xF8FAFC), HelmetPattern.Band, Hex(0x1E3A8A), Glass, Hex(0x1E3A8A), BoxPattern.Ring, Hex(0xF8FAFC)),
        new("Candy", Hex(0xFF8FAB), JacketTrim.Plain, Hex(0xFF8FAB), Hex(0xC9184A), Hex(0xFFE5EC), HelmetPattern.Dots, Hex(0xFF4D6D), Glass, Hex(0xFFC2D1), BoxPattern.Stripes, Hex(0xFF4D6D)),
        new("Golden", Hex(0xE9C46A), JacketTrim.Stripes, Hex(0x1B1B1E), Hex(0x3A2E1F), Hex(0x1B1B1E), HelmetPattern.Stripe, Hex(0xE9C46A), Hex(0xE9C46A), Hex(0xE9C46A), BoxPattern.Star, Hex(0x8D6E1F)),
        new("Frost", Hex(0xA8DADC), JacketTrim.Bands, Hex(0xFFFFFF), Hex(0x457B9D), Hex(0xFFFFFF), HelmetPattern.Crest, Hex(0x48CAE4), Hex(0x48CAE4), Hex(0xFFFFFF), BoxPattern.Star, Hex(0x48CAE4)),
        new("Lava", Hex(0x1B1B1E), JacketTrim.Stripes, Hex(0xFF5400), Hex(0x3D0C02), Hex(0x1B1B1E), HelmetPattern.Flames, Hex(0xFF5400), Hex(0xFF5400), Hex(0x1B1B1E), BoxPattern.Flames, Hex(0xFF5400)),
        new("Forest", Hex(0x7F5539), JacketTrim.Patches, Hex(0x588157), Hex(0x3E2C1C), Hex(0x588157), HelmetPattern.Crest, Hex(0x3A5A40), Glass, Hex(0xA68A64), BoxPattern.Bars, Hex(0x7F5539)),
        new("Astronaut", Hex(0xF8F9FA), JacketTrim.Bands, Hex(0xF77F00), Hex(0xCED4DA), Hex(0xF8F9FA), HelmetPattern.Visor, Hex(0xFFB703), Hex(0xFFB703), Hex(0xF8F9FA), BoxPattern.Cross, Hex(0xD62828)),
        new("Retro", Hex(0x2A9D8F), JacketTrim.Stripes, Hex(0xF1FAEE), Hex(0x264653), Hex(0xF1FAEE), HelmetPattern.Stripe, Hex(0x2A9D8F), Glass, Hex(0x2A9D8F), BoxPattern.Ring, Hex(0xF1FAEE)),
        new("Ninja", Hex(0x161616), JacketTrim.Plain, Hex(0x161616), Hex(0x161616), Hex(0x161616), HelmetPattern.Band, Hex(0xD00000), Hex(0xD00000), Hex(0x161616), BoxPattern.Badge, Hex(0xD00000)),
        new("Rainbow", Hex(0x8338EC), JacketTrim.Stripes, Hex(0xFFBE0B), Hex(0x3A0CA3), Hex(0xFFFFFF), HelmetPattern.Rainbow, Hex(0xFFFFFF), Glass, Hex(0xFFFFFF), BoxPattern.Rainbow, Hex(0xFFFFFF)),
        new("Royal", Hex(0x6A0DAD), JacketTrim.Bands, Hex(0xFFD700), Hex(0x2E0854), Hex(0x6A0DAD), HelmetPattern.Crown, Hex(0xFFD700), Glass, Hex(0x6A0DAD), BoxPattern.Star, Hex(0xFFD700)),
    ];

    /// <summary>The standard jacket.</summary>
    public static SkinLook Standard => All[0];

    /// <summary>The look of skin <paramref name="skin"/>; the standard jacket for any number without a skin.</summary>
    public static SkinLook Of(int skin) => skin >= 1 && skin < All.Length ? All[skin] : All[0];

    /// <summary>
    /// Keeps the rows short. Being a method, it can stand below All, unlike the two colour fields.
    /// The literals passed in have six hex digits, so a look gives no alpha. The colours of a row
    /// go in by position and share one type, so two swapped ones, such as trousers and helmet,
    /// still compile and only show on the rider.
    /// </summary>
    private static Color Hex(uint rgb) => Color.FromHex(rgb);
}
