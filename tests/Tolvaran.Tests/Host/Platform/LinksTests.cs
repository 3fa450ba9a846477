/*
 * Checks which addresses Links hands on to the system, and when it reports one that could not be
 * opened. Links.Opener is replaced by a delegate, so no real program starts, and its result says
 * whether the address was taken.
 */
namespace Tolvaran.Tests.Host.Platform;

public sealed class LinksTests : HostTest
{
    [Theory]
    [InlineData("https://example.invalid/a b?c=1", "https://example.invalid/a%20b?c=1")]
    [InlineData("HTTP://example.invalid", "http://example.invalid/")]
    [InlineData("mailto:help@example.invalid", "mailto:help@example.invalid")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/env", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help https://example.invalid", null)]
    [InlineData(null, null)]
    public void Only_web_and_mail_addresses_reach_the_system(string? address, string? expected)
    {
        string? opened = null;
        Links.Opener = uri => (opened = uri.AbsoluteUri) is not null;

        Assert.Equal(expected is not null, Links.Open(address));
        Assert.Equal(expected, opened);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Only_an_allowed_link_that_nothing_took_is_told_of_unless_its_caller_tells_it(bool taken, bool tell, bool told)
    {
        List<Uri> unopened = [];
        Links.Opener = _ => taken;
        Links.Unopened += unopened.Add;
        try
        {
            Links.Open("mailto:help@example.invalid", tell);
            Links.Open("file:///etc/passwd");
        }
        finally
        {
            // Unopened is static and would keep the list beyond this test. The removal works
            // because two delegates made from the same method on the same list compare equal.
            Links.Unopened -= unopened.Add;
        }

        Assert.Equal(told ? [new Uri("mailto:help@example.invalid")] : [], unopened);
    }
}
