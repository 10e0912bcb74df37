using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>The loading screen: logo, mascot, the five-second bar and, for developers, the advertisement tests.</summary>
public static class InitSceneBuilder
{
    private static readonly Vector2 BarSize = new(760f, 48f);

    public static void Build(Scene scene)
    {
        // Advertising and the event log start with the program and live on through every scene; the event log
        // counts this start as it comes up.
        _ = AdsManager.Instance;
        _ = Analytics.Instance;
        var root = new SceneObject("InitCanvas");
        root.SetActive(false);
        Background(root);

        UiFactory.Caption("Logo", root, 0f, 6.2f, new Vector2(900f, 150f), "Zizudaz", Theme.FontHuge);
        var mascot = UiFactory.Image("Mascot", root, 0f, 0.6f, new Vector2(720f, 720f), Rgba.White, "UI/Mascot");
        mascot.PreserveAspect = true;

        var controller = root.AddBehaviour<InitController>();
        controller.Slider = ProgressBar(root, -5.2f);
        controller.TextProgress = UiFactory.Caption("TextProgress", root, 0f, -6.1f, new Vector2(760f, 70f),
            "Loading...0%", Theme.FontMedium);

        if (GameOptions.DeveloperMode) DeveloperButtons(root, controller);
        root.SetActive(true);
    }

    /// <summary>The sky with its clouds and hills, over a plain sky colour in case the picture is missing.</summary>
    internal static void Background(SceneObject parent)
    {
        var full = new Vector2(Canvas.Width, Canvas.Height);
        var sky = UiFactory.Image("Sky", parent, 0f, 0f, full, Theme.SkyBottom);
        UiFactory.Image("Background", sky.Owner, 0f, 0f, full, Rgba.White, "UI/Background");
    }

    /// <summary>A gold fill on a dark track; the slider only holds the value.</summary>
    private static Slider ProgressBar(SceneObject parent, float y)
    {
        var bar = UiFactory.Node("ProgressBar", parent, 0f, y);
        var track = UiFactory.Image("Track", bar, 0f, 0f, BarSize, Theme.ProgressTrack, corner: BarSize.Y * 0.5f);
        track.OutlineColor = Theme.TextLight;
        track.OutlineWidth = 4f;
        var fill = UiFactory.Image("Fill", bar, 0f, 0f, BarSize - new Vector2(12f, 12f), Theme.ProgressFill,
            corner: (BarSize.Y - 12f) * 0.5f);
        fill.FillAmount = 0f;

        var slider = bar.AddBehaviour<Slider>();
        slider.Size = BarSize;
        slider.Color = Rgba.Clear; // the track and fill pictures draw the bar
        slider.Interactable = false;
        slider.RaycastTarget = false;

        var follow = bar.AddBehaviour<SliderFill>();
        follow.Slider = slider;
        follow.Fill = fill;
        return slider;
    }

    private static void DeveloperButtons(SceneObject parent, InitController controller)
    {
        var size = new Vector2(300f, 90f);
        var panel = UiFactory.Node("DeveloperButtons", parent, 0f, -7.9f);
        controller.buttonShowRewaeded = UiFactory.Button("ShowRewarded", panel, -3.4f, 0.55f, size, "Rewarded",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        controller.buttonShowInterstisial = UiFactory.Button("ShowInterstitial", panel, 0f, 0.55f, size, "Interstitial",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        controller.buttonShowBanner = UiFactory.Button("ShowBanner", panel, 3.4f, 0.55f, size, "Show banner",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        controller.buttonHideBanner = UiFactory.Button("HideBanner", panel, -1.7f, -0.55f, size, "Hide banner",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        controller.buttonToGame = UiFactory.Button("ToGame", panel, 1.7f, -0.55f, size, "To game",
            Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
    }
}
