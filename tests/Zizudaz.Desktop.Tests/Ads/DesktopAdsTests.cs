/*
 * Checks two desktop pieces around advertisements: the parsing that takes --show-ad and its value
 * out of the command line, and the hook that turns window focus into app state events. The focus
 * test drives a GameHost and the hook by hand, one Update per frame, and reads the events back
 * from a NetworkFixture.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests.Ads;

public class DesktopAdsTests
{
    [Theory]
    [InlineData(new[] { "--dev", "--show-ad", "rewarded", "--frames", "9" }, new[] { "--dev", "--frames", "9" }, "rewarded", null)]
    [InlineData(new[] { "--frames", "9" }, new[] { "--frames", "9" }, null, null)]
    [InlineData(new[] { "--show-ad" }, new[] { "--show-ad" }, null, "--show-ad needs one of: interstitial, rewarded, app-open")]
    [InlineData(new[] { "--show-ad", "video" }, new[] { "--show-ad", "video" }, null, "--show-ad needs one of: interstitial, rewarded, app-open")]
    public void ShowAdOption_IsTakenOutOfTheCommandLine(string[] args, string[] rest, string? showAd, string? error)
    {
        var left = DesktopAds.TakeArguments(args, out string? kind, out string? problem);

        Assert.Equal(rest, left);
        Assert.Equal(showAd, kind);
        Assert.Equal(error, problem);
    }

    [Fact]
    public void WindowFocus_IsReportedToTheGameAsBackgroundAndForeground()
    {
        var host = new GameHost();
        using var fixture = new NetworkFixture();
        var hook = new AdWindowHook(fixture.Network, trigger: null);
        fixture.Network.AppStateNotifier.AppStateChanged += state => fixture.Record(state.ToString());

        host.Focus(false);
        hook.Update(host.Input, 0.016f);
        // A second frame with the focus still away must add no second Background; the final list
        // holds just one.
        hook.Update(host.Input, 0.016f);
        host.Focus(true);
        hook.Update(host.Input, 0.016f);
        fixture.Settle();

        Assert.Equal(["Background", "Foreground"], fixture.Events);
        Assert.True(fixture.AllOffTheTestThread);
    }
}
