using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The table of the main screen: one row per feature, with its slot, looks, marker and panel. The scene lays out
/// and builds whatever the table holds; a new feature is its panel's file plus one row here (plus its texts).
/// Rows that other screens name have a field; a row nobody names can stand in <see cref="Rows"/> alone.
/// </summary>
public static class HudButtons
{
    private static readonly Rgba Violet = Rgba.FromHex("#A070E8");
    private static readonly Rgba VioletDark = Rgba.FromHex("#5E3CA8");

    public static readonly HudButtonRow Settings = new()
    {
        Name = "Settings", Slot = HudSlot.Left(0, 0), Icon = "Gear", Caption = "Settings",
        Face = Theme.TextMuted, Outline = Theme.TextDark,
        BuildPanel = root => SettingsPanelBuilder.Build(root).Owner, Click = h => h.OnButtonSettingsClick(),
    };

    public static readonly HudButtonRow Ranking = new()
    {
        Name = "Ranking", Slot = HudSlot.Left(1, 0), Icon = "Trophy", Caption = "Ranking",
        Face = Theme.Gold, Outline = Theme.GoldDark,
        BuildPanel = root => LeaderboardPanelBuilder.Build(root).Owner, Click = h => h.OnButtonRankingClick(),
    };

    public static readonly HudButtonRow DailyBonus = new()
    {
        Name = "DailyBonus", Slot = HudSlot.Left(0, 1), Icon = "Gift", Caption = "daily_bonus_caption",
        Face = Theme.Danger, Outline = Theme.DangerDark, Marker = true, Group = HudGroup.DailyBonus, Pulses = true,
        BuildPanel = root => DailyBonusPanelBuilder.Build(root).Owner, Click = h => h.OnButtonDailyBonusClick(),
    };

    public static readonly HudButtonRow DailyMissions = new()
    {
        Name = "DailyMissions", Slot = HudSlot.Left(1, 1), Icon = "Scroll", Caption = "Quests",
        Face = Theme.ButtonSecondary, Outline = Theme.ButtonSecondaryOutline, Marker = true,
        BuildPanel = root => DailyMissionsPanelBuilder.Build(root).Owner, Click = h => h.OnButtonDailyMissionsClick(),
    };

    public static readonly HudButtonRow Achievements = new()
    {
        Name = "Achievements", Slot = HudSlot.Left(0, 2), Icon = "Medal", Caption = "Awards",
        Face = Theme.Mana, Outline = Theme.ManaDark, Marker = true,
        BuildPanel = root => AchievementsPanelBuilder.Build(root).Owner, Click = h => h.OnButtonAchievementsClick(),
    };

    public static readonly HudButtonRow Library = new()
    {
        Name = "Library", Slot = HudSlot.Left(1, 2), Icon = "Book", Caption = "Library",
        BuildPanel = root => LibraryPanelBuilder.Build(root).Owner, Click = h => h.OnButtonLibraryClick(),
    };

    public static readonly HudButtonRow Vault = new()
    {
        Name = "Vault", Slot = HudSlot.Right(0, 0), Icon = "Vault", Caption = "Vault",
        Face = Theme.CrystalDark, Outline = Theme.TextDark,
        BuildPanel = root => VaultPanelBuilder.Build(root).Owner, Click = h => h.OnbuttonVaultClick(),
    };

    public static readonly HudButtonRow Prestige = new()
    {
        Name = "Prestige", Slot = HudSlot.Right(1, 0), Icon = "Star", Caption = "Prestige",
        Face = Violet, Outline = VioletDark,
        BuildPanel = root => PrestigePanelBuilder.Build(root).Owner, Click = h => h.OnButtonPrestigeClick(),
    };

    public static readonly HudButtonRow Collections = new()
    {
        Name = "Collections", Slot = HudSlot.Right(0, 1), Icon = "Cards", Caption = "Collections",
        Face = Theme.ButtonSecondary, Outline = Theme.ButtonSecondaryOutline, Marker = true,
        BuildPanel = root => CollectionsPanelBuilder.Build(root).Owner, Click = h => h.OnButtonCollectionsClick(),
    };

    public static readonly HudButtonRow OpenPuzzle = new()
    {
        Name = "OpenPuzzle", Slot = HudSlot.Right(1, 1), Icon = "Puzzle", Caption = "Puzzle",
        BuildPanel = root => PuzzlePanelBuilder.Build(root).Owner, Click = h => h.OnbuttonOpenPuzzleClick(),
    };

