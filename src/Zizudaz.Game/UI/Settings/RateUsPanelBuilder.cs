/*
 * BuildScene makes two canvases through the generic BuildPanel, so both rating panels get the same
 * layout and differ in their name and behaviour type. BuildPanel creates the canvas inactive, adds
 * the panel behaviour, then fills its fields while BuildRatingPage and BuildFeedbackPage create
 * the stars, markers and buttons. A canvas should be activated only after that wiring. Star,
 * PageButton and Caption make the repeated pieces; reacting to input and switching pages is left
 * to the panel behaviours.
 */
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The "RateUs" scene: each of the two rating panels is a dim shadow over the whole game and a frame with two pages,
/// the rating page (five stars over the rating area, one control for the keys, "Rate" and "Not now") and the feedback page ("Send Feedback"
/// and "Not now"). The first shows itself; the second waits hidden.
/// </summary>
public static class RateUsPanelBuilder
{
    /// <summary>In front of the game scene's roots.</summary>
    private const float SceneDepth = -50f;

    /// <summary>
    /// Star positions, the side markers and the width of the rating control derive from this count.
    /// RateUsPanel sets countOfStars to 5 when enabled, so the two numbers have to change together.
    /// </summary>
    private const int StarCount = 5;
    private const float StarPixels = 130f;
    /// <summary>
    /// Shared by the stars, the markers and the rating control, which must stay on one line for the
    /// touched area to match the drawn stars.
    /// </summary>
    private const float StarsY = 0.2f;
    private static readonly Vector2 PanelSize = new(860f, 820f);
    private static readonly Vector2 ButtonSize = new(330f, 130f);

    public static void BuildScene(Scene scene)
    {
        BuildPanel<RateUsPanel>("RateUsCanvas").SetActive(true);
        // The second panel waits hidden until it is asked for.
        BuildPanel<RateUsPanelNew>("RateUsNewCanvas");
        // The keys sit on a node of their own, outside both canvases, so their Update keeps
        // running while the second panel is inactive and can still open it.
        UiFactory.Node("RateUsKeys", null, 0f, 0f).AddBehaviour<RateUsDeveloperKeys>();
    }

    private static SceneObject BuildPanel<T>(string name) where T : RatingPanel, new()
    {
        var canvas = UiFactory.Node(name, null, 0f, 0f, SceneDepth);
        // Inactive before the behaviour is added, so the panel's OnEnable comes after its fields
        // are filled. The canvas is returned still inactive, and the caller decides whether to
        // show it.
        canvas.SetActive(false);
        var panel = canvas.AddBehaviour<T>();

        var root = UiFactory.Node("Root", canvas, 0f, 0f);
        // Starts fully transparent, with the panel's ShadowOpacity giving the dimming. As a
        // raycast target of full canvas size it catches taps meant for the game behind it.
        var shadow = UiFactory.Image("Shadow", root, 0f, 0f, new Vector2(Canvas.Width, Canvas.Height), Rgba.Black.WithAlpha(0));
        shadow.RaycastTarget = true;
        CoversSideSpace.On(shadow.Owner);
        panel.Root = root;
        panel.Shadow = shadow;

        var rate = UiFactory.Node("RootRate", canvas, 0f, 0f, -1f);
        panel.RootRate = rate;
        // The animator sits on RootRate, a sibling of Root, so the animation's node holds the
        // frame and both pages but not the shadow.
        panel.AnimationPanel = rate.AddBehaviour<Animator>();
        UiFactory.Panel("Frame", rate, 0f, 0f, PanelSize, Theme.CellOpen, Theme.BoardPanelDark).RaycastTarget = true;
        var mascot = UiFactory.Image("Mascot", rate, 0f, PanelSize.Y * 0.5f / Canvas.PixelsPerUnit + 0.4f, new Vector2(260f, 260f),
            Rgba.White, "UI/Mascot", depth: -1f);
        mascot.PreserveAspect = true;

        BuildRatingPage(rate, panel);
        BuildFeedbackPage(rate, panel);
        return canvas;
    }

