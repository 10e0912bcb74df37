using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// The library panel: "N/150" at the top, the figure on a soft golden disc between the previous and next arrows (or, for
/// a level not reached yet, a dark bubble with a padlock), the name below, and the close button; a tap on the dim
/// backdrop closes it too.
/// </summary>
public static class LibraryPanelBuilder
{
    public const float FigureScale = 2.3f;

    private const float FigureY = 0.9f;
    private const float ArrowPixels = 130f;
    private const float LockPixels = 400f;
    private static readonly Vector2 PanelSize = new(860f, 980f);
    private static readonly Vector2 IndexBox = new(300f, 84f);
    private const float GlowPixels = 500f;
    private static readonly Rgba Spotlight = Rgba.FromHex("#FFE39D");
    private static readonly Rgba LockFill = Rgba.FromHex("#5B4A93");

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself, which shows the library button.</summary>
    public static UIPanelLibrary Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Library", PanelSize);
        view.Root.Name = "PanelLibrary";
        var content = view.Content;

        var shadow = PanelBackdrop.CloseButton(view);

        // Above the tallest figure's hat, so the page pill never cuts a figure; in front of the disc.
        var indexBox = UiFactory.Image("IndexBox", content, 0f, 3.95f, IndexBox, Theme.BoardPanel, corner: IndexBox.Y * 0.5f,
            depth: -4f);
        indexBox.OutlineColor = Theme.BoardPanelDark;
        indexBox.OutlineWidth = 5f;
        var index = UiFactory.Caption("TextMonsterIndex", indexBox.Owner, 0f, 0f, IndexBox - new Vector2(30f, 14f), "1/150",
            Theme.FontMedium);

        UiFactory.Image("Glow", content, 0f, FigureY, new Vector2(GlowPixels, GlowPixels), Spotlight, corner: GlowPixels * 0.5f);
        var prototype = UiFactory.Node("CatObjPrototype", content, 0f, FigureY, -1f);
        prototype.LocalScale = new Vector2(FigureScale, FigureScale);

        var locked = UiFactory.Image("ObjLocked", content, 0f, FigureY, new Vector2(LockPixels, LockPixels), LockFill,
            corner: LockPixels * 0.5f);
        locked.OutlineColor = Theme.BoardPanelDark;
        locked.OutlineWidth = 8f;
        locked.Owner.LocalPosition = new Vector3(0f, FigureY, -2f);
        var mark = UiFactory.Caption("Mark", locked.Owner, 0f, 0.35f, new Vector2(300f, 220f), "?", 200f);
        mark.Color = Theme.TextMuted;
        UiFactory.Image("Lock", locked.Owner, 0f, -1.05f, new Vector2(130f, 130f), Rgba.White, "UI/Lock").PreserveAspect = true;
        locked.Owner.SetActive(false);

        var prev = Arrow(content, "ButtonPrev", -3.3f, 90f);
        var next = Arrow(content, "ButtonNext", 3.3f, -90f);

        var name = UiFactory.Caption("TextMonsterName", content, 0f, -2.65f, new Vector2(720f, 100f), "", Theme.FontTitle);

        var panel = view.Root.AddBehaviour<UIPanelLibrary>();
        panel.TextMonsterIndex = index;
        panel.TextMonsterName = name;
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = shadow;
        panel.ButtonPrev = prev;
        panel.ButtonNext = next;
        panel.ObjLocked = locked.Owner;
        panel.CatObjPrototype = prototype;
        return panel;
    }

    /// <summary>A round arrow button; the upward arrow turned by <paramref name="degrees"/> (positive turns it left).</summary>
    private static Button Arrow(SceneObject content, string name, float x, float degrees)
    {
        var size = new Vector2(ArrowPixels, ArrowPixels);
        var button = UiFactory.Button(name, content, x, FigureY, size, "", Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        button.Owner.GetBehaviour<Image>()!.CornerRadius = ArrowPixels * 0.5f;
        button.Owner.LocalPosition = new Vector3(x, FigureY, -3f);
        button.Owner.Find("Label")!.SetActive(false);
        var icon = UiFactory.Image("Icon", button.Owner, 0f, 0f, new Vector2(80f, 80f), Rgba.White, "UI/Icons/ArrowUp");
        icon.PreserveAspect = true;
        icon.Owner.Rotation = degrees;
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }
}
