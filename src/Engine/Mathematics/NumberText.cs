using System.Globalization;

namespace Hotlane.Engine.Mathematics;

/// <summary>
/// The texts of the numbers labels show most: 0 to 9,999 as plain decimals ("7", "348") and
/// zero-padded to four and three digits ("0007", "007"). Made once for the whole program, so a
/// meter that counts up every frame or a count that changes mid-ride allocates nothing; other
/// numbers are formatted on the spot. Padding never cuts: 12,345 is "12345" in every format.
/// </summary>
public static class NumberText
{
    public const int Cached = 10_000;

    // Immutable once built, so sharing them between worlds is safe.
    private static readonly string[] PlainTexts = Build("D");
    private static readonly string[] FourDigitTexts = Build("D4");
    private static readonly string[] ThreeDigitTexts = Build("D3");

    /// <summary>A plain decimal: 7 is "7".</summary>
    public static string Plain(int value) =>
        value is >= 0 and < Cached ? PlainTexts[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The "0000" format: at least four digits, zero-padded (7 is "0007", 12345 is "12345").</summary>
    public static string FourDigits(int value) =>
        value is >= 0 and < Cached ? FourDigitTexts[value] : value.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>The "000" format: at least three digits, zero-padded (7 is "007").</summary>
    public static string ThreeDigits(int value) =>
        value is >= 0 and < Cached ? ThreeDigitTexts[value] : value.ToString("000", CultureInfo.InvariantCulture);

    private static string[] Build(string format)
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++)
        {
            texts[i] = i.ToString(format, CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
