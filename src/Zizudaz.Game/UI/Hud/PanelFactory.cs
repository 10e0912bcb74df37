using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The shared look of the panels over the board: a dim backdrop that catches the pointer, a rounded cream
/// panel with its outline and shadow, a title ribbon, a round close button and an optional countdown caption.
/// </summary>
public static class PanelFactory
{
    /// <summary>In front of the main screen and of dragged monsters.</summary>
    public const float PanelDepth = -5000f;

    public const float CloseButtonPixels = 100f;
    public const float RibbonHeight = 110f;
    private const float TimerBadgePixels = 96f;

    private static readonly Rgba Backdrop = new(20, 10, 40, 150);

    /// <summary>
    /// Builds an inactive panel under <paramref name="parent"/>. <paramref name="title"/> is an English text key
    /// (empty for none); <paramref name="size"/> is the panel body in canvas pixels. With <paramref name="registerAs"/>
    /// the panel registers itself with the main screen under that name. Panels share the main screen's panel layer
    /// (the level canvas), so the newest open one is drawn in front.
    /// </summary>
    public static PanelView BuildPanel(SceneObject parent, string title, Vector2 size, bool withTimer = false,
        HudPanel? registerAs = null)
    {
        var root = UiFactory.Node("Panel" + title.Replace(" ", "", StringComparison.Ordinal), parent, 0f, 0f, PanelDepth);
        root.SetActive(false);

        var dim = UiFactory.Image("Backdrop", root, 0f, 0f, new Vector2(Canvas.Width, Canvas.Height), Backdrop);
        dim.RaycastTarget = true;

        var frame = UiFactory.Panel("Frame", root, 0f, 0f, size, Theme.CellOpen, Theme.BoardPanelDark);
        frame.RaycastTarget = true;

        float top = size.Y * 0.5f / Canvas.PixelsPerUnit;
        var ribbon = UiFactory.Image("Ribbon", root, 0f, top, new Vector2(size.X * 0.78f, RibbonHeight), Theme.BoardPanel,
            corner: RibbonHeight * 0.5f);
        ribbon.OutlineColor = Theme.BoardPanelDark;
        ribbon.OutlineWidth = Theme.PanelOutline;
        var caption = UiFactory.Caption("Title", ribbon.Owner, 0f, 0f, new Vector2(size.X * 0.78f - 60f, RibbonHeight - 24f),
            title, Theme.FontLarge);
        if (title.Length > 0) Localize(caption, title);

        float right = size.X * 0.5f / Canvas.PixelsPerUnit;
        var close = UiFactory.Button("ButtonClose", root, right - 0.25f, top - 0.05f, new Vector2(CloseButtonPixels, CloseButtonPixels),
            "X", Theme.Danger, Theme.DangerDark);
        close.Owner.GetBehaviour<Image>()!.CornerRadius = CloseButtonPixels * 0.5f;
        var x = UiFactory.LabelOf(close);
        x.FontSize = Theme.FontLarge;
        close.Owner.AddBehaviour<ButtonAnimatorController>();

        var content = UiFactory.Node("Content", root, 0f, -RibbonHeight * 0.25f / Canvas.PixelsPerUnit, -1f);

        Text? timer = null;
        if (withTimer)
        {
            // A round badge on the panel's lower edge, so the countdown reads as part of the panel.
            var badge = UiFactory.Image("TimerBadge", root, 0f, -top, new Vector2(TimerBadgePixels, TimerBadgePixels),
                Theme.BoardPanel, corner: TimerBadgePixels * 0.5f);
            badge.OutlineColor = Theme.BoardPanelDark;
            badge.OutlineWidth = 6f;
            timer = UiFactory.Caption("TextTimer", badge.Owner, 0f, 0f, new Vector2(TimerBadgePixels, TimerBadgePixels - 20f),
                "10", Theme.FontLarge);
        }
        if (registerAs is { } name && HUD.HasInstance) HUD.Instance.Register(name, root);
        return new PanelView(root, frame, caption, close, content, timer);
    }

    /// <summary>Keeps a caption showing the English key in the chosen language.</summary>
    public static LocalizedElement Localize(Text text, string key, string? x = null)
    {
        // Wired while hidden, so the first lookup sees the key.
        bool wasActive = text.Owner.ActiveSelf;
        text.Owner.SetActive(false);
        var localized = text.Owner.AddBehaviour<LocalizedElement>();
        localized.Text = text;
        localized.Key = key;
        localized.X = x;
        text.Owner.SetActive(wasActive);
        return localized;
    }
}
