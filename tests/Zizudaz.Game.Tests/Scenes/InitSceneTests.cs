/*
 * Tests the loading screen and the screen fitting for different aspect ratios. The loading screen
 * loads the level in the background but holds it back until five seconds have passed, showing the
 * elapsed share as a percentage. Its tests advance time in fixed quarter-second frames, and the
 * frame run by LoadInit counts as the first. The fitting tests check how a screen is classified
 * and how a change of class reaches an object's size and scale.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Scenes;

public class InitSceneTests : TestWorld
{
    // Quarter-second frames add up exactly, so the five seconds end on a known frame.
    private const float Step = 0.25f;

    /// <summary>
    /// Works only while the loading screen is the active scene, so a test that may run past the
    /// scene change keeps the result in a variable.
    /// </summary>
    private InitController Controller =>
        SceneManager.ActiveScene.Roots[0].GetBehaviour<InitController>()
        ?? throw new InvalidOperationException("no loading screen");

    private void LoadInit()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Init);
        Host.Tick(Step);
    }

    [Fact]
    public void GameScene_LoadsInTheBackground_ButStartsOnlyAfterFiveSeconds()
    {
        LoadInit();
        // Starts at 1 because LoadInit has run one frame: 1 + 18 = 19 frames of 0.25 s.
        for (int i = 1; i < 19; i++) Host.Tick(Step); // 4.75 s
        var loading = Controller.Loading!;
        // The background load has come as far as it can without being let in, so only the time
        // still holds the scene back.
        Assert.True(loading.Progress >= 0.9f);
        Assert.False(loading.IsDone);
        Assert.Equal(GameScenes.Init, SceneManager.ActiveScene.Name);
        Assert.False(Controller.ReadyToEnterScene);

        for (int i = 0; i < 4; i++) Host.Tick(Step);
        Assert.Equal(GameScenes.Level, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Frames times 0.25 over 5 seconds: 1 frame gives 5%, 10 give 50% and 20 give 100%.
    /// </summary>
    [Theory]
    [InlineData(1, "Loading...5%")]
    [InlineData(10, "Loading...50%")]
    [InlineData(20, "Loading...100%")]
    public void ProgressText_ShowsTheWholePercentOfTheFiveSeconds(int frames, string expected)
    {
        LoadInit();
        var controller = Controller;
        for (int i = 1; i < frames; i++) Host.Tick(Step);

        Assert.Equal(expected, controller.TextProgress!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AdvertisementTestButtons_AreThereOnlyInDeveloperMode(bool developer)
    {
        // The buttons are created with the scene, so the mode has to be set before it loads.
        GameOptions.DeveloperMode = developer;
        LoadInit();
        var controller = Controller;

        Assert.Equal(developer, controller.buttonShowRewaeded != null);
        Assert.Equal(developer, SceneManager.ActiveScene.Roots[0].FindDeep("DeveloperButtons") != null);
        controller.buttonShowRewaeded?.Click(); // no advertising yet: nothing happens, nothing breaks
        controller.buttonToGame?.Click();
        Host.Tick(Step);
        Assert.Equal(GameScenes.Init, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The ratios are about 1.78, 2.17, 1.33, 1.5 and 1.9, so one border lies between 1.33 and 1.5
    /// and the other between 1.78 and 1.9.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenClass.Normal)]
    [InlineData(1080, 2340, ScreenClass.IPhoneX)]
    [InlineData(1536, 2048, ScreenClass.IPad)]
    [InlineData(1000, 1500, ScreenClass.Normal)]
    [InlineData(1000, 1900, ScreenClass.IPhoneX)]
    public void ScreenClass_FollowsHeightOverWidth(float width, float height, ScreenClass expected)
    {
        Assert.Equal(expected, AspectRatioScaleFixer.Classify(width, height));
    }

    [Fact]
    public void ScaleFixer_AppliesTheCurrentClassesValues_AndFollowsAResize()
    {
        var obj = new SceneObject("Panel");
        // The object stays inactive while the fixer is configured, so switching it on applies
        // finished values.
        obj.SetActive(false);
        var image = obj.AddBehaviour<Image>();
        var fixer = obj.AddBehaviour<AspectRatioScaleFixer>();
        fixer.Rect = image;
        fixer.NeedChangeSizeDelta = true;
        fixer.SizeDeltaNormal = new(100f, 50f);
        fixer.SizeDeltaIPhoneX = new(120f, 60f);
        fixer.NeedChangeSize = true;
        fixer.RectSizeIPhoneX = new(0.9f, 0.9f, 1f);
        obj.SetActive(true);
        Assert.Equal(new(100f, 50f), image.Size);

        // Only the height changes; the fixer notices the new ratio on the next tick.
        Device.ScreenHeight = 2340f;
        Tick();
        Assert.Equal(new(120f, 60f), image.Size);
        Assert.Equal(new(0.9f, 0.9f), obj.LocalScale);
    }
}
