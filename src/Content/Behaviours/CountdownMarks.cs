using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// How a countdown's marks look on the big label over the street: "3", "2", "1" and "GO!", each
/// popping in large and settling, "GO!" in its own colour and fading as it goes. The run's start
/// and the count after a pause both show them, so a player reads the two the same way.
/// </summary>
internal sealed class CountdownMarks
{
    /// <summary>The marks in order; the last one is said when the rider moves.</summary>
    public static readonly string[] Marks = ["3", "2", "1", "GO!"];

    // Each mark pops in large and settles in this long.
    private const float PopSeconds = 0.25f;
    private const float PopGrowth = 0.6f;

    public Text? Label { get; set; }

    public Text? Shadow { get; set; }

    /// <summary>The label's size once a mark has popped in.</summary>
    public int FontSize { get; set; } = 260;

    public Color Colour { get; set; } = Color.White;

    public Color GoColour { get; set; } = Color.White;

    /// <summary>Reduced motion: the marks appear at their size, without the pop.</summary>
    public bool Steady { get; set; }

    /// <summary>The index of the last mark, "GO!".</summary>
    public static int Go => Marks.Length - 1;

    /// <summary>
    /// Shows mark <paramref name="mark"/> (none when it is below 0) <paramref name="age"/> seconds
    /// after it appeared; "GO!" fades out over the second half of <paramref name="goSeconds"/>.
    /// </summary>
    public void Show(int mark, float age, float goSeconds)
    {
        var visible = mark >= 0;
        var text = visible ? Marks[mark] : string.Empty;
        var pop = Steady ? 1f : 1f + (PopGrowth * MathF.Max(0f, 1f - (age / PopSeconds)));
        var go = mark == Go;
        var fade = go ? Math.Clamp(1f - ((age - (goSeconds / 2f)) / (goSeconds / 2f)), 0f, 1f) : 1f;
        var colour = go ? GoColour : Colour;
        Set(Label, text, pop, new Color(colour.R, colour.G, colour.B, colour.A * fade));
        Set(Shadow, text, pop, new Color(0f, 0f, 0f, 0.35f * fade));
    }

    private void Set(Text? label, string text, float pop, Color colour)
    {
        if (label is null)
        {
            return;
        }

        if (!ReferenceEquals(label.Value, text))
        {
            label.Value = text;
        }

        label.FontSize = (int)(FontSize * pop);
        label.Color = colour;
    }
}
