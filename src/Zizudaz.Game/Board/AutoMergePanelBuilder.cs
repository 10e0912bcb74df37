/*
 * Assembles the auto-merge panel's object tree in code and returns the behaviour that runs it.
 * Build makes the frame first, adds UIPanelAutoMerge to its root, then fills the content from top
 * to bottom and finally hands the controls over through the panel's fields. Buy and Switch each
 * make one kind of button, so both buttons of a pair share size, height and press animation. No
 * click handlers are attached here, and the texts are only captions: the time, price and minutes
 * granted are not computed here.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// The auto-merge panel: the auto-merge picture, the time left over its slider, the crystal and advertisement
/// purchases side by side, and the pause or continue switch under them. A tap on the dim backdrop closes it.
/// </summary>
public static class AutoMergePanelBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 1000f);
    private static readonly Vector2 BuyButton = new(340f, 170f);
    private static readonly Vector2 SwitchButton = new(420f, 110f);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelAutoMerge Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Auto Merge", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelAutoMerge>();

        var shadow = PanelBackdrop.CloseButton(view);

        // The corner radius is half the side (85 of 170), which makes the square a circle; change
        // both together. The icon is a child of the disc, so its 0, 0 is the disc's centre.
        var disc = UiFactory.Image("Disc", content, 0f, 2.95f, new Vector2(170f, 170f), Theme.Mana, corner: 85f);
        disc.OutlineColor = Theme.ManaDark;
        disc.OutlineWidth = 6f;
        UiFactory.Image("Icon", disc.Owner, 0f, 0f, new Vector2(110f, 110f), Rgba.White, "UI/Icons/AutoMerge", depth: -1f).PreserveAspect = true;

        var label = UiFactory.Dark(UiFactory.Caption("TextTimeLeftLabel", content, 0f, 1.75f, new Vector2(600f, 50f), "", Theme.FontBody));
        PanelFactory.Localize(label, "Time left");
        var time = UiFactory.Caption("TextTimeLeft", content, 0f, 1.05f, new Vector2(600f, 100f), "00:00", Theme.FontHuge);
        time.Color = Theme.Mana;
        var slider = ProgressBars.Plain("SliderTime", content, 0f, 0.25f, new Vector2(640f, 40f), Theme.Mana);
        var hint = UiFactory.Dark(UiFactory.Caption("TextLimit", content, 0f, -0.25f, new Vector2(640f, 44f), "", Theme.FontSmall));
        PanelFactory.Localize(hint, "Up to 1 hour in stock");

        var crystals = Buy(content, "ButtonUseCrystals", -1.9f, "+10 min", Theme.Mana, Theme.ManaDark);
        // The panel is handed no reference to this caption, so a change of the price charged needs
        // this text changed too.
        var price = UiFactory.Caption("TextPrice", crystals.Owner, 0.3f, -0.42f, new Vector2(200f, 50f), "20", Theme.FontMedium);
        price.Color = Theme.Crystal;
        UiFactory.Image("IconCrystal", crystals.Owner, -0.45f, -0.42f, new Vector2(56f, 56f), Rgba.White, "UI/Crystal").PreserveAspect = true;
        var advert = Buy(content, "ButtonWatchAds", 1.9f, "+5 min", Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        RewardButtons.AdBadge(advert.Owner, 0f, -0.42f);

        // Both switches occupy the same spot, and Build does not choose which one shows; the panel
        // receives both.
        var pause = Switch(content, "ButtonPauseAutoMerge", "Pause", Theme.Danger, Theme.DangerDark);
        var resume = Switch(content, "ButtonContinueAutoMerge", "Continue", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);

        UsableButton.On(crystals);
        UsableButton.On(pause);
        // The behaviour was added before these controls existed, so none of its code that runs
        // earlier can count on these fields.
        panel.ButtonUseCrystals = crystals;
        panel.ButtonWatchAds = advert;
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = shadow;
        panel.ButtonPauseAutoMerge = pause;
        panel.ButtonContinueAutoMerge = resume;
        panel.SliderTime = slider;
        panel.TextTimeLeft = time;
        return panel;
    }

    private static Button Buy(SceneObject content, string name, float x, string minutes, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, content, x, -1.55f, BuyButton, minutes, face, outline);
        // Relies on the button having a child named "Label"; without it the next line throws.
        var label = button.Owner.Find("Label")!;
        label.LocalPosition = new Vector3(0f, 0.35f, -1f);
        var text = label.GetBehaviour<Text>()!;
        text.FontSize = Theme.FontLarge;
        // The width follows the button: 340 - 30 leaves 310. The label sits at 0.35 to leave the
        // lower half for the price or advertisement badge at -0.42.
        text.Size = new Vector2(BuyButton.X - 30f, 70f);
        PanelFactory.Localize(text, minutes);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }

    private static Button Switch(SceneObject content, string name, string key, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, content, 0f, -3.35f, SwitchButton, key, face, outline);
        var text = UiFactory.LabelOf(button);
        text.FontSize = Theme.FontMedium;
        PanelFactory.Localize(text, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }
}
