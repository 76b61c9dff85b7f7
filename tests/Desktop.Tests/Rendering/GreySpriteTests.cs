/*
 * Covers the two halves of storing a sprite in two bytes a pixel instead of four. IsGrey decides
 * from the pixels whether that is possible, and Pack then does the narrowing. They are tested
 * apart: IsGrey on small painted sprites, Pack on raw bytes.
 */
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

/// <summary>A sprite goes up as grey and alpha only when that loses nothing: red, green and blue alike everywhere.</summary>
public class GreySpriteTests
{
    public static TheoryData<string, bool> Pictures => new()
    {
        { "untouched (clear black)", true },
        { "white shape, clear around it", true },
        { "grey shades, half see-through", true },
        { "one coloured pixel", false },
        { "colour only where it is clear", false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void IsGrey_OnlyWhenEveryPixelHasItsRedGreenAndBlueAlike(string picture, bool grey)
    {
        var sprite = new Sprite(picture, 4, 3);
        switch (picture)
        {
            case "white shape, clear around it":
                sprite.FillRoundedRect(0f, 0f, 4f, 3f, 1.5f, Color.White);
                break;
            case "grey shades, half see-through":
                // With x from 0 to 3 and y from 0 to 2, grey and alpha both run from 0 to 1, but
                // independently: alpha need not match grey.
                sprite.Paint((x, y) => new Color(x / 3f, x / 3f, x / 3f, y / 2f));
                break;
            case "one coloured pixel":
                sprite.Fill(Color.White);
                // One pixel in a corner differs, and only in green, so neither sampling nor
                // comparing red with blue alone would catch it.
                sprite.SetPixel(3, 2, new Color(1f, 0.5f, 1f, 1f));
                break;
            case "colour only where it is clear":
                // Filtering mixes a clear pixel's colour into its neighbours' edges, so it counts.
                sprite.SetPixel(1, 1, new Color(0f, 0f, 1f, 0f));
                break;
        }

        Assert.Equal(grey, GreySprite.IsGrey(sprite.Pixels));
    }

    [Fact]
    public void Pack_KeepsEachPixelsGreyAndAlpha_InOrder()
    {
        byte[] rgba = [10, 10, 10, 200, 255, 255, 255, 0, 0, 0, 0, 77];
        // Three pixels need six bytes. The two spare ones, with 99 planted in the first, show that
        // Pack writes nothing past its own output.
        var packed = new byte[8];
        packed[6] = 99;
        GreySprite.Pack(rgba, packed);
        Assert.Equal(new byte[] { 10, 200, 255, 0, 0, 77, 99, 0 }, packed);
        // Five bytes are one short of the six needed, and that is refused with an exception.
        Assert.Throws<ArgumentException>(() => GreySprite.Pack(rgba, new byte[5]));
    }
}
