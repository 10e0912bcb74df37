/*
 * Looks for a rating panel on the root objects of the loaded rating scene; the first match wins,
 * and no scene or no match gives null.
 */
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The loaded rating scene's panels.</summary>
internal static class RatingScene
{
    public static T? Find<T>() where T : RatingPanel
    {
        var scene = SceneManager.GetScene(RateUsPanel.SceneName);
        if (scene == null) return null;
        foreach (var root in scene.Roots)
        {
            if (root.GetBehaviour<T>() is { } panel) return panel;
        }
        return null;
    }
}
