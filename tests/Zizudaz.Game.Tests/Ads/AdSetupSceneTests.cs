/*
 * Checks how the screen that picks an advertising mode is opened and what its buttons do. The
 * constructor registers it with its real builder, gives Level an empty one and resets the static
 * mode flags, which would otherwise carry over between tests.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;

namespace Zizudaz.Game.Tests.Ads;

public class AdSetupSceneTests : AdsWorld
{
    public AdSetupSceneTests()
    {
        SceneManager.Register(AdSetupSceneBuilder.SceneName, AdSetupSceneBuilder.Build);
        SceneManager.Register("Level", static _ => { });
        GameplayManager.IS_ADS_CHEAT_MODE = false;
        GameplayManager.IS_ADS_PROMO = false;
    }

    [Theory]
    [InlineData(false, "Untitled")]
    [InlineData(true, AdSetupSceneBuilder.SceneName)]
    public void F9_OpensThePromoVideoScreen_OnlyInDeveloperMode(bool developer, string scene)
    {
        GameOptions.DeveloperMode = developer;
        StartAds();

        Host.Input.PressKey(Key.F9);
        // One frame takes the key and the next applies the scene load it asked for.
        Tick(2);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("ButtonNormal", false, false)]
    [InlineData("ButtonMidgame", true, false)]
    [InlineData("ButtonEditorVersion", false, true)]
    public void EachButton_SetsItsModeAndEntersTheGame(string button, bool cheatMode, bool promo)
    {
        // Both flags start opposite to the expected values, so a button that sets nothing fails.
        GameplayManager.IS_ADS_CHEAT_MODE = !cheatMode;
        GameplayManager.IS_ADS_PROMO = !promo;
        SceneManager.LoadScene(AdSetupSceneBuilder.SceneName);
        Tick();
        // Read just before the click, since the start of the game may already have counted.
        int opens = Progress.game.CountOfAdsOpens;

        var root = SceneManager.ActiveScene.Roots[0];
        root.FindDeep(button)!.GetBehaviour<Button>()!.Click();
        Tick();

        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.Equal(cheatMode, GameplayManager.IS_ADS_CHEAT_MODE);
        Assert.Equal(promo, GameplayManager.IS_ADS_PROMO);
        Assert.Equal(opens + 1, Progress.game.CountOfAdsOpens); // the starting data ran once more
    }
}
