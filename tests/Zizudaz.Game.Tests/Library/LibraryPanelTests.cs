/*
 * Opens the library through its main screen button and pages through it, checking the index, name,
 * lock and figure on each page. Open prepares the progress, loads the level and clicks the button,
 * and AssertPage then compares what one page shows. The highest level reached decides the first
 * page and which pages are locked. The page content changes with the click itself, while the arrow
 * buttons are checked after a further frame.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Library;

/// <summary>The library: opened from the main screen at the highest level reached, paged through the 150 levels.</summary>
public sealed class LibraryPanelTests : BoardWorld
{
    private static UIPanelLibrary Library => HUD.Instance.PanelLibrary!.GetBehaviour<UIPanelLibrary>()!;

    /// <summary>
    /// The starting data is written first, because it would overwrite the level and language set
    /// after it. Both must be in place before the level loads and the panel opens.
    /// </summary>
    private void Open(int highest, string language = LanguageNames.English)
    {
        Progress.SetupStartingProgressData();
        Progress.game.MaxMonsterLevel = highest;
        Progress.game.CurrentLanguage = language;
        LoadLevel();
        HUD.Instance.ButtonLibrary!.Click();
        Tick();
        Assert.True(Library.Owner.ActiveSelf);
    }

    private static void AssertPage(string index, string name, bool locked)
    {
        Assert.Equal(index, Library.TextMonsterIndex!.Value);
        Assert.Equal(name, Library.TextMonsterName!.Value);
        Assert.Equal(locked, Library.ObjLocked!.ActiveSelf);
        // A locked page must hold no figure and an unlocked one must have it, so this fails both
        // for a monster shown too early and for one left over from another page.
        Assert.Equal(locked, Library.Figure == null);
    }

    [Theory]
    [InlineData(1, LanguageNames.English, "1/150", "Anubis")]
    [InlineData(40, LanguageNames.Japanese, "40/150", "アーチャー")]
    [InlineData(77, LanguageNames.Korean, "77/150", "아누비스")]
    public void ItOpensAtTheHighestLevelReached_WithItsFigureAndTranslatedName(int highest, string language, string index,
        string name)
    {
        Open(highest, language);

        AssertPage(index, name, locked: false);
        Assert.Equal(MonsterAvatarsManager.Instance.GetAvatarId(highest), Library.Figure!.CatID);
        // The first page has nothing before it, so the previous button is hidden only for level 1.
        Assert.Equal(highest > 1, Library.ButtonPrev!.Owner.ActiveSelf);
        Assert.True(Library.ButtonNext!.Owner.ActiveSelf);
    }

    [Fact]
    public void ThePageAfterTheHighest_IsLocked_AndPagingBackShowsTheFigureAgain()
    {
        Open(1);

        Library.ButtonNext!.Click();
        // With level 1 as the highest, page 2 already counts as locked, and its name is replaced
        // by question marks.
        AssertPage("2/150", "???", locked: true);
        Tick();
        Assert.True(Library.ButtonPrev!.Owner.ActiveSelf);

        Library.ButtonPrev.Click();
        AssertPage("1/150", "Anubis", locked: false);
        Tick();
        Assert.False(Library.ButtonPrev.Owner.ActiveSelf);
    }

    /// <summary>
    /// From 148 the four steps pass 149 and 150 and must then stop. From 150 they must not move at
    /// all, and a stored level of 400 is held to the last page.
    /// </summary>
    [Theory]
    [InlineData(148)]
    [InlineData(150)]
    [InlineData(400)]
    public void PagingToTheLastLevel_HidesNext_And151NeverShows(int highest)
    {
        Open(highest);

        // The handler is called directly because the button is hidden on the last page, and a
        // click on it might not test the limit in the paging code.
        for (int i = 0; i < 4; i++) Library.OnButtonNextClick();
        Tick();

        Assert.Equal("150/150", Library.TextMonsterIndex!.Value);
        Assert.False(Library.ButtonNext!.Owner.ActiveSelf);
        // Page 150 is locked only for the player who reached 148; for 150 and 400 it is open.
        Assert.Equal(highest < 150, Library.ObjLocked!.ActiveSelf);
    }

    [Fact]
    public void TheBackdrop_ClosesIt_AndItNeverClosesByItself()
    {
        Open(5);
        // Waiting longer than the base countdown shows that this panel has none running.
        TickSeconds(UIPanelBase.CountdownSeconds + 1f);
        Assert.True(Library.Owner.ActiveSelf);

        Library.ButtonCloseShadow!.Click();

        Assert.False(Library.Owner.ActiveSelf);
    }
}
