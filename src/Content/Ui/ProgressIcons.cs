using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The icons of the upgrade and mission screens, drawn on a clear 128-pixel square (y down): the
/// four power-ups as round badges in the colours the run's bars wear, so a track reads as the
/// power-up the player picks up, and the mission tick.
/// </summary>
internal static class ProgressIcons
{
    private const int Size = 128;
    private static readonly Vector2 Centre = new(64f, 64f);

    public static Sprite ShieldBadge() => new("badge upgrade shield", Size, Size, static s =>
    {
        DrawBadge(s, HudIcons.ShieldColour);
        var c = Centre;
        s.FillRoundedRect(c.X - 28f, c.Y - 34f, 56f, 36f, 9f, Color.White);
        s.FillTriangle(new Vector2(c.X - 28f, c.Y - 4f), new Vector2(c.X + 28f, c.Y - 4f), new Vector2(c.X, c.Y + 38f), Color.White);
        s.FillRoundedRect(c.X - 5f, c.Y - 25f, 10f, 44f, 5f, HudIcons.ShieldColour);
    });

    public static Sprite BoostBadge() => new("badge upgrade boost", Size, Size, static s =>
    {
        DrawBadge(s, HudIcons.BoostColour);
        var c = Centre;
        s.FillTriangle(new Vector2(c.X + 12f, c.Y - 40f), new Vector2(c.X - 24f, c.Y + 6f), new Vector2(c.X + 3f, c.Y + 6f), Color.White);
        s.FillTriangle(new Vector2(c.X - 3f, c.Y - 6f), new Vector2(c.X + 24f, c.Y - 6f), new Vector2(c.X - 12f, c.Y + 40f), Color.White);
    });

    /// <summary>The multiplier's badge; its "x2" is a label laid over it, as on the run's bar.</summary>
    public static Sprite MultiplierBadge() => Badge("badge upgrade multiplier", HudIcons.MultiplierColour);

    public static Sprite SuperDeliveryBadge() => new("badge upgrade super delivery", Size, Size, static s =>
    {
        DrawBadge(s, HudIcons.SuperDeliveryColour);
        var c = Centre;
        s.FillTriangle(new Vector2(c.X - 30f, c.Y - 20f), new Vector2(c.X + 30f, c.Y - 20f), new Vector2(c.X, c.Y + 40f), Color.FromHex(0xF6D55C));
        s.FillRoundedRect(c.X - 35f, c.Y - 36f, 70f, 18f, 9f, Color.FromHex(0xE9A93B));
        var pepperoni = Color.FromHex(0xC1272D);
        s.FillCircle(c.X - 9f, c.Y - 4f, 7.5f, pepperoni);
        s.FillCircle(c.X + 10f, c.Y + 2f, 6f, pepperoni);
        s.FillCircle(c.X, c.Y + 19f, 5f, pepperoni);
    });

    /// <summary>A check mark in white: a done mission.</summary>
    public static Sprite Tick() => new("icon tick", Size, Size, DrawTick);

    private static void DrawTick(Sprite s)
    {
        SpriteShapes.Capsule(s, new Vector2(28f, 68f), new Vector2(52f, 92f), 10f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(52f, 92f), new Vector2(100f, 38f), 10f, Color.White);
    }

    private static Sprite Badge(string name, Color colour) => new(name, Size, Size, s => DrawBadge(s, colour));

    private static void DrawBadge(Sprite s, Color colour)
    {
        s.FillCircle(Centre.X, Centre.Y, 62f, Color.White);
        s.FillCircle(Centre.X, Centre.Y, 54f, colour);
    }
}
