/*
 * Checks how screenshots are named: the local time down to the second, then a counter starting at
 * 2 when that name is already in the folder or was already handed out.
 */
using Hotlane.Desktop.Devices;
using Xunit;

namespace Hotlane.Desktop.Tests.Devices;

public class ScreenshotsTests
{
    [Theory]
    [InlineData(2026, 12, 24, 18, 0, 5, "screenshot-2026-12-24_18-00-05.png")]
    [InlineData(2027, 1, 2, 3, 4, 5, "screenshot-2027-01-02_03-04-05.png")]
    [InlineData(2026, 6, 30, 23, 59, 59, "screenshot-2026-06-30_23-59-59.png")]
    public void Name_IsTheLocalTime_ZeroPadded_WithNoCharacterAnySystemRefuses(int year, int month, int day, int hour, int minute, int second, string expected)
    {
        var name = Screenshots.ScreenshotName(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local));

        Assert.Equal(expected, name);
        // The list is spelled out because the characters a system refuses differ; the colon is the
        // one a written time would normally bring in.
        Assert.Equal(-1, name.IndexOfAny(['<', '>', ':', '"', '/', '\\', '|', '?', '*']));
    }

    [Fact]
    public void TwoPicturesInOneSecond_GetDifferentNames_AndAnExistingFileIsNeverReused()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hotlane-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var at = new DateTime(2026, 12, 24, 18, 0, 5);
            // Occupies the plain name on disk, so the first free name is already the one ending in
            // -2.
            File.WriteAllBytes(Path.Combine(folder, "screenshot-2026-12-24_18-00-05.png"), [1]);
            var taken = new HashSet<string>();

            var first = Screenshots.FreeName(folder, at, taken);
            // No file was written for the first name, so only the shared set can push this one on
            // to -3.
            var second = Screenshots.FreeName(folder, at, taken);

            Assert.Equal("screenshot-2026-12-24_18-00-05-2.png", first);
            Assert.Equal("screenshot-2026-12-24_18-00-05-3.png", second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
