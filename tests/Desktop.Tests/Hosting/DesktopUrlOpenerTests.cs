using Hotlane.Desktop.Hosting;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

public class DesktopUrlOpenerTests
{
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
}
