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
}
