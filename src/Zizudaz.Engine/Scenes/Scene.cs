namespace Zizudaz.Engine;

/// <summary>A loaded set of root objects built by a registered scene builder.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new(16);

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    public bool IsLoaded { get; internal set; }

    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject root)
    {
        roots.Add(root);
        SceneManager.MarkDrawRootsChanged();
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (roots.Remove(root)) SceneManager.MarkDrawRootsChanged();
    }

    internal void MarkRootsChanged() => SceneManager.MarkDrawRootsChanged();

    /// <summary>Destroys every root at once, hooks included; used between frames only.</summary>
    internal void DestroyAllNow()
    {
        while (roots.Count > 0) roots[^1].DestroyNow();
    }

    /// <summary>Marks every root for the end-of-frame sweep.</summary>
    internal void DestroyAllDeferred()
    {
        for (int i = 0; i < roots.Count; i++) roots[i].Destroy();
    }

    public override string ToString() => Name;
}
