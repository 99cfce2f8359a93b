/*
 * Checks which URLs the application agrees to open, what it records and logs for them, and which
 * values a launch restores. The application's state is static, so the constructor resets it and
 * then installs a recording opener, which keeps a browser from starting. Sharing a collection
 * keeps these tests from running in parallel with other classes that touch the same statics.
 */
namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class ApplicationTests : IDisposable
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public void Open(string url) => Opened.Add(url);
    }

    private readonly TempDataFolder folder = new();
    private readonly RecordingOpener opener = new();

    public ApplicationTests()
    {
        Log.Open(null, toStderr: false);
        Application.ResetForLaunch(folder.Path);
        // Must follow the reset, which sets the opener back to null.
        Application.Opener = opener;
    }

    public void Dispose()
    {
        // Drops this test's opener and recorded URLs before the folder behind the data path goes
        // away.
        Application.ResetForLaunch(folder.Path);
        folder.Dispose();
    }

    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/store?id=com.vaultline.game&ref=menu#top")]
    [InlineData("HTTPS://Example.com/Path")]
    [InlineData("https://example.com/?q=$(touch x);rm -rf ~")]
    public void Http_and_https_urls_are_opened_recorded_and_logged(string url)
    {
        Assert.True(Application.OpenURL(url));

        Assert.Equal([url], Application.OpenedUrls);
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(opener.Opened));
        Assert.True(Log.Contains($"Open URL: {url}"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("relative/page.html")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("http:example.com")]
    [InlineData("https:///no-host")]
    public void Other_urls_are_refused_and_logged(string url)
    {
        Assert.False(Application.OpenURL(url));

        Assert.Empty(Application.OpenedUrls);
        // A refused URL must leave no trace in the record and never reach the opener; the warning
        // is its only effect besides the false result.
        Assert.Empty(opener.Opened);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Refused to open URL", StringComparison.Ordinal));
    }

    [Fact]
    public void Headless_urls_are_only_recorded()
    {
        Application.Opener = null;

        // With no opener the call still succeeds, so callers see the same result as with one.
        Assert.True(Application.OpenURL("https://example.com/privacy"));
        Assert.Equal(["https://example.com/privacy"], Application.OpenedUrls);
    }

    [Fact]
    public void A_launch_starts_from_the_initial_values()
    {
        // Moves the state away from its initial values, so that the assertions after the reset
        // can't pass merely because nothing had changed.
        Application.Quit();
        Application.TargetFrameRate = 30;
        Application.IsFocused = false;
        Application.Identifier = "other";
        Application.OpenURL("https://example.com");

        Assert.True(Application.QuitRequested);
        // Goes up from the folder and back into it, so the data path equals the plain folder path
        // only if the reset normalises what it is given.
        Application.ResetForLaunch(Path.Combine(folder.Path, "..", Path.GetFileName(folder.Path)));

        Assert.Equal(folder.Path, Application.DataPath);
        Assert.Equal("com.vaultline.game", Application.Identifier);
        Assert.False(Application.QuitRequested);
        Assert.Equal(-1, Application.TargetFrameRate);
        Assert.True(Application.IsFocused);
        Assert.Empty(Application.OpenedUrls);
        Assert.Null(Application.Opener);
    }
}
