/*
 * Checks how the shop, the boss reward and the HUD column look once something is owned, missing or
 * not yet due. Each test writes the saved state first, then loads the level and reads texts,
 * visibility or positions from the built scene. The layout checks work in world units, where a
 * larger Y is higher up; Top and Bottom give a widget's edges in those units.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Shop;
using Zizudaz.Game.Tests.Timed;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>What is done reads as done: a bought one-time item, a boss reward without its chest, a hidden daily bonus.</summary>
public sealed class ListsFlowTests : TimedWorld
{
    private static HUD Hud => HUD.Instance;

    public ListsFlowTests() => Platform.Purchases = new FakePurchaseStore();

    [Fact]
    public void ABoughtOneTimeShopItem_SaysItIsOwned_AndCannotBePressed()
    {
        Progress.settings.IsNoAds = true;
        LoadLevel();
        Hud.ShowShop(ShopStage.Start);
        Tick();
        var shop = Hud.panelShop!.GetBehaviour<UIPanelShop>()!;

        // The shop's item list is indexed by the numeric value of ShopItem, so the order of the
        // enum and of the list must agree.
        var noAds = shop.Items[(int)ShopItem.NoAds]!;
        Assert.Equal("Owned", noAds.TextPrice.Value);
        Assert.False(noAds.Button.Interactable);
        // A pack that can be bought again keeps its price.
        Assert.Equal("$1.99", shop.Items[(int)ShopItem.Gems1]!.TextPrice.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossRewardWithoutAChest_LeavesNoGap_TheButtonsTakeItsPlace(bool chest)
    {
        // The chest is part of the reward only while the first chest has not been opened, hence
        // the negation.
        Progress.game.OpenedFirstChest = !chest;
        LoadLevel();
        Hud.ShowBossDeadPanel(new BigNumber(100), 5);
        Tick();
        var panel = Hud.PanelBossDead!;
        float crystalsBottom = Bottom(panel.TextCrystals!.Owner.Parent!.GetBehaviour<Widget>()!);
        float claimTop = Top(panel.ButtonClose!);
        var frame = panel.Owner.Find("Frame")!.GetBehaviour<Widget>()!;
        float stripBottom = Bottom(panel.TextTimer!.Owner.Parent!.Find("Band")!.GetBehaviour<Widget>()!);

        Assert.Equal(chest, panel.ObjRewardChest!.ActiveSelf);
        // Distance from the lower edge of the crystals row down to the upper edge of the claim
        // button; it would turn negative if they overlapped.
        float gap = crystalsBottom - claimTop;
        // With the chest, the gap has to exceed the chest row's height, converted from pixels to
        // world units. Without it, between 0.1 and 0.9 units must remain, so the rows neither
        // touch nor leave a hole.
        if (chest) Assert.True(gap > BossRewardPanelBuilder.ChestRowPixels / Canvas.PixelsPerUnit, "room for the chest: " + gap);
        else Assert.InRange(gap, 0.1f, 0.9f);
        // The countdown strip still lies inside the frame, just above its lower edge.
        Assert.InRange(stripBottom - Bottom(frame), 0f, 0.3f);
    }

    [Fact]
    public void TheDailyBonusSlot_ClosesUpWhileTheButtonIsHidden()
    {
        var game = Progress.game;
        // A bonus due in five hours and already collected for its day keeps the button hidden at
        // load.
        game.timeNextDailyBonus = Clock.Now.AddHours(5);
        game.DailyGotBonus = game.DailyBonusDay;
        LoadLevel();
        var achievements = Hud.ButtonAchievements!.Owner;
        // Inside this test the local function hides the Canvas class, which is why its body needs
        // the full name.
        Vector2 Canvas(HudSlot slot) => Zizudaz.Engine.Canvas.CanvasToWorld(slot.CanvasCentre);

        Assert.False(Hud.PanelDaillyBonus!.ActiveSelf);
        // Left takes column, then row: while the bonus is hidden, the achievements button stands
        // in row 1, the bonus's own place.
        Assert.Equal(Canvas(HudSlot.Left(0, 1)), new Vector2(achievements.LocalPosition.X, achievements.LocalPosition.Y));

        game.timeNextDailyBonus = Clock.Now.AddSeconds(-1);
        // Called directly, with no tick after it, so showing the bonus and moving achievements
        // down to row 2 must both happen within this call.
        Hud.CheckDailyBonus();

        Assert.True(Hud.PanelDaillyBonus.ActiveSelf);
        Assert.Equal(Canvas(HudSlot.Left(0, 2)), new Vector2(achievements.LocalPosition.X, achievements.LocalPosition.Y));
        var bonus = Hud.ButtonDailyBonus!.Owner;
        Assert.Equal(Canvas(HudSlot.Left(0, 1)), new Vector2(bonus.LocalPosition.X, bonus.LocalPosition.Y));
    }

    /// <summary>
    /// The half height is scaled and converted from pixels to world units, on the premise that
    /// WorldPosition is the widget's centre.
    /// </summary>
    private static float Top(Widget w) => w.Owner.WorldPosition.Y + w.Size.Y * w.Owner.WorldScale.Y * 0.5f / Canvas.PixelsPerUnit;
    private static float Bottom(Widget w) => w.Owner.WorldPosition.Y - w.Size.Y * w.Owner.WorldScale.Y * 0.5f / Canvas.PixelsPerUnit;
}
