using Hotlane.Desktop.Rendering;
using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

/// <summary>The glyph atlas keeps one byte of coverage per pixel, with a mip chain of box averages.</summary>
public unsafe class FontAtlasTests
{
    [Theory]
    [InlineData(PixelFormat.UncompressedGrayscale, 1)]
    [InlineData(PixelFormat.UncompressedGrayAlpha, 2)]
    public void MipChain_AddsEveryLevelDownToOnePixel_EachTheRoundedAverageOfTheOneAbove(PixelFormat format, int channels)
    {
        byte[] top = [0, 255, 10, 20, 255, 255, 30, 41];
        var data = (byte*)Raylib.MemAlloc((uint)(top.Length * channels));
        for (var i = 0; i < top.Length; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                data[(i * channels) + c] = top[i];
            }
        }

        var image = MipChain.Extend(new Raylib_cs.Image { Data = data, Width = 4, Height = 2, Mipmaps = 1, Format = format });
        try
        {
            // 4x2, then 2x1, then 1x1.
            Assert.Equal(3, image.Mipmaps);
            Assert.Equal((8 + 2 + 1) * channels, MipChain.Size(image));
            var chain = (byte*)image.Data;
            byte[] expected = [.. top, 191, 25, 108];
            for (var i = 0; i < expected.Length; i++)
            {
                for (var c = 0; c < channels; c++)
                {
                    Assert.Equal(expected[i], chain[(i * channels) + c]);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData(100f, 20f, 2048, 128)] // 128 rows reach the bottom of the padding (128)
    [InlineData(100f, 21f, 2048, 256)] // one row past a step takes the next step
    [InlineData(1500f, 21f, 2048, 1536)]
    [InlineData(2030f, 30f, 2048, 2048)] // never past the atlas
    [InlineData(0f, 0f, 64, 64)] // a small atlas is kept whole
    public void UsedHeight_ReachesTheLowestGlyphsPadding_RoundedUpToAStep(float lowestY, float lowestHeight, int atlasHeight, int expected)
    {
        Rectangle[] recs = [new(0f, 0f, 10f, 10f), new(40f, lowestY, 10f, lowestHeight), new(80f, 4f, 10f, 30f)];
        Assert.Equal(expected, FontAtlas.UsedHeight(recs, 8, atlasHeight));
    }

    [Fact]
    public void RasterisedFace_IsOneChannelOfCoverage_AndItsGreyFormIsWhiteWithThatCoverageAsAlpha()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontSet.RegularFile);
        using var atlas = FontAtlas.Rasterise(path, FontSet.Codepoints());
        Assert.NotNull(atlas);
        var image = atlas.Image;
        Assert.Equal(PixelFormat.UncompressedGrayscale, image.Format);
        Assert.Equal((int)Math.Log2(Math.Max(image.Width, image.Height)) + 1, image.Mipmaps);

        // Cut below the last glyph row at a whole step, with every glyph and its padding inside.
        Assert.Equal(0, image.Height % FontAtlas.RowStep);
        for (var i = 0; i < atlas.GlyphCount; i++)
        {
            Assert.InRange(atlas.Recs[i].Y + atlas.Recs[i].Height + GameFont.Padding, 0f, image.Height);
        }

        var grey = atlas.WithGrey();
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, grey.Format);
            Assert.Equal(image.Mipmaps, grey.Mipmaps);
            var size = MipChain.Size(image);
            var coverage = (byte*)image.Data;
            var greyAlpha = (byte*)grey.Data;
            long covered = 0;
            for (long i = 0; i < size; i++)
            {
                Assert.Equal(255, greyAlpha[2 * i]);
                Assert.Equal(coverage[i], greyAlpha[(2 * i) + 1]);
                covered += coverage[i] > 0 ? 1 : 0;
            }

            // Glyphs were drawn: a good part of the top level is covered, not all of it.
            var pixels = (long)image.Width * image.Height;
            Assert.InRange(covered, pixels / 20, pixels - 1);
        }
        finally
        {
            Raylib.UnloadImage(grey);
        }
    }
}
