/*
 * Ties four scene names to the methods that build them, handing each builder over as a delegate
 * instead of calling it here; two of the names belong to other classes.
 */
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>The scenes of the program by name.</summary>
public static class GameScenes
{
    public const string Init = "Init";
    public const string Level = "Level";

    public static void RegisterAll()
    {
        SceneManager.Register(Init, InitSceneBuilder.Build);
        SceneManager.Register(Level, LevelSceneBuilder.Build);
        SceneManager.Register(AdSetupSceneBuilder.SceneName, AdSetupSceneBuilder.Build);
        SceneManager.Register(RateUsPanel.SceneName, RateUsPanelBuilder.BuildScene);
    }
}
