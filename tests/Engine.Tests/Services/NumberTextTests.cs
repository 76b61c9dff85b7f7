/*
 * Pins how NumberText writes integers: zeros fill up to a minimum width, longer numbers stay
 * whole, and the minus sign comes on top of the padded digits, so -3 in four digits is -0003.
 */
using Hotlane.Engine.Mathematics;
using Xunit;

namespace Hotlane.Engine.Tests.Services;

public class NumberTextTests
{
    [Theory]
    [InlineData(0, "0", "0000", "000")]
    [InlineData(7, "7", "0007", "007")]
    [InlineData(348, "348", "0348", "348")]
    [InlineData(9999, "9999", "9999", "9999")]
    [InlineData(12345, "12345", "12345", "12345")]
    [InlineData(-3, "-3", "-0003", "-003")]
    public void Formats_PadWithoutEverCutting(int value, string plain, string four, string three)
    {
        Assert.Equal(plain, NumberText.Plain(value));
        Assert.Equal(four, NumberText.FourDigits(value));
        Assert.Equal(three, NumberText.ThreeDigits(value));
    }

    /// <summary>
    /// Assert.Same compares references, so an equal but newly built string fails.
    /// </summary>
    [Fact]
    public void CachedNumbers_ComeBackAsTheSameString_SoALabelAllocatesNothing() =>
        Assert.Same(NumberText.FourDigits(180), NumberText.FourDigits(180));
}