    public static readonly HudButtonRow Upgrades = new()
    {
        Name = "Upgrades", Slot = HudSlot.Bottom(0), Icon = "ArrowUp", Caption = "Upgrades", Marker = true,
        BuildPanel = root => UpgradePanelBuilder.Build(root, root.FindDeep("ButtonSummonUnit")?.GetBehaviour<ButtonSummonUnit>()).Owner,
        Click = h => h.OnButtonUpgradesClick(),
    };

    public static readonly HudButtonRow Store = new()
    {
        Name = "Store", Slot = HudSlot.Bottom(1), Icon = "Bag", Caption = "Shop",
        Face = Theme.ButtonSecondary, Outline = Theme.ButtonSecondaryOutline,
        BuildPanel = root => ShopPanelBuilder.Build(root).Owner, Click = h => h.OnButtonStoreClick(),
    };

    public static readonly HudButtonRow AutoMerge = new()
    {
        Name = "AutoMerge", Slot = HudSlot.Bottom(2), Icon = "AutoMerge", Caption = "Auto Merge",
        Face = Theme.Mana, Outline = Theme.ManaDark, Group = HudGroup.General,
        BuildPanel = root => AutoMergePanelBuilder.Build(root).Owner, Click = h => h.OnButtonAutoMergeClick(),
    };

    // A free Mythic chest at every tap: a tool for testing the chests, not a reward for players. Its panel is the
    // chest opening that every other reward uses too.
    public static readonly HudButtonRow OpenRandomChest = new()
    {
        Name = "OpenRandomChest", Slot = HudSlot.Bottom(3), Icon = "Chest", Caption = "Chests",
        Face = Violet, Outline = VioletDark, Pulses = true, DeveloperOnly = true,
        BuildPanel = root => OpenChestPanelBuilder.Build(root).Owner, Click = h => h.OnButtonOpenRandomChestClick(),
    };

    public static readonly HudButtonRow MoreCoins = new()
    {
        Name = "MoreCoins", Slot = HudSlot.CoinPill, Icon = "Plus", OpensPanelOf = Store, Click = h => h.OnButtonPlusMoneyClick(),
    };

    public static readonly HudButtonRow MoreGems = new()
    {
        Name = "MoreGems", Slot = HudSlot.CrystalPill, Icon = "Plus", OpensPanelOf = Store, Click = h => h.OnButtonPlusGemsClick(),
    };

    /// <summary>
    /// The slots of the offer buttons, which handle their own clicks and come and go with the offers
    /// (<see cref="Zizudaz.Services.SpecialOfferButtonBuilder"/>): no row may take them.
    /// </summary>
    public static readonly HudSlot SpecialOfferSlot = HudSlot.Right(0, 2);
    public static readonly HudSlot NoAdsSlot = HudSlot.Right(1, 2);

    /// <summary>Every feature of the main screen, checked once: each has a slot of its own.</summary>
    public static readonly IReadOnlyList<HudButtonRow> Rows = Numbered(Checked(
    [
        DailyBonus, Settings, Upgrades, Store, MoreCoins, MoreGems, AutoMerge, DailyMissions, Achievements, Library,
        Prestige, Vault, Collections, OpenRandomChest, OpenPuzzle, Ranking,
    ]));

    /// <summary>
    /// Refuses a table the screen cannot lay out: a row without a slot on the screen, two rows on one slot, a row on
    /// an offer button's slot, a row whose panel belongs to a row outside the table. The message names the row.
    /// </summary>
    public static IReadOnlyList<HudButtonRow> Checked(IReadOnlyList<HudButtonRow> rows)
    {
        var taken = new Dictionary<HudSlot, string>
        {
            [SpecialOfferSlot] = "the special-offer button",
            [NoAdsSlot] = "the no-ads button",
        };
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.Slot.IsOnScreen)
                throw new InvalidOperationException($"main-screen row {row.Name}: no place on the screen ({row.Slot})");
            if (taken.TryGetValue(row.Slot, out var other))
                throw new InvalidOperationException($"main-screen row {row.Name} sits at {row.Slot}, where {other} sits");
            if (row.OpensPanelOf is { } owner && !rows.Contains(owner))
                throw new InvalidOperationException($"main-screen row {row.Name}: opens the panel of {owner.Name}, which is not in the table");
            taken.Add(row.Slot, "row " + row.Name);
        }
        return rows;
    }

    private static IReadOnlyList<HudButtonRow> Numbered(IReadOnlyList<HudButtonRow> rows)
    {
        for (int i = 0; i < rows.Count; i++) rows[i].Index = i;
        return rows;
    }
}
