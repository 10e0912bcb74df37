using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Progression;

namespace Zizudaz.UI;

/// <summary>
/// The settings panel: three switch rows (music, sound, notifications) with their on and off pictures, the language
/// row, the store and community buttons, the promo-code and statistics buttons, and the accessibility switches. It registers under the main screen's settings button;
/// the promo-code and language panels are built beside it, over it.
/// </summary>
public static class SettingsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 920f + AccessibilityRoom);
    private static readonly Vector2 RowSize = new(700f, 100f);
    private static readonly Vector2 HalfSize = new(340f, 100f);
    private static readonly Vector2 PillSize = new(130f, 64f);
    private const float RowStep = 1.2f;
    private const float AccessibilityRoom = AccessibilitySwitchesBuilder.Height + 20f;
    private const float TopRow = 3.0f + AccessibilityRoom * 0.5f / Canvas.PixelsPerUnit;
    private const float IconInset = 0.6f;
    private const float LabelInset = 1.15f;

    public static UIPanelSettings Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Settings", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelSettings>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);

        panel.ButtonMusic = SwitchRow(content, "ButtonMusic", TopRow, "Music", "Music", panel.ObjMusicOn, panel.ObjMusicOff);
        panel.ButtonSound = SwitchRow(content, "ButtonSound", TopRow - RowStep, "Sound", "Sound", panel.ObjSoundOn, panel.ObjSoundOff);
        panel.ButtonNotifications = SwitchRow(content, "ButtonNotifications", TopRow - 2 * RowStep, "Bell", "Notifications",
            panel.ObjNotificationOn, panel.ObjNotificationOff);
        panel.ButtonLanguage = Row(content, "ButtonLanguage", 0f, TopRow - 3 * RowStep, RowSize, "Globe", "Language",
            Theme.Mana, Theme.ManaDark);
        float half = (RowSize.X - HalfSize.X) * 0.5f / Canvas.PixelsPerUnit;
        panel.ButtonRate = Row(content, "ButtonRate", -half, TopRow - 4 * RowStep, HalfSize, "Star", "Rate Us",
            Theme.Gold, Theme.GoldDark);
        panel.ButtonDiscord = Row(content, "ButtonDiscord", half, TopRow - 4 * RowStep, HalfSize, "Chat", "Community",
            Theme.Mana, Theme.ManaDark);
        panel.ButtonPromoCode = Row(content, "ButtonPromoCode", -half, TopRow - 5 * RowStep, HalfSize, "Ticket", "Promo Code",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        panel.ButtonStatistics = Row(content, "ButtonStatistics", half, TopRow - 5 * RowStep, HalfSize, "Clock", "Statistics",
            Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        panel.Accessibility = AccessibilitySwitchesBuilder.Build(content,
            TopRow - 5 * RowStep - (50f + 20f + AccessibilitySwitchesBuilder.Height * 0.5f) / Canvas.PixelsPerUnit);

        panel.PanelPromoCode = PromoCodePanelBuilder.Build(parent);
        panel.PanelLanguages = LanguagesPanelBuilder.Build(parent);
        panel.PanelStatistics = UIPanelStatistics.Build(parent);
        return panel;
    }

    /// <summary>A row with its icon, its caption and a pill that reads "ON" or "OFF"; the off icon is struck through.</summary>
    private static Button SwitchRow(SceneObject content, string name, float y, string icon, string key,
        List<SceneObject> on, List<SceneObject> off)
    {
        var button = Row(content, name, 0f, y, RowSize, null, key, Theme.BoardPanel, Theme.BoardPanelDark,
            rightReserve: PillSize.X + 40f);
        var face = button.Owner;
        float iconX = -RowSize.X * 0.5f / Canvas.PixelsPerUnit + IconInset;
        on.Add(Icon(face, "IconOn", iconX, icon));
        off.Add(Icon(face, "IconOff", iconX, icon + "Off"));

        float pillX = (RowSize.X * 0.5f - PillSize.X * 0.5f - 24f) / Canvas.PixelsPerUnit;
        on.Add(Pill(face, "SwitchOn", pillX, "ON", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline));
        off.Add(Pill(face, "SwitchOff", pillX, "OFF", Theme.TextMuted, Theme.TextDark));
        return button;
    }

    /// <summary>A wide button: its icon on the left, its caption beside it, <paramref name="rightReserve"/> pixels kept
    /// free on the right.</summary>
    private static Button Row(SceneObject content, string name, float x, float y, Vector2 size, string? icon, string key,
        Rgba faceColour, Rgba outline, float rightReserve = 0f)
    {
        var button = UiFactory.Button(name, content, x, y, size, "", faceColour, outline);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        float left = -size.X * 0.5f / Canvas.PixelsPerUnit;
        if (icon != null) Icon(button.Owner, "Icon", left + IconInset, icon);
        float width = size.X - LabelInset * Canvas.PixelsPerUnit - rightReserve - 20f;
        var label = UiFactory.LabelOf(button);
        label.Owner.LocalPosition = new Vector3(left + LabelInset + width * 0.5f / Canvas.PixelsPerUnit, 0f, -1f);
        label.Size = new Vector2(width, size.Y - 24f);
        label.Alignment = TextAlign.Left;
        label.FontSize = Theme.FontBody;
        PanelFactory.Localize(label, key);
        return button;
    }

    private static SceneObject Icon(SceneObject face, string name, float x, string icon)
    {
        var image = UiFactory.Image(name, face, x, 0f, new Vector2(76f, 76f), Rgba.White, "UI/Icons/" + icon, depth: -0.5f);
        image.PreserveAspect = true;
        return image.Owner;
    }

    private static SceneObject Pill(SceneObject face, string name, float x, string key, Rgba fill, Rgba outline)
    {
        var pill = UiFactory.Image(name, face, x, 0f, PillSize, fill, corner: PillSize.Y * 0.5f, depth: -0.5f);
        pill.OutlineColor = outline;
        pill.OutlineWidth = 4f;
        var text = UiFactory.Caption("Text", pill.Owner, 0f, 0f, PillSize - new Vector2(20f, 14f), key, Theme.FontSmall);
        PanelFactory.Localize(text, key);
        return pill.Owner;
    }
}
