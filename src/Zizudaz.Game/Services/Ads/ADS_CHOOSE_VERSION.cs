using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The developer screen for recording promotional videos: each button picks a mode, brings the saved progress
/// to a playable state and enters the game.
/// </summary>
public sealed class ADS_CHOOSE_VERSION : Behaviour
{
    /// <summary>
    /// Has to equal GameScenes.Level, the name the level's builder is registered under.
    /// </summary>
    public const string GameSceneName = "Level";

    public Button? ButtonNormal;
    public Button? ButtonMidgame;
    public Button? ButtonEditorVersion;

    protected override void OnEnable()
    {
        Connect(ButtonNormal, Normal);
        Connect(ButtonMidgame, Midgame);
        Connect(ButtonEditorVersion, EditorVersion);
    }

    public void Normal() => Choose(cheatMode: false, promo: false);

    public void Midgame() => Choose(cheatMode: true, promo: false);

    public void EditorVersion() => Choose(cheatMode: false, promo: true);

    private static void Choose(bool cheatMode, bool promo)
    {
        // Both flags are written on every choice, so Normal also clears a mode picked earlier;
        // they are set before the load so the game scene starts with them.
        GameplayManager.IS_ADS_CHEAT_MODE = cheatMode;
        GameplayManager.IS_ADS_PROMO = promo;
        Progress.SetupStartingProgressData();
        SceneManager.LoadScene(GameSceneName);
    }
}
