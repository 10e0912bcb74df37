/*
 * Drives the promo code panel as a player would: open the settings, open the panel, type a code
 * and submit it. OpenPromoPanel and Submit carry out these steps and Message reads the answer. The
 * outcome is then checked in the saved game's crystals and used-code flags, which must outlast a
 * restart.
 */
using Zizudaz.Core;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>Promo codes: built into the game, matched exactly, used once per saved game.</summary>
public sealed class PromoCodeTests : SettingsWorld
{
    private UIPanelPromoCode OpenPromoPanel()
    {
        OpenSettings().ButtonPromoCode!.Click();
        Tick();
        var panel = Settings.PanelPromoCode!;
        Assert.Same(panel, HUD.Instance.OpenPanels.Top);
        return panel;
    }

    private static void Submit(UIPanelPromoCode panel, string text)
    {
        panel.Input!.Text = text;
        panel.ButtonSubmitCode!.Click();
    }

    /// <summary>
    /// Returns null while the message object is hidden, so text left over in the hidden label does
    /// not count as a message.
    /// </summary>
    private static string? Message(UIPanelPromoCode panel) =>
        panel.ObjFailedPromoCode!.ActiveSelf ? panel.TextFailedPromoCode!.Value : null;

    [Fact]
    public void TheTable_HasDistinctCodes_EachWithItsOwnFlagInsideTheSavedList()
    {
        var codes = PromoCodes.All;

        Assert.Equal(codes.Count, codes.Select(c => c.Code).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(codes.Count, codes.Select(c => c.FlagIndex).Distinct().Count());
        // FlagIndex is a position in the saved list of used codes. Two codes sharing an index
        // would use each other up, and one outside the range would have no place in the list.
        Assert.All(codes, c => Assert.InRange(c.FlagIndex, 0, Progress.PromoCodeCount - 1));
        // The exclusive or demands exactly one reward: a code with both crystals and a chest
        // fails, and so does one with neither.
        Assert.All(codes, c => Assert.True(c.Crystals > 0 ^ c.Chest != null, $"{c.Code} grants one reward"));
    }

    [Theory]
    [InlineData("ZIZUDAZ ")]
    [InlineData(" ZIZUDAZ")]
    [InlineData("zizudaz")]
    [InlineData("ZIZUDA")]
    [InlineData("")]
    public void ACodeThatIsNotExactlyInTheTable_IsInvalid_AndGrantsNothing(string typed)
    {
        var panel = OpenPromoPanel();
        int crystals = Progress.game.Crystals;

        Submit(panel, typed);

        Assert.Equal("INVALID CODE", Message(panel));
        Assert.Equal(crystals, Progress.game.Crystals);
        // A rejected code must not mark any flag, or it would use up a real code.
        Assert.DoesNotContain(true, Progress.game.PromoCodesUsed);
    }

    [Fact]
    public void ACode_PaysOnce_AndAgainSaysItIsUsed_GrantingNothing_AlsoInTheNextRun()
    {
        var panel = OpenPromoPanel();
        int crystals = Progress.game.Crystals;

        Submit(panel, "ZIZUDAZ");
        Assert.Null(Message(panel));
        Assert.Equal(crystals + 100, Progress.game.Crystals);
        // This code owns flag 0, and the flag is what turns the second attempt down.
        Assert.True(Progress.game.PromoCodesUsed[0]);

        Submit(panel, "ZIZUDAZ");
        Assert.Equal("CODE ALREADY USED", Message(panel));
        Assert.Equal(crystals + 100, Progress.game.Crystals);

        // The flag reaches the next run only through the save, so it must be written before the
        // restart.
        Progress.Save();
        Restart();
        panel = OpenPromoPanel();
        Submit(panel, "ZIZUDAZ");
        Assert.Equal("CODE ALREADY USED", Message(panel));
        Assert.Equal(crystals + 100, Progress.game.Crystals);

        Submit(panel, "BEARHUG");
        // A different code still pays after the refusals: 100 from the first plus 250 from this
        // one makes 350.
        Assert.Equal(crystals + 350, Progress.game.Crystals);
    }

    [Fact]
    public void AMessage_StaysThreeSeconds_ANewOneStartsThemAgain_AndReopeningClearsFieldAndMessage()
    {
        var panel = OpenPromoPanel();
        Submit(panel, "nope");
        TickSeconds(2f);
        Submit(panel, "nope");
        // Four seconds after the first message and two after the second. A timer that was not
        // restarted would have hidden the text at three seconds; the restarted one runs until
        // five, so it is gone at 5.1.
        TickSeconds(2f);
        Assert.Equal("INVALID CODE", Message(panel));
        TickSeconds(1.1f);
        Assert.Null(Message(panel));

        Submit(panel, "nope");
        // The panel is closed while the message is still showing, so the cleared state afterwards
        // comes from reopening and not from the timer.
        panel.Close(false);
        Settings.ButtonPromoCode!.Click();
        Assert.Null(Message(panel));
        Assert.Equal("", panel.Input!.Text);
    }
}
