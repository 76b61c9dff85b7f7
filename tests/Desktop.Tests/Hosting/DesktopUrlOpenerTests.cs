/*
 * Checks which addresses DesktopUrlOpener accepts, and what the player is told when a store
 * address leads nowhere. Open may fail at once or later, when the opener program it started exits,
 * so a failure is left as a notice that TakeNotice hands over.
 */
using Hotlane.Desktop.Hosting;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class DesktopUrlOpenerTests
{
    /// <summary>
    /// The scheme decides, whatever its case: HTTP passes like https, while file and javascript
    /// addresses, bare paths and empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.hotlane.game", true)]
    [InlineData("https://example.org/hotlane", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("mailto:team@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("C:\\Windows\\System32\\calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not an address", false)]
    [InlineData("", false)]
    public void OnlyWebStoreAndMailAddresses_AreOpened(string url, bool openable) =>
        Assert.Equal(openable, DesktopUrlOpener.IsOpenable(url));

    /// <summary>
    /// A market address needs a web page to stand in for it, and neither null, another market
    /// address nor a file address will do.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("market://details?id=com.hotlane.game")]
    [InlineData("file:///home/player")]
    public void AStoreAddress_WithNoWebPageToOpenInstead_GivesTheNoticeOnce_AndSaysNothingOpened(string? storePage)
    {
        using var opener = new DesktopUrlOpener { StorePage = storePage };

        Assert.False(opener.Open("market://details?id=com.hotlane.game"));

        Assert.Equal(DesktopUrlOpener.NoStoreNotice, opener.TakeNotice());
        // Taking the notice clears it, so a caller that asks every frame shows it once.
        Assert.Null(opener.TakeNotice());
    }

    [SkippableTheory]
    [InlineData("/nonexistent/hotlane-opener")]
    [InlineData("false")]
    public void TheGamesPage_WhenNothingCanOpenIt_IsSaidToThePlayer_WithItsAddress(string program)
    {
        // An opener that is not installed fails at once; one that gives up says so by its exit code.
        Skip.If(OperatingSystem.IsWindows(), "Windows hands addresses to the file association");
        using var opener = new DesktopUrlOpener { StorePage = "https://example.org/hotlane", OpenerProgram = program };

        opener.Open("market://details?id=com.hotlane.game");
        // An exit code is known only when the program has ended, so without this wait the notice
        // might not be there yet for the "false" case.
        opener.WaitForOpeners(TimeSpan.FromSeconds(30));

        Assert.Equal(DesktopUrlOpener.CannotOpenNotice("https://example.org/hotlane"), opener.TakeNotice());
    }

    [Theory]
    [InlineData("market://details?id=com.hotlane.game", true)]
    [InlineData("MARKET://details?id=x", true)]
    [InlineData("https://example.org/market", false)]
    [InlineData("not an address", false)]
    public void StoreAddresses_AreTheMarketOnes(string url, bool store) =>
        Assert.Equal(store, DesktopUrlOpener.IsStoreAddress(url));
}
