using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>The main screen's table: every row has a place of its own on the screen, and every caption a text.</summary>
public class HudButtonsTests
{
    private static HudButtonRow Row(string name, HudSlot slot) => new() { Name = name, Slot = slot, Icon = "Gear" };

    // A new row "Statistics" beside "Settings": with no slot, off the grid, on a slot already taken, or on an offer
    // button's slot.
    public static TheoryData<HudSlot, bool> Misplaced => new()
    {
        { default, false },
        { HudSlot.Left(HudSlot.SideColumns, 0), false },
        { HudSlot.Right(0, HudSlot.SideRows), false },
        { HudSlot.Bottom(-1), false },
        { HudSlot.Left(0, 0), true },
        { HudButtons.SpecialOfferSlot, false },
        { HudButtons.NoAdsSlot, false },
    };

    [Theory]
    [MemberData(nameof(Misplaced))]
    public void ARowWithoutAPlaceOfItsOwn_IsRefused_NamingTheRow(HudSlot slot, bool namesTheOtherRow)
    {
        var rows = new[] { Row("Settings", HudSlot.Left(0, 0)), Row("Statistics", slot) };

        var error = Assert.Throws<InvalidOperationException>(() => HudButtons.Checked(rows));

        Assert.Contains("Statistics", error.Message);
        Assert.Equal(namesTheOtherRow, error.Message.Contains("Settings", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGamesTable_HasEveryRowOnItsOwnSlot_InTableOrder()
    {
        Assert.Same(HudButtons.Rows, HudButtons.Checked(HudButtons.Rows));
        Assert.Equal(Enumerable.Range(0, HudButtons.Rows.Count), HudButtons.Rows.Select(r => r.Index));
    }

    [Fact]
    public void EveryCaptionOfTheTable_HasALocalisationRow()
    {
        var keys = LocalizationTable.Rows.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        var missing = HudButtons.Rows.Where(r => r.Caption != null && !keys.Contains(r.Caption)).Select(r => $"{r}: {r.Caption}");

        Assert.Empty(missing);
    }
}
