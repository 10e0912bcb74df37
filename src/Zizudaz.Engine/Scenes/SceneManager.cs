namespace Zizudaz.Engine;

/// <summary>
/// Scenes by name. Loads are requests: they are applied at the start of a frame, never in the middle
/// of an update. A non-additive load destroys the objects of every loaded scene except those kept
/// with <see cref="DontDestroyOnLoad"/>, then builds the new scene and raises <see cref="SceneLoaded"/>.
/// </summary>
public static class SceneManager
{
    private const string KeptSceneName = "DontDestroyOnLoad";
    private const string DefaultSceneName = "Untitled";

    private static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> loaded = new(4);
    private static readonly List<SceneLoadOperation> operations = new(2);
    private static readonly List<SceneObject> drawRoots = new(32);
    private static readonly List<SceneObject> drawRootsUnsorted = new(32);
    private static Scene kept = NewKeptScene();
    private static Scene? active;
    private static Scene? building;
    private static string? pendingLoad;
    private static bool drawRootsDirty = true;

    /// <summary>Raised after a scene has been built.</summary>
    public static event Action<Scene> SceneLoaded = static _ => { };

    /// <summary>Raised after a scene's objects have been destroyed (or marked, for an additive unload).</summary>
    public static event Action<Scene> SceneUnloaded = static _ => { };

    /// <summary>The scene new root objects join; created empty as "Untitled" when nothing is loaded.</summary>
    public static Scene ActiveScene => active ??= CreateDefaultScene();

    /// <summary>Loaded scenes in load order (the kept-objects scene is not among them).</summary>
    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Root objects kept across loads.</summary>
    public static IReadOnlyList<SceneObject> KeptRoots => kept.Roots;

    /// <summary>
    /// Roots to draw: kept objects, then each loaded scene's roots in load order, stably sorted by
    /// descending z. Draw each depth-first with <see cref="SceneObject.ChildrenInDrawOrder"/>.
    /// </summary>
    public static IReadOnlyList<SceneObject> DrawRoots
    {
        get
        {
            if (drawRootsDirty)
            {
                drawRootsUnsorted.Clear();
                drawRootsUnsorted.AddRange(kept.RootList);
                for (int i = 0; i < loaded.Count; i++) drawRootsUnsorted.AddRange(loaded[i].RootList);
                DrawOrder.Sort(drawRootsUnsorted, drawRoots);
                drawRootsDirty = false;
            }
            return drawRoots;
        }
    }

    /// <summary>Registers the code that builds a scene's objects; a later registration replaces an earlier one.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces all loaded scenes with the named one at the start of the next frame.</summary>
    public static void LoadScene(string name)
    {
        RequireRegistered(name);
        pendingLoad = name;
    }

    /// <summary>Loads the named scene over a few frames; additive loads keep the loaded scenes.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, bool additive = false)
    {
        RequireRegistered(name);
        var operation = new SceneLoadOperation(name, additive);
        operations.Add(operation);
        return operation;
    }

    /// <summary>Unloads a loaded scene; its objects are destroyed at the end of the frame. False when it is not loaded.</summary>
    public static bool UnloadScene(string name)
    {
        var scene = GetScene(name);
        if (scene == null) return false;
        scene.DestroyAllDeferred();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[^1] : null;
        MarkDrawRootsChanged();
        SceneUnloaded(scene);
        return true;
    }

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? GetScene(string name)
    {
        for (int i = 0; i < loaded.Count; i++)
        {
            if (string.Equals(loaded[i].Name, name, StringComparison.Ordinal)) return loaded[i];
        }
        return null;
    }

    /// <summary>Keeps the object's root (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene == kept || root.IsDestroyed) return;
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(kept);
        kept.AddRoot(root);
    }

    internal static Scene SceneForNewRoot() => building ?? ActiveScene;

    internal static void MarkDrawRootsChanged() => drawRootsDirty = true;

    /// <summary>Applies pending loads; called by the host at the start of a frame.</summary>
    internal static void ApplyPending()
    {
        if (pendingLoad != null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            Build(name, additive: false);
        }
        if (operations.Count == 0) return;
        // Background loads run one at a time, in the order they were asked for.
        var operation = operations[0];
        if (!operation.Advance()) return;
        operations.RemoveAt(0);
        Build(operation.SceneName, operation.Additive);
        operation.Finish();
    }

    private static void Build(string name, bool additive)
    {
        if (!additive) UnloadAllNow();
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        if (!additive || active == null || !active.IsLoaded) active = scene;
        MarkDrawRootsChanged();
        var previous = building;
        building = scene;
        try { builders[name](scene); }
        catch (Exception e) { World.Report(e, null, $"building scene '{name}'"); }
        finally { building = previous; }
        SceneLoaded(scene);
    }

    private static void UnloadAllNow()
    {
        while (loaded.Count > 0)
        {
            var scene = loaded[^1];
            loaded.RemoveAt(loaded.Count - 1);
            scene.DestroyAllNow();
            scene.IsLoaded = false;
            SceneUnloaded(scene);
        }
        if (active != null) active.IsLoaded = false;
        active = null;
        MarkDrawRootsChanged();
    }

    private static void RequireRegistered(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    private static Scene CreateDefaultScene()
    {
        var scene = new Scene(DefaultSceneName) { IsLoaded = true };
        loaded.Add(scene);
        MarkDrawRootsChanged();
        return scene;
    }

    private static Scene NewKeptScene() => new(KeptSceneName) { IsLoaded = true };

    /// <summary>Destroys every object (hooks included) and forgets scenes, registrations and handlers.</summary>
    internal static void Reset()
    {
        pendingLoad = null;
        operations.Clear();
        SceneLoaded = static _ => { };
        SceneUnloaded = static _ => { };
        building = null;
        UnloadAllNow();
        kept.DestroyAllNow();
        // Destroy hooks may have made new roots; they go with the old world.
        loaded.Clear();
        active = null;
        kept = NewKeptScene();
        builders.Clear();
        drawRoots.Clear();
        drawRootsUnsorted.Clear();
        drawRootsDirty = true;
    }
}
