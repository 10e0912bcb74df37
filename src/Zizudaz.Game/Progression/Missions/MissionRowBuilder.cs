using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The look both mission panels give a row: the kind's icon in a round badge, the title, the progress bar with
/// its text, and on the right the Collect button with its three looks: greyed while not done, glowing when
/// ready, covered by a green "Collected" badge once taken.
/// </summary>
public static class MissionRowBuilder
{
    public static readonly Vector2 CollectSize = new(200f, 86f);
    private const float IconBadge = 130f;
    private const float IconPixels = 92f;
    private static readonly Vector2 BarSize = new(440f, 46f);
    private static readonly Rgba RowFill = Rgba.FromHex("#FFFAEC");

    /// <summary>The icon of each kind: a main-screen glyph, or the coin for coins.</summary>
    private static readonly (MissionType type, string sprite)[] Icons =
    {
        (MissionType.DefeatBosses, "UI/Icons/Trophy"),
        (MissionType.MergeMonsters, "UI/Icons/AutoMerge"),
        (MissionType.DefeatEnemies, "UI/Icons/Sword"),
        (MissionType.EarnCoins, "UI/Coin"),
        (MissionType.ActivateBoosts, "UI/Icons/Bolt"),
        (MissionType.PurchaseUpgrades, "UI/Icons/ArrowUp"),
        (MissionType.TimeSpent, "UI/Icons/Clock"),
    };

    /// <summary>Builds one row of <paramref name="size"/> under <paramref name="parent"/>; its right column stands at <paramref name="collectX"/>.</summary>
    public static T Build<T, TRecord>(SceneObject parent, string name, Vector2 size, float collectX, float collectY)
        where T : MissionRowView<TRecord>, new()
        where TRecord : Progress.Game.Mission
    {
        var frame = UiFactory.Image(name, parent, 0f, 0f, size, RowFill, corner: Theme.PanelCorner);
        frame.OutlineColor = Theme.CellOpenOutline;
        frame.OutlineWidth = Theme.PanelOutline;
        var row = frame.Owner;
        float left = -size.X * 0.5f;

        float iconX = (left + 24f + IconBadge * 0.5f) / Canvas.PixelsPerUnit;
        var badge = UiFactory.Image("IconBadge", row, iconX, 0f, new Vector2(IconBadge, IconBadge), Theme.BoardPanel,
            corner: IconBadge * 0.5f, depth: -1f);
        badge.OutlineColor = Theme.BoardPanelDark;
        badge.OutlineWidth = 5f;
        var icons = new List<MissionTypeInfo>(Icons.Length);
        foreach (var (type, sprite) in Icons)
        {
            var icon = UiFactory.Image("Icon" + type, badge.Owner, 0f, 0f, new Vector2(IconPixels, IconPixels), Rgba.White,
                sprite, depth: -1f);
            icon.PreserveAspect = true;
            icon.Owner.SetActive(false);
            icons.Add(new MissionTypeInfo { Type = type, Icon = icon.Owner });
        }

        float textLeft = left + 24f + IconBadge + 24f;
        float middleX = (textLeft + BarSize.X * 0.5f) / Canvas.PixelsPerUnit;
        var title = UiFactory.Caption("TextTitle", row, middleX, 0.38f, new Vector2(BarSize.X, 56f), "", Theme.FontBody, -1f);
        title.Color = Theme.TextDark;
        title.OutlineWidth = 0f;
        title.Alignment = TextAlign.Left;

        var (slider, value) = Bar(row, middleX, -0.36f);

        var collect = UiFactory.Button("ButtonCollect", row, collectX, collectY, CollectSize, "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        collect.Owner.LocalPosition = collect.Owner.LocalPosition with { Z = -2f };
        var label = UiFactory.LabelOf(collect);
        label.FontSize = Theme.FontBody;
        label.Owner.LocalPosition = new Vector3(0f, 0f, -1f);
        PanelFactory.Localize(label, "Collect");
        collect.Owner.AddBehaviour<ButtonAnimatorController>();

        var view = row.AddBehaviour<T>();
        view.TextTitle = title;
        view.TextValue = value;
        view.Slider = slider;
        view.ButtonCollect = collect;
        view.MissionTypesInfo.AddRange(icons);
        view.ObjsNotCompleted.Add(Cover(collect.Owner));
        view.ObjsCompleted.Add(Glow(row, collectX, collectY));
        view.ObjsCollected.Add(CollectedBadge(row, collectX, collectY));
        return view;
    }

    private static (Slider slider, Text text) Bar(SceneObject row, float x, float y)
    {
        var (slider, _) = ProgressBars.Filled("Bar", row, x, y, -1f, BarSize, Theme.ProgressTrack, Theme.ProgressFill, inset: 10f);
        var text = UiFactory.Caption("TextValue", slider.Owner, 0f, 0f, BarSize - new Vector2(24f, 8f), "", Theme.FontSmall, -2f);
        return (slider, text);
    }

    /// <summary>A grey face over the button while the level is not done: the button is there, but not yet.</summary>
    private static SceneObject Cover(SceneObject button)
    {
        var cover = UiFactory.Image("Greyed", button, 0f, 0f, CollectSize, Theme.ButtonDisabled, corner: Theme.ButtonCorner, depth: -2f);
        cover.OutlineColor = Theme.ButtonDisabledOutline;
        cover.OutlineWidth = Theme.ButtonOutline;
        var label = UiFactory.Caption("Label", cover.Owner, 0f, 0f, CollectSize - new Vector2(24f, 12f), "", Theme.FontBody, -1f);
        label.Color = Theme.TextLight.WithAlpha(210);
        label.Outline = Theme.ButtonDisabledOutline;
        PanelFactory.Localize(label, "Collect");
        return cover.Owner;
    }

    /// <summary>A soft gold shine behind the button once the level can be collected.</summary>
    private static SceneObject Glow(SceneObject row, float x, float y)
    {
        var glow = UiFactory.Image("Ready", row, x, y, CollectSize * 1.5f, Theme.Gold.WithAlpha(170), "UI/Shine", depth: -1f);
        glow.Owner.SetActive(false);
        return glow.Owner;
    }

    /// <summary>Covers the button for good once the level is taken; it also catches the pointer.</summary>
    private static SceneObject CollectedBadge(SceneObject row, float x, float y)
    {
        var badge = UiFactory.Image("Collected", row, x, y, CollectSize, Theme.CellOpenOutline, corner: Theme.ButtonCorner,
            depth: -4f);
        badge.RaycastTarget = true;
        var label = UiFactory.Caption("Label", badge.Owner, 0f, 0f, CollectSize - new Vector2(20f, 12f), "", Theme.FontSmall, -1f);
        PanelFactory.Localize(label, "Collected");
        badge.Owner.SetActive(false);
        return badge.Owner;
    }
}
