using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

/// <summary>Every place that shows a chest shows the painted chest of its kind.</summary>
public class ChestLooksTests : BoardWorld
{
    private static HashSet<string> SpritesOf(HudPanel panel)
    {
        var images = new List<Image>();
        HUD.Instance.PanelOf(panel)!.GetBehavioursInChildren(images, includeInactive: true);
        return images.Select(i => i.Sprite).OfType<string>().ToHashSet(StringComparer.Ordinal);
    }

    [Theory]
    [InlineData(HudPanel.PanelOpenChest, new[] { ChestName.Common, ChestName.Rare, ChestName.Epic, ChestName.Legendary, ChestName.Mythic }, true)]
    [InlineData(HudPanel.PanelShop, new[] { ChestName.Common, ChestName.Rare, ChestName.Epic, ChestName.Legendary, ChestName.Mythic }, false)]
    [InlineData(HudPanel.PanelSpecailOffer, new[] { ChestName.Legendary, ChestName.Mythic, ChestName.Epic }, false)]
    [InlineData(HudPanel.PanelSpecailOffer2, new[] { ChestName.Legendary, ChestName.Epic }, false)]
    [InlineData(HudPanel.PanelBossDead, new[] { ChestName.Common }, false)]
    [InlineData(HudPanel.PanelDailyMissions, new[] { ChestName.Common, ChestName.Rare }, false)]
    public void APanelShowingChests_ShowsThePaintedChestOfEachKind(HudPanel panel, ChestName[] kinds, bool open)
    {
        LoadLevel();
        var sprites = SpritesOf(panel);
        Assert.NotEmpty(sprites);
        foreach (var kind in kinds)
        {
            Assert.Contains(ChestLooks.Closed(kind), sprites);
            if (open) Assert.Contains(ChestLooks.Open(kind), sprites);
        }
        Assert.DoesNotContain("UI/Icons/Chest", sprites);
    }

    [Fact]
    public void TheCalendarsChestDays_ShowTheirChest()
    {
        foreach (var day in Zizudaz.Progression.DailyBonusCalendar.Build().Where(d => Zizudaz.Progression.DailyBonusLooks.IsChest(d.reward)))
            Assert.Equal(ChestLooks.Closed(ChestLooks.KindOf(day.reward)!.Value), Zizudaz.Progression.DailyBonusLooks.Sprite(day.reward));
    }
}
