/*
 * Paints small pictures from circles, rings, rounded rectangles and triangles, with no image files
 * and no state kept between calls. Each public method makes a new Sprite and hands it the private
 * method that paints it, so a caller wanting to share a picture must hold on to the one it got.
 * Coordinates are pixels with y growing downwards. Most shapes are plain white, but the pizza has
 * its own colours and the road has dark dashes.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>The menu's icons, drawn in white on a clear 128-pixel square (coloured by their image).</summary>
internal static class MenuIcons
{
    /// <summary>
    /// The drawing methods use literal coordinates for a 128-pixel square, so changing this alone
    /// resizes the canvas without scaling the pictures.
    /// </summary>
    private const int Size = 128;

    /// <summary>The garage: a scooter side on, two wheels and a body.</summary>
    public static Sprite Scooter() => new("icon garage", Size, Size, DrawScooter);

    private static void DrawScooter(Sprite s)
    {
        s.FillCircle(32f, 92f, 18f, Color.White);
        s.FillCircle(98f, 92f, 18f, Color.White);
        // The deck, seat, column and handlebar overlap one another, so the same white merges them
        // into one silhouette.
        s.FillRoundedRect(18f, 62f, 70f, 18f, 9f, Color.White);
        s.FillRoundedRect(48f, 44f, 44f, 26f, 12f, Color.White);
        s.FillRoundedRect(86f, 26f, 12f, 54f, 6f, Color.White);
        s.FillRoundedRect(78f, 22f, 30f, 10f, 5f, Color.White);
    }

    /// <summary>The shop: a shopping bag with a handle.</summary>
    public static Sprite Bag() => new("icon shop", Size, Size, DrawBag);

    private static void DrawBag(Sprite s)
    {
        s.DrawRing(64f, 44f, 26f, 9f, Color.White);
        // The body starts at the ring's centre height, 44, and covers its lower half, leaving only
        // the arch as a handle.
        s.FillRoundedRect(24f, 44f, 80f, 70f, 12f, Color.White);
    }

    /// <summary>Missions: a target.</summary>
    public static Sprite Target() => new("icon missions", Size, Size, DrawTarget);

    private static void DrawTarget(Sprite s)
    {
        s.DrawRing(64f, 64f, 56f, 12f, Color.White);
        // The ring radii differ by 22 and each ring is 12 thick, which leaves a clear band of 10
        // between them.
        s.DrawRing(64f, 64f, 34f, 12f, Color.White);
        s.FillCircle(64f, 64f, 12f, Color.White);
    }

    /// <summary>Settings: a cog of eight teeth.</summary>
    public static Sprite Gear() => new("icon settings", Size, Size, DrawGear);

    private static void DrawGear(Sprite s)
    {
        s.DrawRing(64f, 64f, 42f, 22f, Color.White);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            // Teeth sit 45 degrees apart. Tooth 0 points right, with corners (100, 74), (100, 54),
            // (122, 56) and (122, 72).
            var angle = tooth * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            var centre = new Vector2(64f, 64f);
            // The root at 36 lies inside the ring's band, so no gap opens between tooth and ring.
            var inner = centre + (along * 36f);
            var outer = centre + (along * 58f);
            var a = inner + (across * 10f);
            var b = inner - (across * 10f);
            var c = outer - (across * 8f);
            var d = outer + (across * 8f);
            // The two triangles share the diagonal from a to c and together fill the tapering
            // tooth.
            s.FillTriangle(a, b, c, Color.White);
            s.FillTriangle(a, c, d, Color.White);
        }
    }

    /// <summary>The leaderboard: three podium steps.</summary>
    public static Sprite Podium() => new("icon leaderboard", Size, Size, DrawPodium);

    private static void DrawPodium(Sprite s)
    {
        // Top and height add up to 118 for all three steps, so they stand on one baseline; keep
        // that sum when changing a height.
        s.FillRoundedRect(10f, 56f, 32f, 62f, 4f, Color.White);
        s.FillRoundedRect(48f, 24f, 32f, 94f, 4f, Color.White);
        s.FillRoundedRect(86f, 76f, 32f, 42f, 4f, Color.White);
    }

    /// <summary>Achievements: a five-pointed star.</summary>
    public static Sprite Star() => new("icon achievements", Size, Size, DrawStar);

    private static void DrawStar(Sprite s)
    {
        var centre = new Vector2(64f, 68f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Points go round in steps of 36 degrees from straight up, tips at even indices and
            // notches at odd ones; point 0 is (64, 8).
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 60f : 25f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        for (var i = 0; i < points.Length; i++)
        {
            // A fan from the centre fills the concave outline, and the remainder joins point 9
            // back to point 0.
            s.FillTriangle(centre, points[i], points[(i + 1) % points.Length], Color.White);
        }
    }

    public static Sprite Pause() => new("icon pause", Size, Size, DrawPause);

    private static void DrawPause(Sprite s)
    {
        s.FillRoundedRect(30f, 22f, 24f, 84f, 6f, Color.White);
        s.FillRoundedRect(74f, 22f, 24f, 84f, 6f, Color.White);
    }

    /// <summary>A pizza seen from above, in colour: the splash badge and the deliveries counter.</summary>
    public static Sprite Pizza() => new("icon pizza", Size, Size, DrawPizza);

    private static void DrawPizza(Sprite s)
    {
        s.FillCircle(64f, 64f, 60f, Color.FromHex(0xE9A93B));
        // Painted over the larger disc, this leaves a 10-pixel crust showing; the toppings must
        // come after both.
        s.FillCircle(64f, 64f, 50f, Color.FromHex(0xF6D55C));
        var pepperoni = Color.FromHex(0xC1272D);
        s.FillCircle(44f, 46f, 9f, pepperoni);
        s.FillCircle(82f, 42f, 8f, pepperoni);
        s.FillCircle(60f, 72f, 9f, pepperoni);
        s.FillCircle(88f, 78f, 8f, pepperoni);
        s.FillCircle(40f, 86f, 7f, pepperoni);
    }

    /// <summary>The distance counter: a road running into the distance.</summary>
    public static Sprite Road() => new("icon road", Size, Size, DrawRoad);

    private static void DrawRoad(Sprite s)
    {
        s.FillTriangle(new Vector2(56f, 8f), new Vector2(72f, 8f), new Vector2(120f, 120f), Color.White);
        // Shares the edge from (56, 8) to (120, 120) with the triangle above, completing the
        // road's trapezoid.
        s.FillTriangle(new Vector2(56f, 8f), new Vector2(120f, 120f), new Vector2(8f, 120f), Color.White);
        var dash = new Color(0f, 0f, 0f, 0.55f);
        // The dashes stay centred on x = 64 and grow from 6 by 14 to 10 by 26 towards the bottom,
        // which gives the perspective.
        s.FillRoundedRect(61f, 24f, 6f, 14f, 3f, dash);
        s.FillRoundedRect(60f, 52f, 8f, 20f, 3f, dash);
        s.FillRoundedRect(59f, 88f, 10f, 26f, 3f, dash);
    }
}
