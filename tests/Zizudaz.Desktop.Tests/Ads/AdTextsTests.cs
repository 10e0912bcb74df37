/*
 * Checks that the ad texts follow the game's language. The language is shared static state, so the
 * test saves it and restores it in a finally block, even when an assertion fails. Texts are read
 * after Refresh, which follows each change of language.
 */
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Desktop.Tests.Ads;

public class AdTextsTests
{
    [Fact]
    public void OverlayTexts_FollowTheChosenLanguage_CountdownIncluded()
    {
        string before = Progress.game.CurrentLanguage;
        try
        {
            // The 5 seconds given here are the upper end for the numbers below: 99 reads as 5, and
            // -1 as 0.
            var texts = new AdTexts(5f);
            Progress.game.CurrentLanguage = "English";
            texts.Refresh();
            Assert.Equal("Ad \u2022 Try Zizudaz Deluxe", texts.BannerLine);
            Assert.Equal("Reward in 5 s", texts.RewardIn(5));
            Assert.Equal("Play free", texts.Action(0));

            Progress.game.CurrentLanguage = "Japanese";
            texts.Refresh();
            Assert.Equal(Row("Ad \u2022 Try Zizudaz Deluxe").Japanese, texts.BannerLine);
            Assert.Equal("報酬まであと3秒", texts.RewardIn(3));
            Assert.Equal(Row("Play free").Japanese, texts.Action(0));
            Assert.Equal(LocalizationManager.Instance.FontJapanese, texts.FontId);

            Progress.game.CurrentLanguage = "Korean";
            texts.Refresh();
            Assert.Equal(Row("Advertisement").Korean, texts.Title);
            Assert.Equal("2초 후 광고 종료", texts.EndsIn(2));
            // Seconds beyond the countdown read as its ends.
            Assert.Equal("5초 후 보상", texts.RewardIn(99));
            Assert.Equal("0초 후 보상", texts.RewardIn(-1));
        }
        finally
        {
            Progress.game.CurrentLanguage = before;
        }
    }

    /// <summary>
    /// First throws when the key is missing, so a renamed row fails the test.
    /// </summary>
    private static LocalizationRow Row(string key) => LocalizationTable.Rows.First(row => row.Key == key);
}
