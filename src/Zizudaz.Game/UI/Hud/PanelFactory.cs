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
    /// <summary>The strip at the foot of a panel with a countdown: its label, the seconds left and a draining bar.</summary>
    public const float CountdownStripPixels = 100f;

    private static readonly Vector2 CountdownBarSize = new(520f, 22f);

    /// <summary>What a reward pop-up's countdown does when it runs out.</summary>
    public const string AutoClaimLabel = "Auto-claim in";

    /// <summary>What the countdown of a pop-up that only offers something does when it runs out.</summary>
    public const string AutoCloseLabel = "Closes in";

    /// <summary>The chest opening's countdown: the next reward comes by itself.</summary>
    public const string NextRewardLabel = "Next reward in";

    private static readonly Rgba Backdrop = new(20, 10, 40, 150);

    /// <summary>
    /// Builds an inactive panel under <paramref name="parent"/>. <paramref name="title"/> is an English text key
    /// (empty for none); <paramref name="size"/> is the panel body in canvas pixels. With <paramref name="registerAs"/>
    /// the panel registers itself with the main screen under that name. Panels share the main screen's panel layer
    /// (the level canvas), so the newest open one is drawn in front.
    /// </summary>
    public static PanelView BuildPanel(SceneObject parent, string title, Vector2 size, bool withTimer = false,
        HudPanel? registerAs = null, string timerLabel = AutoClaimLabel)
    {
        var root = UiFactory.Node("Panel" + title.Replace(" ", "", StringComparison.Ordinal), parent, 0f, 0f, PanelDepth);
        root.SetActive(false);

        var dim = UiFactory.Image("Backdrop", root, 0f, 0f, new Vector2(Canvas.Width, Canvas.Height), Backdrop);
        dim.RaycastTarget = true;
        CoversSideSpace.On(dim.Owner);

        // A countdown gets a strip of its own at the panel's foot, inside the frame, clear of the content.
        float strip = withTimer ? CountdownStripPixels : 0f;
        var frame = UiFactory.Panel("Frame", root, 0f, -strip * 0.5f / Canvas.PixelsPerUnit, size + new Vector2(0f, strip),
            Theme.CellOpen, Theme.BoardPanelDark);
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
        Image? bar = null;
        if (withTimer) (timer, bar) = CountdownStrip(root, size, top, timerLabel);
        if (registerAs is { } name && HUD.HasInstance) HUD.Instance.Register(name, root);
        return new PanelView(root, frame, caption, close, content, timer, bar);
    }

    /// <summary>
    /// The countdown strip: "Auto-claim in 7" over a bar that drains with the time, on a darker band across the frame's
    /// foot so it reads as part of the panel. The seconds are the countdown text; the bar is the share of time left.
    /// </summary>
    private static (Text seconds, Image bar) CountdownStrip(SceneObject root, Vector2 size, float top, string label)
    {
        float y = -top - CountdownStripPixels * 0.5f / Canvas.PixelsPerUnit;
        var strip = UiFactory.Node("Countdown", root, 0f, y, -2f);
        var band = UiFactory.Image("Band", strip, 0f, 0f, new Vector2(size.X - 40f, CountdownStripPixels - 16f), Theme.CountdownBand,
            corner: (CountdownStripPixels - 16f) * 0.5f);
        band.RaycastTarget = false;

        var caption = UiFactory.Caption("Label", strip, -0.1f - 2.2f, 0.17f, new Vector2(440f, 44f), label, Theme.FontSmall, depth: -1f);
        caption.Alignment = TextAlign.Right;
        UiFactory.Dark(caption);
        Localize(caption, label);
        var seconds = UiFactory.Caption("TextTimer", strip, 0.1f + 0.6f, 0.17f, new Vector2(120f, 48f), "10", Theme.FontMedium, depth: -1f);
        seconds.Alignment = TextAlign.Left;
        UiFactory.Dark(seconds);

        var track = UiFactory.Image("Track", strip, 0f, -0.22f, CountdownBarSize, Theme.BoardPanelDark, corner: CountdownBarSize.Y * 0.5f);
        track.Owner.LocalPosition = new Vector3(0f, -0.22f, -1f);
        var bar = UiFactory.Image("TimerBar", track.Owner, 0f, 0f, CountdownBarSize - new Vector2(6f, 6f), Theme.Gold,
            corner: (CountdownBarSize.Y - 6f) * 0.5f);
        bar.Owner.LocalPosition = new Vector3(0f, 0f, -1f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        return (seconds, bar);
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
