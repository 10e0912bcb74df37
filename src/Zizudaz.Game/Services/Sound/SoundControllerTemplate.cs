/*
 * Builds a root object carrying a SoundController and two children with an AudioSource each, then
 * assigns them as BackgroundMusic, which loops, and Sound; every call creates a new set.
 */
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>The "Sounds/SoundController" resource: the controller with its music source and effect template.</summary>
internal static class SoundControllerTemplate
{
    public static SoundController Instantiate()
    {
        var root = new SceneObject("SoundController");
        var controller = root.AddBehaviour<SoundController>();
        controller.BackgroundMusic = new SceneObject("BackgroundMusic", root).AddBehaviour<AudioSource>();
        controller.BackgroundMusic.Loop = true;
        controller.Sound = new SceneObject("Sound", root).AddBehaviour<AudioSource>();
        return controller;
    }
}
