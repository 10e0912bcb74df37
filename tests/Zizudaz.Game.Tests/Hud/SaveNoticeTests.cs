/*
 * Drives the save notice through what the platform's saves report and reads back whether its panel
 * is up and what it says. A report shows on the notice after a Tick, so the tests tick between
 * reporting and checking.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>The notice the main screen shows for what the saves report.</summary>
public class SaveNoticeTests : BoardWorld
{
    /// <summary>
    /// Searches every root of the active scene on each read, so it works only once a level is
    /// loaded; First throws if no root holds the notice.
    /// </summary>
    private SaveNotice Notice => SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("SaveNotice")).First(o => o != null)!.GetBehaviour<SaveNotice>()!;

    private bool Shown => Notice.Panel.ActiveSelf;

    [Fact]
    public void CannotSave_IsToldOnce_WhileItKeepsFailing_AndWorkingAgainIsToldToo()
    {
        LoadLevel();
        Assert.False(Shown);

        Platform.Saves.ReportWriteFailed();
        Tick();
        Assert.True(Shown);
        Assert.Equal(SaveNotice.CannotSaveText, Notice.Message.Value);

        // A tenth of a second beyond the showing time makes sure the notice has run out.
        TickSeconds(SaveNotice.ShownSeconds + 0.1f);
        Assert.False(Shown);
        // Every later save fails too: nothing new to tell.
        Platform.Saves.ReportWriteFailed();
        Tick();
        Assert.False(Shown);

        Platform.Saves.ReportWriteSucceeded();
        Tick();
        Assert.True(Shown);
        Assert.Equal(SaveNotice.SavingWorksText, Notice.Message.Value);
        // Dismissing hides the panel at once, with no Tick in between.
        Notice.Dismiss.Click();
        Assert.False(Shown);
    }

    [Theory]
    [InlineData("English", false, "Your save was damaged", "The damaged copy was kept at: /data/progress.sav.corrupt-1")]
    [InlineData("Japanese", false, "セーブデータが壊れて", "壊れたデータの保存先：/data/progress.sav.corrupt-1")]
    [InlineData("Korean", false, "저장 데이터가 손상", "손상된 사본의 위치: /data/progress.sav.corrupt-1")]
    [InlineData("English", true, "The store's record of your purchases", "The damaged copy was kept at: /data/progress.sav.corrupt-1")]
    [InlineData("Japanese", true, "ストアの購入データが壊れて", "壊れたデータの保存先：/data/progress.sav.corrupt-1")]
    [InlineData("Korean", true, "상점의 구매 데이터가 손상", "손상된 사본의 위치: /data/progress.sav.corrupt-1")]
    public void ADamagedSaveOrPurchaseRecordWithoutBackup_SaysWhereTheDamagedCopyIs_InThePlayersLanguage(string language,
        bool purchases, string start, string end)
    {
        // The damage is reported before the level is loaded, so the notice has to pick up a report
        // older than itself. Only the start and end of the message are compared, and the end must
        // carry the reported path.
        Progress.game.CurrentLanguage = language;
        if (purchases) Platform.Saves.ReportPurchasesDamaged("/data/progress.sav.corrupt-1");
        else Platform.Saves.ReportDamagedWithoutBackup("/data/progress.sav.corrupt-1");
        LoadLevel();
        LocalizationManager.Instance.ChangeLanguage(language);
        Tick();

        Assert.True(Shown);
        Assert.StartsWith(start, Notice.Message.Value);
        Assert.EndsWith(end, Notice.Message.Value);
    }
}
