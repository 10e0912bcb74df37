using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// The units of the board in the "Level" scene: the monster template, the spawner with its portal mark,
/// and the summon button under the board.
/// </summary>
public static class BoardUnitsBuilder
{
    /// <summary>
    /// Where the summon button sits: centred in the 145 px strip between the board's lower edge (y −7.05) and the
    /// banner's top (y −8.5), so its ring touches neither.
    /// </summary>
    public static readonly Vector2 SummonButtonPosition = new(0f, -7.775f);

    public const float SummonButtonPixels = 114f;

    // The progress ring's width on each side of the button face.
    private const float SummonRingPixels = 10f;

    // In front of the board and the enemy area, behind dragged monsters and projectiles.
    private const float SummonButtonDepth = -100f;
    /// <summary>The level number on a monster's badge: larger text raises every text to at least this.</summary>
    public const float LevelFontSize = Theme.FontBody;

    private const float BadgeWidth = 78f;
    private const float BadgeHeight = 54f;

    private static readonly Rgba BoostGlow = Theme.Gold.WithAlpha(200);
    private static readonly Rgba FillRing = Rgba.FromHex("#FFF1D0");

    /// <summary>Builds the spawner (which puts the saved monsters back on its first frame) and the summon button.</summary>
    public static void Build(SceneObject root, GameplayManager gameplay)
    {
        var portal = BuildPortal(root);

        var spawnerObject = new SceneObject("SpawnManager", root);
        spawnerObject.SetActive(false);
        var spawner = spawnerObject.AddBehaviour<SpawnManager>();
        spawner.GameplayManager = gameplay;
        spawner.SpawnPortal = portal;
        spawner.MonsterTemplate = CreateMonster;
        spawnerObject.SetActive(true);

        BuildSummonButton(root);
    }

    /// <summary>
    /// A new, inactive monster under <paramref name="parent"/>: an invisible cell-sized hit box to grab it by,
    /// the figure container, the boost glow and the level badge at the figure's lower right.
    /// </summary>
    public static Monster CreateMonster(SceneObject parent)
    {
        var obj = new SceneObject("Monster", parent);
        obj.SetActive(false);
        var hitBox = obj.AddBehaviour<Image>();
        hitBox.Size = new Vector2(LevelSceneBuilder.CellPixels, LevelSceneBuilder.CellPixels);
        hitBox.Color = Rgba.Clear;
        hitBox.RaycastTarget = true;

        // Drawn behind the figure: a warm glow while the tap boost is on.
        var boost = UiFactory.Image("AttackSpeedBoost", obj, 0f, 0f, new Vector2(250f, 250f), BoostGlow, "UI/Shine");
        boost.Owner.LocalPosition = new Vector3(0f, 0f, 1f);
        var star = UiFactory.Image("BoostStar", boost.Owner, -0.72f, 0.72f, new Vector2(56f, 56f), Rgba.White, "Projectiles/1");
        star.PreserveAspect = true;
        boost.Owner.SetActive(false);

        // A little smaller than the cell, so figures of neighbouring rows do not cover each other's badges.
        var container = UiFactory.Node("AvatarContainer", obj, 0f, 0.06f);
        container.LocalScale = new Vector2(0.9f, 0.9f);

        var badge = UiFactory.Image("LevelBadge", obj, 0.66f, -0.7f, new Vector2(BadgeWidth, BadgeHeight), Theme.BoardPanel,
            corner: BadgeHeight * 0.5f);
        badge.OutlineColor = Theme.TextDark;
        badge.OutlineWidth = 4f;
        badge.Owner.LocalPosition = new Vector3(0.66f, -0.7f, -1f);
        var level = UiFactory.Caption("TextLevel", badge.Owner, 0f, 0f, new Vector2(BadgeWidth - 10f, BadgeHeight - 6f), "1",
            LevelFontSize);
        level.OutlineWidth = 4f;

        var monster = obj.AddBehaviour<Monster>();
        monster.AvatarContainer = container;
        monster.ObjAttackSpeedBoost = boost.Owner;
        monster.TextLevel = level;
        return monster;
    }

