/*
 * Checks the device facts the desktop build reports and how seldom it asks the system about the
 * network. The identifier test lets two instances share one temporary folder, so the second has to
 * find what the first left there. The network test replaces the question, the clock and the
 * background queue with its own locals, so it decides when time passes and when an answer comes
 * back.
 */
using System.Globalization;

namespace Zizudaz.Desktop.Tests;

public class DesktopDeviceInfoTests
{
    /// <summary>
    /// Most cases drop the region ("de-AT" gives "German"), but for Chinese the region picks the
    /// script: zh-CN is simplified, zh-TW traditional.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("ko", "Korean")]
    [InlineData("de-AT", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("", "English")]
    public void SystemLanguage_IsTheEnglishNameOfTheLanguage(string culture, string expected)
    {
        Assert.Equal(expected, DesktopDeviceInfo.LanguageName(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void UniqueIdentifier_IsMadeOnce_AndKeptInTheDataFolder()
    {
        // The test never creates this folder. The class under test has to, or the Delete at the
        // end would throw.
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-id-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new DesktopDeviceInfo(folder, CultureInfo.InvariantCulture);
            var second = new DesktopDeviceInfo(folder, CultureInfo.InvariantCulture);
            Assert.Equal(32, first.UniqueIdentifier.Length);
            Assert.Equal(first.UniqueIdentifier, second.UniqueIdentifier);
            Assert.Equal("Desktop", first.Model);
            Assert.False(string.IsNullOrWhiteSpace(first.OperatingSystem));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

public class NetworkReachabilityTests
{
    [Fact]
    public void TheSystemIsAskedAtMostOnceInTheRecheckTime_AndAChangeIsSeenAfterIt()
    {
        int asks = 0;
        bool online = false;
        long now = 1_000_000;
        var background = new Queue<Action>();
        // The lambdas capture the locals, so a later change to online or now is seen by the object
        // without telling it.
        var network = new NetworkReachability(() => { asks++; return online; }, () => now, background.Enqueue);
        Assert.False(network.IsReachable);
        // Asked off the main thread: the answer counts once it is back.
        Assert.Equal(0, asks);
        background.Dequeue()();

        // A request waiting for the network asks every frame: a second of frames is one question.
        for (int frame = 0; frame < 60; frame++, now += 16) Assert.False(network.IsReachable);
        Assert.Equal(1, asks);

        online = true;
        now += NetworkReachability.RecheckMilliseconds;
        // This read only queues the second question and still returns the old answer.
        Assert.False(network.IsReachable);
        // One question out at a time, however many frames ask.
        now += NetworkReachability.RecheckMilliseconds;
        Assert.False(network.IsReachable);
        Assert.Single(background);
        background.Dequeue()();
        Assert.True(network.IsReachable);
        Assert.Equal(2, asks);
    }
}
