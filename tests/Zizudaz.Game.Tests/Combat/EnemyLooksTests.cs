/*
 * Measures what the player sees on the loaded level: popups and captions must not cover other
 * widgets, and a tap must animate the enemy without touching the rules. Layout tests turn each
 * widget into a world-space rectangle with Rect and compare pairs with Overlaps. LoadLevel has to
 * run first, because the widgets are looked up in the scene it creates.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Boss;

namespace Zizudaz.Game.Tests.Combat;

/// <summary>Looks of the enemy area with a rule behind them, on the whole game scene.</summary>
public class EnemyLooksTests : BossWorld
{
    [Fact]
    public void MonsterCoinPopup_NeverCoversALevelBadge_OverItsWholeLife()
    {
        LoadLevel(11, 3, 3, 3, 3, 3, 3, 3, 3);
        // Badges are measured once, before the popup starts, and so are taken as standing still;
        // the popup moves and scales, so its rectangles are taken anew on each frame.
        var badges = Gameplay.Monsters.Select(m => Rect(m.Owner.FindDeep("LevelBadge")!.GetBehaviour<Image>()!, 1f)).ToList();
        var monster = Gameplay.MergeSlots[5].MonsterAssigned!;
        var popup = MoneyPopupsManager.Instance.MonstersIncome[5];

        MoneyPopupsManager.Instance.ShowMonsterIncome(monster, new Zizudaz.Core.BigNumber(123456));
        while (popup.IsShowing)
        {
            float scale = popup.Owner.LocalScale.X;
            var coin = Rect(popup.Owner.Find("Icon")!.GetBehaviour<Image>()!, scale);
            var text = Rect(popup.TextIncome, scale);
            foreach (var badge in badges)
            {
                Assert.False(Overlaps(coin, badge), $"coin over a badge at scale {scale}");
                Assert.False(Overlaps(text, badge), $"text over a badge at scale {scale}");
            }
            Tick();
        }
    }

    [Fact]
    public void TappingTheEnemy_SquashesIt_AndPopsABurst_WithoutChangingARule()
    {
        LoadLevel(11, 3, 3);
        var area = Enemies.Enemy.Owner.FindDeep("EnemyTapArea")!;
        var answer = area.GetBehaviour<EnemyTapResponse>()!;
        var picture = Enemies.Enemy.ImageAvatar.Owner;

        area.GetBehaviour<Button>()!.Click();
        // One frame lets the squash take effect before the scale is read.
        Tick();

        Assert.True(answer.IsSquashing);
        Assert.NotEqual(Vector2.One, picture.LocalScale);
        Assert.True(area.Find("TapBurst")!.ActiveSelf);
        // The tap is an answer, not a second boost button.
        Assert.DoesNotContain(Gameplay.Monsters, m => m.IsAttackSpeedBoost);

        // Half a second has to cover both the squash and the burst, and the scale must return to
        // exactly one so that repeated taps cannot leave the picture deformed.
        TickSeconds(0.5f);
        Assert.False(answer.IsSquashing);
        Assert.Equal(Vector2.One, picture.LocalScale);
        Assert.False(area.Find("TapBurst")!.ActiveSelf);
    }

    [Fact]
    public void EnemyCaptions_StayClearOfEverySideButtonAndItsCaption()
    {
        LoadLevel(11, 3);
        var side = Zizudaz.UI.HUD.Instance.Owner.FindDeep("SideButtons")!;
        var widgets = new List<Widget>();
        // Hidden widgets are included, so a caption may not sit where a button that is switched
        // off now could appear later.
        side.GetBehavioursInChildren(widgets, includeInactive: true);
        Assert.NotEmpty(widgets);

        foreach (var caption in new[] { Enemies.TextEnemyLevel!, Enemies.TextEnemyName! })
        foreach (var widget in widgets)
            Assert.False(Overlaps(Rect(caption, 1f), Rect(widget, 1f)), $"{caption.Owner.Name} over {widget.Owner.Parent!.Name}/{widget.Owner.Name}");
    }

    /// <summary>
    /// Converts the widget's size from pixels to world units around its centre: at 100 pixels per
    /// unit and scale 1, a width of 200 reaches 1 unit to each side. Size does not include the
    /// object's scale, so the caller passes it in.
    /// </summary>
    private static (Vector2 min, Vector2 max) Rect(Widget widget, float scale)
    {
        var centre = widget.Owner.WorldPosition;
        var half = widget.Size * (0.5f * scale / Canvas.PixelsPerUnit);
        return (new Vector2(centre.X, centre.Y) - half, new Vector2(centre.X, centre.Y) + half);
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: spans 0 to 1 and 1 to 2 share an edge but do not
    /// overlap.
    /// </summary>
    private static bool Overlaps((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
