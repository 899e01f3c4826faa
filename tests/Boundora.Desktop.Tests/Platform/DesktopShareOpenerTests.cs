/*
 * Checks that a mailto link carries its subject and body as plain text: "&" turns into %26 and a
 * line break into %0A, so neither can end a field or begin another.
 */
using Boundora.Desktop.Platform;

namespace Boundora.Desktop.Tests.Platform;

public class DesktopShareOpenerTests
{
    [Theory]
    [InlineData("support@example.org", "FeedBack message", "Hi & bye?\nLine two",
        "mailto:support@example.org?subject=FeedBack%20message&body=Hi%20%26%20bye%3F%0ALine%20two")]
    [InlineData("support@example.org", "a&cc=x@evil.example", "b&bcc=y@evil.example",
        "mailto:support@example.org?subject=a%26cc%3Dx%40evil.example&body=b%26bcc%3Dy%40evil.example")]
    public void Every_part_of_the_mailto_address_is_escaped_so_no_text_adds_a_header(string to, string subject, string body, string expected) =>
        Assert.Equal(expected, DesktopShareOpener.MailtoAddress(to, subject, body));

    /// <summary>
    /// The recipient is refused with null rather than escaped: a query part, a display name or a
    /// text without a mailbox gives no link at all.
    /// </summary>
    [Theory]
    [InlineData("support@example.org?cc=x@evil.example")]
    [InlineData("Support <support@example.org>")]
    [InlineData("not an address")]
    public void An_address_that_is_not_one_plain_mailbox_opens_nothing(string to) =>
        Assert.Null(DesktopShareOpener.MailtoAddress(to, "s", "b"));
}
