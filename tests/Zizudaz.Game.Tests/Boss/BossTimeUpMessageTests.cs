/*
 * Checks that the time-up message appears, in the player's language, only when the countdown ends
 * the fight.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Boss;

public class BossTimeUpMessageTests : BossWorld
{
    [Theory]
    [InlineData("English", "Time's up!")]
    [InlineData("Japanese", "時間切れ！")]
    [InlineData("Korean", "시간 초과!")]
    public void TimerRunningOut_SaysTimesUp_InThePlayersLanguage_ThenTheMessageGoes(string language, string expected)
    {
        Progress.game.CurrentLanguage = language;
        LoadLevel(49, 1, 2);
        StartFight();
        var message = Fight.TimeUpMessage!;
        Assert.False(message.IsShowing);

        TickSeconds(20f);

        Assert.True(message.IsShowing);
        Assert.Equal(expected, message.Owner.FindDeep("TextTimeUp")!.GetBehaviour<Text>()!.Value);
        // The message has to disappear by itself within 2.5 seconds.
        TickSeconds(2.5f);
        Assert.False(message.IsShowing);
    }

    [Fact]
    public void RetreatOrDefeatedBoss_SaysNothingAboutTime()
    {
        LoadLevel(49, 1, 2);
        StartFight();
        Fight.ButtonRetreat!.Click();
        TickSeconds(1f);
        Assert.False(Fight.TimeUpMessage!.IsShowing);

        StartFight();
        DefeatBoss();
        // A full regular fight's time after the victory, so a countdown still running would have
        // brought the message up.
        TickSeconds(20f);
        Assert.False(Fight.TimeUpMessage.IsShowing);
    }
}
