namespace Zizudaz.Engine;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> rises over a few frames to 0.9 and stays
/// there until <see cref="AllowSceneActivation"/> is set; the scene is then built at the start of the
/// next frame and <see cref="Progress"/> becomes 1. A routine may yield it to wait until it is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float LoadedProgress = 0.9f;
    internal const float ProgressPerFrame = 0.3f;

    internal SceneLoadOperation(string sceneName, bool additive)
    {
        SceneName = sceneName;
        Additive = additive;
    }

    public string SceneName { get; }
    public bool Additive { get; }
    public float Progress { get; private set; }

    /// <summary>Held back (false) keeps the loaded scene waiting at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>Raised once, after the scene is built and <see cref="SceneManager.SceneLoaded"/> has been raised.</summary>
    public event Action<SceneLoadOperation> Completed = static _ => { };

    /// <summary>One frame of loading; true when the scene should be built now.</summary>
    internal bool Advance()
    {
        if (Progress < LoadedProgress)
        {
            Progress = MathF.Min(LoadedProgress, Progress + ProgressPerFrame);
            return false;
        }
        return AllowSceneActivation;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed(this);
    }
}
