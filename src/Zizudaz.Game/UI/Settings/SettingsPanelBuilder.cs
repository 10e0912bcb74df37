using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Progression;

namespace Zizudaz.UI;

/// <summary>
/// The settings panel: three switch rows (music, sound, notifications) with their on and off pictures, a level slider
/// under the music and the sound rows, the language row, the store and community buttons, the promo-code and
/// statistics buttons, the accessibility switches, the export and import buttons and the version at the foot. It
/// registers under the main screen's settings button;
/// the promo-code and language panels are built beside it, over it.
/// </summary>
public static class SettingsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 1160f + AccessibilityRoom);
    private static readonly Vector2 SliderSize = new(560f, 56f);
    private static readonly Vector2 RowSize = new(700f, 100f);
    private static readonly Vector2 HalfSize = new(340f, 100f);
    private static readonly Vector2 PillSize = new(130f, 64f);
    private const float RowStep = 1.2f;
    private const float SliderStep = 0.85f;
    private const float AccessibilityRoom = AccessibilitySwitchesBuilder.Height + 20f;
    private const float TopRow = 4.4f + AccessibilityRoom * 0.5f / Canvas.PixelsPerUnit;
    private const float IconInset = 0.6f;
    private const float LabelInset = 1.15f;

    public static UIPanelSettings Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Settings", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelSettings>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);

        float y = TopRow;
        panel.ButtonMusic = SwitchRow(content, "ButtonMusic", y, "Music", "Music", panel.ObjMusicOn, panel.ObjMusicOff);
        panel.SliderMusic = LevelSlider(content, "SliderMusic", y -= SliderStep);
        panel.ButtonSound = SwitchRow(content, "ButtonSound", y -= SliderStep, "Sound", "Sound", panel.ObjSoundOn, panel.ObjSoundOff);
        panel.SliderSound = LevelSlider(content, "SliderSound", y -= SliderStep);
        panel.ButtonNotifications = SwitchRow(content, "ButtonNotifications", y -= SliderStep, "Bell", "Notifications",
            panel.ObjNotificationOn, panel.ObjNotificationOff);
        panel.ButtonLanguage = Row(content, "ButtonLanguage", 0f, y -= RowStep, RowSize, "Globe", "Language",
            Theme.Mana, Theme.ManaDark);
        float half = (RowSize.X - HalfSize.X) * 0.5f / Canvas.PixelsPerUnit;
        y -= RowStep;
        panel.ButtonRate = Row(content, "ButtonRate", -half, y, HalfSize, "Star", "Rate Us", Theme.Gold, Theme.GoldDark);
        panel.ButtonDiscord = Row(content, "ButtonDiscord", half, y, HalfSize, "Chat", "Community", Theme.Mana, Theme.ManaDark);
        y -= RowStep;
        panel.ButtonPromoCode = Row(content, "ButtonPromoCode", -half, y, HalfSize, "Ticket", "Promo Code",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        panel.ButtonStatistics = Row(content, "ButtonStatistics", half, y, HalfSize, "Clock", "Statistics",
            Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        // The accessibility switches between the buttons above and the save buttons below, a row's gap either side.
        float gap = (RowSize.Y * 0.5f + 20f + AccessibilitySwitchesBuilder.Height * 0.5f) / Canvas.PixelsPerUnit;
        panel.Accessibility = AccessibilitySwitchesBuilder.Build(content, y -= gap);
        y -= gap;
        panel.ButtonExportSave = Row(content, "ButtonExportSave", -half, y, HalfSize, "SaveOut", "Export Save",
            Theme.BoardPanel, Theme.BoardPanelDark);
        panel.ButtonImportSave = Row(content, "ButtonImportSave", half, y, HalfSize, "SaveIn", "Import Save",
            Theme.BoardPanel, Theme.BoardPanelDark);
        var version = UiFactory.Dark(UiFactory.Caption("TextVersion", content, 0f, y - 0.95f, new Vector2(RowSize.X, 50f), "",
            Theme.FontSmall));
        version.Color = Theme.TextMuted;
        panel.TextVersion = version;

        panel.PanelPromoCode = PromoCodePanelBuilder.Build(parent);
        panel.PanelLanguages = LanguagesPanelBuilder.Build(parent);
        panel.PanelStatistics = UIPanelStatistics.Build(parent);
        panel.PanelSaveFile = SaveFilePanelBuilder.Build(parent);
        return panel;
    }

    /// <summary>A level slider under a switch row, indented past the row's icon.</summary>
    private static Slider LevelSlider(SceneObject content, string name, float y)
    {
        float x = (RowSize.X - SliderSize.X) * 0.5f / Canvas.PixelsPerUnit - 0.3f;
        var slider = UiFactory.Node(name, content, x, y, -0.5f).AddBehaviour<Slider>();
        slider.Size = SliderSize;
        slider.Color = Theme.ButtonPrimary;
        return slider;
    }

    /// <summary>A row with its icon, its caption and a pill that reads "ON" or "OFF"; the off icon is struck through.</summary>
    private static Button SwitchRow(SceneObject content, string name, float y, string icon, string key,
        List<SceneObject> on, List<SceneObject> off)
    {
        // Passes no icon, because a switch row needs two that take turns, added below. The reserve
        // of 170 pixels keeps the caption clear of the pill.
        var button = Row(content, name, 0f, y, RowSize, null, key, Theme.BoardPanel, Theme.BoardPanelDark,
            rightReserve: PillSize.X + 40f);
        var face = button.Owner;
        float iconX = -RowSize.X * 0.5f / Canvas.PixelsPerUnit + IconInset;
        // Each list receives two objects per row, the icon and the pill. The on and off versions
        // share one position and are both left as built here, so one list has to be hidden for the
        // row to read properly.
        on.Add(Icon(face, "IconOn", iconX, icon));
        // Each switch icon needs a second picture whose name ends in "Off", such as "MusicOff"
        // beside "Music".
        off.Add(Icon(face, "IconOff", iconX, icon + "Off"));

        // Centre of the pill: 350 - 65 - 24 = 261 pixels right of the middle, which leaves 24
        // pixels between the pill and the row's edge.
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
        // A long caption ("セーブを書き出す") takes two lines rather than shrink below readable.
        label.WordWrap = true;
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
        // A radius of half the height, 32 of 64 pixels, rounds the ends fully.
        var pill = UiFactory.Image(name, face, x, 0f, PillSize, fill, corner: PillSize.Y * 0.5f, depth: -0.5f);
        pill.OutlineColor = outline;
        pill.OutlineWidth = 4f;
        var text = UiFactory.Caption("Text", pill.Owner, 0f, 0f, PillSize - new Vector2(20f, 14f), key, Theme.FontSmall);
        PanelFactory.Localize(text, key);
        // Returns the pill's object, not its text: the caption is a child and is shown or hidden
        // with it.
        return pill.Owner;
    }
}
