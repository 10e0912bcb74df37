/*
 * Checks which addresses may be handed to the system: the theory asks the filter itself, and the
 * fact goes through Open. Web and mail schemes pass, while files, scripts, plain paths and other
 * programs' schemes are refused.
 */
namespace Zizudaz.Desktop.Tests;

/// <summary>The settings file names the addresses, so only web pages and mail links may reach the system.</summary>
public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("https://zizudaz.example/store", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("mailto:support@zizudaz.example?subject=ZIZUDAZ&body=", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("", false)]
    public void OnlyWebPagesAndMailLinks_AreOpened(string url, bool openable)
    {
        Assert.Equal(openable, DesktopUrlOpener.IsOpenable(url));
    }

    [Fact]
    public void AnAddressItWillNotOpen_IsReportedAsNotOpened()
    {
        bool failed = false;
        // The callback has to run before Open returns, since the flag is read straight after.
        new DesktopUrlOpener(new Zizudaz.Engine.ListDebugLog()).Open("file:///etc/passwd", () => failed = true);
        Assert.True(failed);
    }
}
