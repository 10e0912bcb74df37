using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;

namespace Zizudaz.Bench;

/// <summary>A headless game in the "Level" scene, as the window runs it but without drawing.</summary>
internal static class HeadlessGame
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Starts the "Level" scene on <paramref name="store"/>; with <paramref name="pastTutorial"/> the saved game
    /// has finished the tutorial before the scene starts, so the tutorial does not hold the enemy back.
    /// </summary>
    public static GameHost StartLevel(IKeyValueStore store, bool pastTutorial = false)
    {
        Platform.Reset();
        Platform.Store = store;
        var host = new GameHost();
        GameRandom.Seed(7);
        Progress.ResetForTests();
        if (pastTutorial) Progress.game.TutorialStep = GameSettings.TutorialComplete;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        for (int i = 0; i < 180; i++) host.Tick(Frame);
        return host;
    }
}