    private static void BuildRatingPage(SceneObject rate, RatingPanel panel)
    {
        var page = UiFactory.Node("ObjRateUs", rate, 0f, 0f, -1f);
        panel.ObjRateUs = page;
        Caption(page, "Title", 2.45f, new Vector2(760f, 100f), "Enjoying Zizudaz?", Theme.FontLarge, Theme.TextDark);
        Caption(page, "Hint", 1.5f, new Vector2(760f, 70f), "Tap the stars to rate us!", Theme.FontBody, Theme.TextMuted);

        float step = StarPixels / Canvas.PixelsPerUnit;
        // Centres the row on x = 0: with five stars the first is at -2 steps, then -1, 0, 1 and 2.
        // They are added from left to right, so list order matches screen order.
        float first = -(StarCount - 1) * 0.5f * step;
        for (int i = 0; i < StarCount; i++) panel.Stars.Add(Star(page, i, first + i * step));

        // Markers lie on the row's outer edges, not on star centres: 2.5 stars x 130 = 325 pixels
        // to each side, and 65 above and below. The RatingStars control covers the same 650 x 130
        // area.
        float half = StarCount * 0.5f * step;
        float tall = StarPixels * 0.5f / Canvas.PixelsPerUnit;
        panel.LeftMarker = UiFactory.Node("LeftMarker", page, -half, StarsY);
        panel.RightMarker = UiFactory.Node("RightMarker", page, half, StarsY);
        panel.TopMarker = UiFactory.Node("TopMarker", page, 0f, StarsY + tall);
        panel.BottomMarker = UiFactory.Node("BottomMarker", page, 0f, StarsY - tall);
        var stars = UiFactory.Node("RatingStars", page, 0f, StarsY, -1f).AddBehaviour<RatingStars>();
        stars.Size = new Vector2(StarCount * StarPixels, StarPixels);
        stars.Panel = panel;

        panel.ButtonRateYes = PageButton(page, "ButtonRateYes", 1.9f, "Rate", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        panel.ButtonRateYes.Owner.AddBehaviour<AlphaGroup>();
        panel.ButtonRateNo = PageButton(page, "ButtonRateNo", -1.9f, "Not now", Theme.TextMuted, Theme.TextDark);
    }

    private static void BuildFeedbackPage(SceneObject rate, RatingPanel panel)
    {
        var page = UiFactory.Node("ObjFeedback", rate, 0f, 0f, -1f);
        panel.ObjFeedback = page;
        var text = Caption(page, "Text", 1.2f, new Vector2(720f, 300f),
            "Sorry to hear that! Tell us how we can make the game better.", Theme.FontMedium, Theme.TextDark);
        text.WordWrap = true;
        panel.ButtonFeedbackYes = PageButton(page, "ButtonFeedbackYes", 1.9f, "Send Feedback", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        panel.ButtonFeedbackNo = PageButton(page, "ButtonFeedbackNo", -1.9f, "Not now", Theme.TextMuted, Theme.TextDark);
        // Both pages occupy the same place in the frame, so this one starts hidden and the rating
        // page is seen first.
        page.SetActive(false);
    }

    /// <summary>A star the panel lights by dragging or stepping along the row; it takes no clicks of its own.</summary>
    private static Toggle Star(SceneObject page, int index, float x)
    {
        var node = UiFactory.Node("Star" + index, page, x, StarsY);
        // Kept inactive until the view has its toggle and both pictures, so it is not enabled half
        // wired.
        node.SetActive(false);
        var toggle = node.AddBehaviour<Toggle>();
        toggle.Size = new Vector2(StarPixels, StarPixels);
        toggle.RaycastTarget = false;
        toggle.Interactable = false;
        // Pictures of 120 pixels in slots of 130 leave a gap of 10 between neighbouring stars.
        var size = new Vector2(StarPixels - 10f, StarPixels - 10f);
        var off = UiFactory.Image("Off", node, 0f, 0f, size, Theme.TextMuted.WithAlpha(150), "UI/Icons/Star");
        var on = UiFactory.Image("On", node, 0f, 0f, size, Theme.Gold, "UI/Icons/Star");
        off.PreserveAspect = true;
        on.PreserveAspect = true;
        var view = node.AddBehaviour<StarToggleView>();
        view.Toggle = toggle;
        view.ObjOn = on.Owner;
        view.ObjOff = off.Owner;
        node.SetActive(true);
        return toggle;
    }

    private static Button PageButton(SceneObject page, string name, float x, string key, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, page, x, -2.3f, ButtonSize, "", face, outline);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontBody;
        PanelFactory.Localize(label, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }

    private static Text Caption(SceneObject page, string name, float y, Vector2 size, string key, float fontSize, Rgba colour)
    {
        var text = UiFactory.Caption(name, page, 0f, y, size, key, fontSize);
        text.Color = colour;
        text.OutlineWidth = 0f;
        PanelFactory.Localize(text, key);
        return text;
    }
}
