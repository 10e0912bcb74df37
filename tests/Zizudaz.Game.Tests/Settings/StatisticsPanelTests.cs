/*
 * Fills the saved progress with known figures, opens the statistics from the settings and reads
 * the lines back as text. Line finds a value by its key, so the same lookups serve each language.
 * One test covers the formatting of the figures, the other changes the progress while the panel is
 * open and lets time pass. The starting progress is set up first, because the figures are written
 * onto it before the level loads.
 */
using Zizudaz.Core;
using Zizudaz.Progression;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The statistics panel, opened from the settings: every line from the saved progress, kept up to date while open.</summary>
public sealed class StatisticsPanelTests : SettingsWorld
{
    /// <summary>
    /// Values and Lines are paired by position, so their order has to match. The key is the
    /// untranslated name, whatever language is shown; an unknown one gives index -1 and throws.
    /// </summary>
    private static string Line(UIPanelStatistics panel, string key) => panel.Values[UIPanelStatistics.Lines.ToList().IndexOf(key)].Value;

    [Theory]
    [InlineData(LanguageNames.English, "27 h 5 min")]
    [InlineData(LanguageNames.Japanese, "27時間5分")]
    [InlineData(LanguageNames.Korean, "27시간 5분")]
    public void TheSettingsButton_OpensTheStatistics_WithEveryLineFromTheSave_InTheChosenLanguage(string language, string playTime)
    {
        Progress.SetupStartingProgressData();
        var g = Progress.game;
        g.CurrentLanguage = language;
        g.TutorialStep = GameSettings.TutorialComplete;
        g.HighestLevel = 1234;
        g.MaxMonsterLevel = 31;
        g.TotalCoinsGained = new BigNumber(2.5, "T");
        g.TimeFirstLaunch = new DateTime(2025, 11, 7, 8, 30, 0, DateTimeKind.Local);
        var s = g.Statistics;
        // 97,559 seconds. The odd 59 must be dropped, not rounded up: the line reads 5 minutes,
        // not 6.
        s.PlaySeconds = 27 * 3600 + 5 * 60 + 59;
        s.Merges = 123456;
        s.FightsLost = 7;
        // Differs from the coins gained above, so mixing up the all-time line and the line for
        // this prestige would fail.
        s.CoinsEarned = new BigNumber(4.75, "aa");
        s.Prestiges = 2;
        s.ChestsOpened = 12;

        var settings = OpenSettings();
        settings.ButtonStatistics!.Click();
        Tick();

        var panel = settings.PanelStatistics!;
        Assert.Same(panel, HUD.Instance.OpenPanels.Top);
        Assert.Equal(playTime, Line(panel, "Play time"));
        Assert.Equal("123,456", Line(panel, "Merges"));
        Assert.Equal("7", Line(panel, "Boss fights lost"));
        Assert.Equal("1,234", Line(panel, "Highest level"));
        Assert.Equal("31", Line(panel, "Highest monster"));
        Assert.Equal(new BigNumber(4.75, "aa").ToString(), Line(panel, "Coins earned (all time)"));
        Assert.Equal(new BigNumber(2.5, "T").ToString(), Line(panel, "Coins earned this prestige"));
        Assert.Equal("2", Line(panel, "Prestiges"));
        Assert.Equal("12", Line(panel, "Chests opened"));
        Assert.Equal("2025-11-07", Line(panel, "First played"));
    }

    [Fact]
    public void WhileOpen_TheLinesFollowThePlay_AndThePanelStaysUntilClosed()
    {
        Progress.SetupStartingProgressData();
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
        var settings = OpenSettings();
        settings.ButtonStatistics!.Click();
        Tick();
        var panel = settings.PanelStatistics!;

        // Set after the panel opened, so the line can reach 41 only if the panel refreshes itself.
        Progress.game.Statistics.Merges = 41;
        // Past the panels' countdown and past the first minute of the board's clock.
        TickSeconds(61f);

        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal("41", Line(panel, "Merges"));
        // The 61 seconds come from the running game, not from a preset figure: one full minute is
        // shown and the spare second is dropped.
        Assert.Equal("0 h 1 min", Line(panel, "Play time"));
        panel.ButtonClose!.Click();
        Tick();
        Assert.False(panel.Owner.ActiveSelf);
    }
}
