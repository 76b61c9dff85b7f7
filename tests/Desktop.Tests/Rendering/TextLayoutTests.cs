/*
 * Checks how a text is sized, wrapped and placed inside a rectangle. A test calls Fit, which
 * leaves its result in the layout object, and then reads FontSize, Lines or BlockHeight, or asks
 * LineX and LineY for a position. Fit has to come first, since those values describe the text last
 * fitted. Fixed-width metrics keep the expected numbers simple enough to work out by hand.
 */
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>
    /// The expected widths rest on a regular character being half the font size wide, so 20 px at
    /// size 40.
    /// </summary>
    private static readonly FixedWidthMetrics Metrics = new();
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so no case sees lines fitted by
    /// another.
    /// </summary>
    private readonly TextLayout _layout = new();

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100f, 50f)]
    [InlineData(TextAlignment.UpperCenter, 150f, 50f)]
    [InlineData(TextAlignment.UpperRight, 200f, 50f)]
    [InlineData(TextAlignment.MiddleLeft, 100f, 80f)]
    [InlineData(TextAlignment.MiddleCenter, 150f, 80f)]
    [InlineData(TextAlignment.MiddleRight, 200f, 80f)]
    [InlineData(TextAlignment.LowerLeft, 100f, 110f)]
    [InlineData(TextAlignment.LowerCenter, 150f, 110f)]
    [InlineData(TextAlignment.LowerRight, 200f, 110f)]
    public void OneLine_SitsWhereItsAlignmentSays(TextAlignment alignment, float x, float y)
    {
        // "PLAY" at 40 px is 80 px wide and 40 px tall, in a 180 × 100 rect at (100, 50), y down.
        var rect = new Rect(100f, 50f, 180f, 100f);

        _layout.Fit("PLAY", rect, 40f, bold: false, alignment, Metrics);

        Assert.Equal(40f, _layout.FontSize);
        var line = Assert.Single(_layout.Lines);
        Assert.Equal(80f, line.Width);
        // Right is 100 + 180 - 80 = 200 and centre is 100 + (180 - 80) / 2 = 150; vertically,
        // middle is 50 + (100 - 40) / 2 = 80 and lower is 50 + 100 - 40 = 110.
        Assert.Equal(x, _layout.LineX(0, rect, alignment));
        Assert.Equal(y, _layout.LineY(0));
    }

    [Fact]
    public void TooWideForOneLine_WrapsAtSpaces_WhenTheRectIsTallEnough()
    {
        // At 20 px each character is 10 px: "deliver the pizza" is 170 px in a 100 px wide rect.
        _layout.Fit("deliver the pizza", new Rect(0f, 0f, 100f, 200f), 20f, false, TextAlignment.UpperLeft, Metrics);

        Assert.Equal(20f, _layout.FontSize);
        // "deliver the" would need 110 px, so the break falls after the first word; "the pizza"
        // fits with 90 px.
        Assert.Equal([("deliver", 70f), ("the pizza", 90f)], Lines("deliver the pizza"));
    }

    [Fact]
    public void WordWiderThanTheRect_ShrinksTheText_InsteadOfBreakingTheWord()
    {
        // "Leaderboard" is 11 characters: 220 px at 40 px, so it has to come down to 100 / 5.5 = 18 px or less.
        _layout.Fit("Leaderboard", new Rect(0f, 0f, 100f, 200f), 40f, false, TextAlignment.MiddleCenter, Metrics);

        Assert.Single(_layout.Lines);
        // The range leaves room for a search that stops a little below the largest fitting size,
        // 100 / 5.5 = 18.18.
        Assert.InRange(_layout.FontSize, 18f * 0.9f, 18.18f);
        Assert.True(_layout.Lines[0].Width <= 100.5f);
    }

    [Fact]
    public void MoreLinesThanTheRectHolds_ShrinksUntilTheBlockFits()
    {
        var rect = new Rect(0f, 0f, 100f, 50f);

        _layout.Fit("one two three four five six", rect, 30f, false, TextAlignment.UpperLeft, Metrics);

        Assert.True(_layout.BlockHeight <= rect.Height + 0.5f, $"block {_layout.BlockHeight}");
        Assert.All(_layout.Lines, line => Assert.True(line.Width <= rect.Width + 0.5f));
        Assert.True(_layout.FontSize < 30f);
    }

    [Fact]
    public void NewLines_AlwaysBreak_AndTheBlockIsCentredAsAWhole()
    {
        var rect = new Rect(0f, 0f, 400f, 300f);

        _layout.Fit("Best\nscore", rect, 40f, false, TextAlignment.MiddleCenter, Metrics);

        Assert.Equal([("Best", 80f), ("score", 100f)], Lines("Best\nscore"));
        // The first line counts at its bare font size, and the second adds one spaced line.
        var block = 40f + (40f * TextLayout.LineSpacing);
        Assert.Equal((300f - block) / 2f, _layout.LineY(0), 3);
        Assert.Equal(150f, _layout.LineX(1, rect, TextAlignment.MiddleCenter));
    }

    [Fact]
    public void Bold_IsMeasuredWithTheBoldFace()
    {
        _layout.Fit("GO", new Rect(0f, 0f, 500f, 100f), 50f, bold: true, TextAlignment.UpperLeft, Metrics);

        // Two bold characters at size 50 make 60 px, where the regular face would give 50.
        Assert.Equal(60f, _layout.Lines[0].Width, 3);
    }

    [Fact]
    public void NoRoomAtAll_StopsShrinkingAtTheMinimumSize()
    {
        _layout.Fit("a label with no room", new Rect(0f, 0f, 5f, 5f), 40f, false, TextAlignment.UpperLeft, Metrics);

        Assert.Equal(TextLayout.MinimumSize, _layout.FontSize);
    }

    /// <summary>
    /// Turns the fitted lines into text and width pairs. The text must be the string passed to Fit,
    /// since Start and Length index into it; TrimEnd drops a trailing space or newline the range
    /// may hold.
    /// </summary>
    private (string, float)[] Lines(string text) =>
        [.. _layout.Lines.Select(l => (text.Substring(l.Start, l.Length).TrimEnd(), l.Width))];
}
