/*
 * Assembles a canvas of background, panel, captions and three buttons, then hands the buttons to
 * one ADS_CHOOSE_VERSION behaviour; no click is handled here.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// The developer screen for recording promotional videos: three ways to start the game. Reached only in
/// developer mode (F9).
/// </summary>
public static class AdSetupSceneBuilder
{
    /// <summary>
    /// Aliases the board's constant, so a rename there carries over here at compile time.
    /// </summary>
    public const string SceneName = PromoVideoBoard.SetupSceneName;

    /// <summary>
    /// Pixels, while positions are in units of 100 pixels: buttons 2 units apart and 150 high leave
    /// 50-pixel gaps.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(640f, 150f);

    public static void Build(Scene scene)
    {
        // Stays inactive during assembly, so the chooser is not enabled before its button fields
        // are set.
        var root = new SceneObject("AdSetupCanvas");
        root.SetActive(false);
        InitSceneBuilder.Background(root);

        UiFactory.Panel("Panel", root, 0f, 0f, new Vector2(860f, 1100f), Theme.BoardPanel, Theme.BoardPanelDark);
        UiFactory.Caption("Title", root, 0f, 4.2f, new Vector2(780f, 110f), "Promo video", Theme.FontTitle);
        UiFactory.Caption("Hint", root, 0f, 3.2f, new Vector2(780f, 60f), "Choose how the game starts", Theme.FontBody);

        var chooser = root.AddBehaviour<ADS_CHOOSE_VERSION>();
        chooser.ButtonNormal = UiFactory.Button("ButtonNormal", root, 0f, 1.6f, ButtonSize, "Normal",
            Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        chooser.ButtonMidgame = UiFactory.Button("ButtonMidgame", root, 0f, -0.4f, ButtonSize, "Midgame",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        chooser.ButtonEditorVersion = UiFactory.Button("ButtonEditorVersion", root, 0f, -2.4f, ButtonSize, "Editor version",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        // Must stay last, after all three buttons are assigned.
        root.SetActive(true);
    }
}
