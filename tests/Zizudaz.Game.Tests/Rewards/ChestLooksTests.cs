/*
 * Checks that panels and the daily calendar use the chest picture that ChestLooks gives for each
 * kind. The panel test loads a level, finds the panel through the HUD, gathers the sprite names of
 * its images and looks for the expected ones. The calendar test needs no level and compares
 * sprites reward by reward.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

/// <summary>Every place that shows a chest shows the painted chest of its kind.</summary>
public class ChestLooksTests : BoardWorld
{
    /// <summary>
    /// Three names have their own lookup; the rest must match a HudPanel member exactly, or
    /// Enum.Parse throws.
    /// </summary>
    private static SceneObject? Panel(string name) => name switch
    {
        "OpenChest" => HUD.Instance.panelOpenChest,
        "Shop" => HUD.Instance.panelShop,
        "DailyMissions" => HUD.Instance.PanelOf(HudButtons.DailyMissions),
        _ => HUD.Instance.PanelOf(Enum.Parse<HudPanel>(name)),
    };

    private static HashSet<string> SpritesOf(string panel)
    {
        // Inactive images count too, since the panels are searched without being opened. Images
        // with no sprite drop out, and repeats merge in the set.
        var images = new List<Image>();
        Panel(panel)!.GetBehavioursInChildren(images, includeInactive: true);
        return images.Select(i => i.Sprite).OfType<string>().ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// The last value asks for the open picture as well, which only the OpenChest case does.
    /// </summary>
    [Theory]
    [InlineData("OpenChest", new[] { ChestName.Common, ChestName.Rare, ChestName.Epic, ChestName.Legendary, ChestName.Mythic }, true)]
    [InlineData("Shop", new[] { ChestName.Common, ChestName.Rare, ChestName.Epic, ChestName.Legendary, ChestName.Mythic }, false)]
    [InlineData("PanelSpecailOffer", new[] { ChestName.Legendary, ChestName.Mythic, ChestName.Epic }, false)]
    [InlineData("PanelSpecailOffer2", new[] { ChestName.Legendary, ChestName.Epic }, false)]
    [InlineData("PanelBossDead", new[] { ChestName.Common }, false)]
    [InlineData("DailyMissions", new[] { ChestName.Common, ChestName.Rare }, false)]
    public void APanelShowingChests_ShowsThePaintedChestOfEachKind(string panel, ChestName[] kinds, bool open)
    {
        LoadLevel();
        var sprites = SpritesOf(panel);
        Assert.NotEmpty(sprites);
        foreach (var kind in kinds)
        {
            Assert.Contains(ChestLooks.Closed(kind), sprites);
            if (open) Assert.Contains(ChestLooks.Open(kind), sprites);
        }
        // The generic chest icon must not remain beside the painted ones.
        Assert.DoesNotContain("UI/Icons/Chest", sprites);
    }

    [Fact]
    public void TheCalendarsChestDays_ShowTheirChest()
    {
        // A chest reward that KindOf can't map gives null, and reading its Value fails the test.
        foreach (var day in Zizudaz.Progression.DailyBonusCalendar.Build().Where(d => Zizudaz.Progression.DailyBonusLooks.IsChest(d.reward)))
            Assert.Equal(ChestLooks.Closed(ChestLooks.KindOf(day.reward)!.Value), Zizudaz.Progression.DailyBonusLooks.Sprite(day.reward));
    }
}
