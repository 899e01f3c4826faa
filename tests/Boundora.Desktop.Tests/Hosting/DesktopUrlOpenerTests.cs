/*
 * Checks that DesktopUrlOpener accepts absolute http and https addresses alone, and that Open
 * returns false with a log line both when it refuses an address and when the opener program cannot
 * be started.
 */
using Boundora.Desktop.Hosting;
using Boundora.Engine.Logging;

namespace Boundora.Desktop.Tests.Hosting;

public sealed class DesktopUrlOpenerTests
{
    /// <summary>
    /// An address without a scheme is refused too, and "--help" shows that text shaped like an
    /// option does not get through.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.org/boundora-cricket", true)]
    [InlineData("http://example.org", true)]
    [InlineData("", false)]
    [InlineData("www.example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("ftp://example.org", false)]
    public void Only_web_addresses_are_opened(string url, bool opens) => Assert.Equal(opens, DesktopUrlOpener.IsWebAddress(url));

    [Fact]
    public void A_refused_address_never_starts_the_opener()
    {
        var log = new MemoryGameLog();
        // An opener that cannot exist: reaching it would be a failure to start, not a refusal.
        var opener = new DesktopUrlOpener(log, "/nonexistent/opener");
        Assert.False(opener.Open("file:///etc/passwd"));
        Assert.True(log.Contains("not an http or https address"));
    }

    [Fact]
    public void A_missing_opener_is_logged_and_reported()
    {
        var log = new MemoryGameLog();
        var opener = new DesktopUrlOpener(log, "/nonexistent/opener");
        // This address passes the check, so the failure comes from starting the program and is
        // returned as false instead of being thrown.
        Assert.False(opener.Open("https://www.example.org/"));
        Assert.True(log.Contains("could not be opened"));
    }
}