    /// <summary>The portal mark; it is never shown, but keeps its own picture for clarity when debugging.</summary>
    private static SpawnPortal BuildPortal(SceneObject root)
    {
        var image = UiFactory.Image("SpawnPortal", root, 0f, 0f, new Vector2(200f, 200f), Rgba.White, "UI/Portal");
        image.PreserveAspect = true;
        var portal = image.Owner.AddBehaviour<SpawnPortal>();
        image.Owner.SetActive(false);
        return portal;
    }

    /// <summary>
    /// The big round summon button: a progress ring around it fills toward the next summon, the caption reads
    /// "Summon", and the stored count sits below it beside a small mana drop.
    /// </summary>
    public static ButtonSummonUnit BuildSummonButton(SceneObject root)
    {
        var at = SummonButtonPosition;
        var holder = UiFactory.Node("ButtonSummonUnit", root, at.X, at.Y, SummonButtonDepth);
        holder.SetActive(false);

        float ring = SummonButtonPixels + 2f * SummonRingPixels;
        var shadowOffset = Theme.ShadowOffset / Canvas.PixelsPerUnit;
        UiFactory.Image("Shadow", holder, 0f, -shadowOffset, new Vector2(ring, ring), Theme.Shadow, corner: ring * 0.5f);
        var track = UiFactory.Image("FillTrack", holder, 0f, 0f, new Vector2(ring, ring), Theme.ProgressTrack, corner: ring * 0.5f);
        track.OutlineColor = Theme.TextDark;
        track.OutlineWidth = 4f;
        var fill = UiFactory.Image("ImageFill", holder, 0f, 0f, new Vector2(ring - 8f, ring - 8f), FillRing, corner: ring * 0.5f);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 1f;

        var size = new Vector2(SummonButtonPixels, SummonButtonPixels);
        var face = UiFactory.Image("Button", holder, 0f, 0f, size, Theme.ButtonPrimary, corner: SummonButtonPixels * 0.5f);
        face.OutlineColor = Theme.ButtonPrimaryOutline;
        face.OutlineWidth = Theme.ButtonOutline;
        var button = face.Owner.AddBehaviour<Button>();
        button.Size = size;
        // A soft highlight on the upper half makes the button read as a round candy.
        UiFactory.Image("Shine", face.Owner, 0f, 0.4f, new Vector2(SummonButtonPixels * 0.5f, 24f), Rgba.White.WithAlpha(70),
            corner: 12f);

        var caption = UiFactory.Caption("TextSummon", face.Owner, 0f, 0.16f, new Vector2(SummonButtonPixels + 16f, 46f), "Summon",
            Theme.FontBody);
        var localized = caption.Owner.AddBehaviour<LocalizedElement>();
        localized.Text = caption;
        localized.Key = "Summon";

        var count = UiFactory.Caption("TextCount", face.Owner, 0.14f, -0.24f, new Vector2(80f, 40f), "", Theme.FontBody);
        var mana = UiFactory.Image("IconMana", face.Owner, -0.37f, -0.24f, new Vector2(30f, 30f), Theme.Mana, corner: 15f);
        mana.OutlineColor = Theme.ManaDark;
        mana.OutlineWidth = 4f;
        UiFactory.Image("Gleam", mana.Owner, -0.06f, 0.06f, new Vector2(12f, 12f), Rgba.White.WithAlpha(200), corner: 6f);

        var summon = holder.AddBehaviour<ButtonSummonUnit>();
        summon.Button = button;
        summon.TextCount = count;
        summon.ImageFill = fill;
        // The store starts full at the capacity the player has bought, with the fill complete.
        summon.MaxUnitsAccumulated = GameSettings.MaxAccumulatedSummons;
        summon.TimePerUnitAccumulated = GameSettings.SpawnSpeedFromUpgrades;
        holder.SetActive(true);
        return summon;
    }
}
