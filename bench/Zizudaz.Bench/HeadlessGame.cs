using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;

namespace Zizudaz.Bench;

/// <summary>A headless game in the "Level" scene, as the window runs it but without drawing.</summary>
internal static class HeadlessGame
{
    public const float Frame = 1f / 60f;

    public static GameHost StartLevel(IKeyValueStore store)
    {
        Platform.Reset();
        Platform.Store = store;
        var host = new GameHost();
        GameRandom.Seed(7);
        Progress.ResetForTests();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        for (int i = 0; i < 180; i++) host.Tick(Frame);
        return host;
    }
}
