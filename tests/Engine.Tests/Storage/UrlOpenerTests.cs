/*
 * Checks that UrlOpener passes on only http and https links and turns failures into a false result
 * with a log entry. Both tests replace the static Handler, so no browser is started.
 */
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/store?id=1&x=y", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_web_links_are_handed_to_the_opener(string url, bool opened)
    {
        using var t = new TestWorld();
        var handed = new List<string>();
        // The list records what is handed over, so a refused link must leave it empty.
        UrlOpener.Handler = handed.Add;

        Assert.Equal(opened, UrlOpener.Open(url));

        Assert.Equal(opened ? 1 : 0, handed.Count);
        // The warning must appear when a link is refused and stay away when one is opened.
        Assert.Equal(!opened, t.LogSink.Contains(LogLevel.Warning, "only http and https links"));
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        using var t = new TestWorld();
        UrlOpener.Handler = _ => throw new InvalidOperationException("no browser");

        Assert.False(UrlOpener.Open("https://example.com"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "no browser"));
    }
}
