/*
 * Loads the real Init scene in developer mode and clicks its buttons by name, to prove that they
 * reach the ads manager and, through it, the fake SDK.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ads;

public class LoadingScreenAdTests : AdsWorld
{
    /// <summary>
    /// Searches below the scene's first root only; a missing name fails as a null dereference.
    /// </summary>
    private Button DeveloperButton(string name) =>
        SceneManager.ActiveScene.Roots[0].FindDeep(name)!.GetBehaviour<Button>()!;

    [Fact]
    public void LoadingScreen_StartsAdvertising_AndItsDeveloperButtonsDriveIt()
    {
        GameOptions.DeveloperMode = true;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Init);
        Tick();
        Assert.True(AdsManager.HasInstance);
        Assert.Single(Sdk.Banners);

        Sdk.Banner.RaiseLoaded();
        Sdk.Interstitial.RaiseLoaded();
        Sdk.Rewarded.RaiseLoaded();
        // Delivers the three queued load events before any button asks for a show.
        Tick();
        DeveloperButton("HideBanner").Click();
        Assert.False(Sdk.Banner.Visible);
        DeveloperButton("ShowBanner").Click();
        Assert.True(Sdk.Banner.Visible);
        DeveloperButton("ShowInterstitial").Click();
        DeveloperButton("ShowRewarded").Click();
        Sdk.Rewarded.RaiseEarned();
        Tick();

        Assert.Equal(1, Sdk.Interstitial.Shows);
        Assert.Equal(1, Sdk.Rewarded.Shows);
        // The button owns the reward callback, so its answer is read from the log.
        Assert.True(Logged("RE True"));
    }
}
