using Stackbreak.Desktop.Platform;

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
    public void OnlyHttpsAddressesAreOpened(string url, bool openable) => Assert.Equal(openable, UrlOpener.IsOpenable(url));

    [Theory]
    [InlineData("https://example.org/store?id=1&x=2")]
    [InlineData("https://example.org/a b;$(touch /tmp/x)|\"'")]
    public void TheAddressIsTheOnlyArgumentAndNoShellSeesIt(string url)
    {
        var start = UrlOpener.StartInfo(url);

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }
}
