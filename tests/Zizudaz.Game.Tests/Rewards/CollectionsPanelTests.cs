/*
 * Tests the collections panel inside the loaded level, opened with the main screen's button as a
 * player would. Progress is prepared before the level loads, then the rows, the collect button,
 * the notification marker, scrolling and closing are checked. Rows are addressed by collection id,
 * which starts at 1, while the panel's list starts at 0.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Scenes;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

public class CollectionsPanelTests : TestWorld
{
    public CollectionsPanelTests()
    {
        Progress.SetupStartingProgressData();
        Progress.game.TutorialStep = 10;
    }

    private static UIPanelCollections Panel => HUD.Instance.uIPanelCollections!.GetBehaviour<UIPanelCollections>()!;

    private static UIColectionItem Row(int id) => Panel.CollectionsItems[id - 1];

    private static void Own(int collection, int parts = 6)
    {
        for (int k = 1; k <= parts; k++) Progress.game.SaveItemCollection(collection, collection * 10 + k);
    }

    /// <summary>
    /// The scenes have to be registered before one can be loaded by name; the tick lets the level
    /// run its first frame.
    /// </summary>
    private void LoadLevel()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        Tick();
    }

    /// <summary>
    /// Leaves the panel open or fails at once, so later checks do not run against a hidden panel.
    /// </summary>
    private void OpenWithTheMainScreenButton()
    {
        HUD.Instance.ButtonCollections!.Click();
        Tick();
        Assert.True(Panel.Owner.ActiveSelf);
    }

    [Fact]
    public void EachRow_ShowsItsCollection_AndOnlyAReadyOneCanBeCollected()
    {
        // Puts three states side by side: 1 is completed, 2 has its six parts and waits to be
        // collected, 3 has half of them.
        Own(1);
        Progress.game.CollectCollection(1);
        Own(2);
        Own(3, parts: 3);
        LoadLevel();

        OpenWithTheMainScreenButton();

        Assert.Equal(20, Panel.CollectionsItems.Count);
        Assert.Equal(("2", "Common", "+10% Income", "6/6"),
            (Row(2).textNameCollections!.Value, Row(2).textRarity!.Value, Row(2).textReward!.Value, Row(2).textProgress!.Value));
        Assert.Equal("Legendary", Row(18).textRarity!.Value);
        // A completed row swaps its button for the collected mark and gains the big frame. A ready
        // row has a usable button but no frame yet, and an unfinished one keeps its button
        // disabled.
        Assert.True(Row(1).panelCollected!.ActiveSelf);
        Assert.False(Row(1).buttonCollect!.Owner.ActiveSelf);
        Assert.True(Row(1).imageBigFrame!.Owner.ActiveSelf);
        Assert.True(Row(2).buttonCollect!.Interactable);
        Assert.False(Row(2).imageBigFrame!.Owner.ActiveSelf);
        Assert.False(Row(3).buttonCollect!.Interactable);
        Assert.Equal(0.5f, Row(3).mainIconImageCollected!.Alpha);
    }

    [Fact]
    public void Collect_CompletesTheCollectionOnce_AndTheMarkerGoesOut()
    {
        Own(18);
        LoadLevel();
        // The marker is given just over a second to come on, and the same time below to go out.
        TickSeconds(1.1f);
        Assert.True(HUD.Instance.ObjNotificationCollection!.ActiveSelf);
        OpenWithTheMainScreenButton();

        Row(18).buttonCollect!.Click();
        // Calls the handler directly after the click, as a second tap would, to show that the
        // reward is not granted again.
        Panel.OnButtonCollectClick(18);
        TickSeconds(1.1f);

        // Granted once (a second grant would double it), and running down from the hundred days.
        Assert.InRange(Progress.game.AutoMergeTime, 8_639_990f, 8_640_000f);
        Assert.True(Row(18).panelCollected!.ActiveSelf);
        Assert.True(Row(18).imageBigFrame!.Owner.ActiveSelf);
        Assert.Equal(1f, Row(18).mainIconImageCollected!.Alpha);
        Assert.False(HUD.Instance.ObjNotificationCollection!.ActiveSelf);
    }

    /// <summary>
    /// Rows far from the visible area keep their object but switch off its root, so after a jump to
    /// the end row 1 goes dark and row 20 lights up.
    /// </summary>
    [Fact]
    public void TheList_Scrolls_AndRowsFarOutOfViewSwitchTheirContentOff()
    {
        LoadLevel();
        OpenWithTheMainScreenButton();
        Tick();
        Assert.True(Row(1).root!.ActiveSelf);
        Assert.False(Row(20).root!.ActiveSelf);

        Panel.List!.ScrollY = Panel.List.MaxScrollY;
        // The rows react to the new scroll position during the ticks, not on the assignment.
        Tick(2);

        Assert.True(Panel.List.MaxScrollY > 0f);
        Assert.False(Row(1).root!.ActiveSelf);
        Assert.True(Row(20).root!.ActiveSelf);
    }

    [Fact]
    public void TheCloseButton_AndTheBackdrop_CloseIt_AndNoCountdownDoes()
    {
        LoadLevel();
        OpenWithTheMainScreenButton();
        // Waits 12 seconds to show that the panel does not close by itself.
        TickSeconds(12f);
        Assert.True(Panel.Owner.ActiveSelf);

        Panel.buttonCloseShadow!.Click();
        Assert.False(Panel.Owner.ActiveSelf);
        // The backdrop has closed the panel, so it is opened again to try the other button.
        OpenWithTheMainScreenButton();
        Panel.buttonClose!.Click();
        Assert.False(Panel.Owner.ActiveSelf);
    }
}
