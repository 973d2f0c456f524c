using Stackbreak.Desktop.Platform;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Tests.Platform;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/store?id=1&x=2", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData("https://example.org/\u0000/etc", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("https://example.org/\u001b[2J", false)]
    [InlineData("https://example.org/\u007f", false)]
    public void OnlyHttpsAddressesWithoutControlCharactersAreOpened(string url, bool openable) => Assert.Equal(openable, UrlOpener.IsOpenable(url));

    // xdg-open is handed the address as the parser understood it, so what opens is what was checked.
    [Theory]
    [InlineData("HTTPS://EXAMPLE.ORG", "https://example.org/")]
    [InlineData("https://example.org/rate me?x=a b", "https://example.org/rate%20me?x=a%20b")]
    [InlineData("  https://example.org/store  ", "https://example.org/store")]
    [InlineData("https://example.org:443/../store", "https://example.org/store")]
    public void TheBrowserIsHandedTheNormalisedAddress(string url, string handed)
    {
        var command = UrlOpener.Command(url);

        Assert.NotNull(command);
        Assert.Equal("xdg-open", command.FileName);
        Assert.Equal([handed], command.ArgumentList);
        Assert.Equal("", command.Arguments);
        Assert.False(command.UseShellExecute);
    }

    [Theory]
    [InlineData("https://ann:secret@example.org/\u0000x", "example.org")]
    [InlineData("ftp://ann:secret@files.example.org/private", "files.example.org")]
    [InlineData("not an address at all, secret", null)]
    public void ARefusedAddressIsLoggedByItsHostOnly(string url, string? host)
    {
        using var log = Log.Capture();

        UrlOpener.Open(url);

        string line = Assert.Single(log.Lines);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        Assert.DoesNotContain("ann", line, StringComparison.Ordinal);
        if (host is not null) Assert.Contains(host, line, StringComparison.Ordinal);
        Assert.Null(UrlOpener.Command(url));
    }
}
