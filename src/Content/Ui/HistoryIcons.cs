using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>The icons of the run history and the daily route, drawn in white on a clear 128-pixel square.</summary>
internal static class HistoryIcons
{
    private const int Size = 128;

    /// <summary>Statistics: a line rising over two axes, unlike the leaderboard's podium.</summary>
    public static Sprite Stats() => new("icon stats", Size, Size, DrawStats);

    private static void DrawStats(Sprite s)
    {
        SpriteShapes.Capsule(s, new Vector2(16f, 14f), new Vector2(16f, 112f), 5f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(16f, 112f), new Vector2(116f, 112f), 5f, Color.White);
        Vector2[] points = [new(30f, 92f), new(54f, 64f), new(76f, 78f), new(106f, 30f)];
        for (var i = 0; i < points.Length - 1; i++)
        {
            SpriteShapes.Capsule(s, points[i], points[i + 1], 6f, Color.White);
        }

        foreach (var point in points)
        {
            s.FillCircle(point.X, point.Y, 11f, Color.White);
        }
    }

    /// <summary>The daily route: a calendar page with its rings and today's square filled.</summary>
    public static Sprite Calendar() => new("icon daily", Size, Size, DrawCalendar);

    private static void DrawCalendar(Sprite s)
    {
        s.FillRoundedRect(12f, 22f, 104f, 96f, 14f, Color.White);
        var paper = new Color(0f, 0f, 0f, 0.5f);
        s.FillRoundedRect(22f, 48f, 84f, 60f, 6f, paper);
        s.FillRoundedRect(34f, 8f, 14f, 30f, 7f, Color.White);
        s.FillRoundedRect(80f, 8f, 14f, 30f, 7f, Color.White);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var today = row == 1 && column == 2;
                s.FillRoundedRect(28f + (column * 19f), 54f + (row * 17f), 14f, 12f, 3f, today ? Color.White : new Color(1f, 1f, 1f, 0.45f));
            }
        }
    }
}
