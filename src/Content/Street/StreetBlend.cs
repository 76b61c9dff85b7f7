using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street;

/// <summary>
/// Where two neighbourhoods meet. The combination orders put any triple after any other, so no
/// triple's edges can be made to match its neighbours; instead every triple's ground fades, over
/// its first and last few metres, into one colour per kind of surface that all neighbourhoods
/// share. Two triples then meet on the same road, kerb, pavement and verge colours, and the change
/// of neighbourhood is a gradient over a few metres instead of a straight edge across the view.
/// Within a triple the sets join without a fade: they share their look.
/// </summary>
internal static class StreetBlend
{
    /// <summary>How far into a triple its ground fades from the shared colours into its own.</summary>
    public const float Length = 3f;

    public static readonly Color Road = Color.FromHex(0x3C3E44);
    public static readonly Color Kerb = Color.FromHex(0xA3A19A);
    public static readonly Color Pavement = Color.FromHex(0xC2BBAE);

    /// <summary>The ground beyond the front line: lawns, yards, quays and sand all fade into it.</summary>
    public static readonly Color Ground = Color.FromHex(0xA4A790);

    /// <summary>Whether set <paramref name="index"/> begins a triple (it fades in at its start).</summary>
    public static bool StartsTriple(int index) => index % 3 == 0;

    /// <summary>Whether set <paramref name="index"/> ends a triple (it fades out at its end).</summary>
    public static bool EndsTriple(int index) => index % 3 == 2;

    /// <summary>
    /// A slab of ground from <paramref name="from"/> to <paramref name="to"/> in its look's
    /// <paramref name="colour"/>, fading into <paramref name="shared"/> at the ends of the stretch
    /// that the context says meet another neighbourhood.
    /// </summary>
    public static void Surface(SceneryContext c, Vector3 from, Vector3 to, Color colour, Color shared)
    {
        var s = c.Sketch;
        var high = MathF.Max(from.Z, to.Z);
        var low = MathF.Min(from.Z, to.Z);
        var fadeIn = c.FadeAtStart ? MathF.Min(Length, high - low) : 0f;
        var fadeOut = c.FadeAtEnd ? MathF.Min(Length, high - low - fadeIn) : 0f;
        if (fadeIn > 0f)
        {
            s.GradientSpan(new(from.X, from.Y, high - fadeIn), new(to.X, to.Y, high), colour, shared);
        }

        if (high - fadeIn > low + fadeOut)
        {
            s.Span(new(from.X, from.Y, high - fadeIn), new(to.X, to.Y, low + fadeOut), colour);
        }

        if (fadeOut > 0f)
        {
            s.GradientSpan(new(from.X, from.Y, low), new(to.X, to.Y, low + fadeOut), shared, colour);
        }
    }
}
