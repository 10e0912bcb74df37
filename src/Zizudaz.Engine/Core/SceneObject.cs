using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// A node of the scene graph: name, parent, ordered children (sibling order is drawing order),
/// active flag, local placement and attached behaviours. Positions are in world units
/// (100 canvas px, y up); z is depth, lower z is drawn in front.
/// </summary>
public sealed class SceneObject
{
    // Empty until the first child: most objects are leaves, and an array each for nothing was the most of what
    // a short-lived object (a sound effect's copy, a pop-up) cost to make.
    private readonly List<SceneObject> children = new();
    private readonly List<Behaviour> behaviours = new(2);
    // Made when children first need sorting: a leaf has none to sort.
    private List<SceneObject>? drawOrder;
    private bool drawOrderDirty;
    private int hitTargets;
    private SceneObject? parent;
    private Scene scene;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool markedForDestroy;
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float rotation;

    // The world placement from the last walk up the parents, kept until this object or one above it moves or is
    // moved to another parent. Known here means known for every parent too, so forgetting stops at the first
    // object below that already forgot.
    private Vector3 knownPosition;
    private Vector2 knownScale;
    private float knownDegrees;
    private bool placementKnown;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the scene being
    /// built (or else the active scene) when no parent is given.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            if (parent.IsDestroyed) throw new InvalidOperationException($"Parent '{parent.Name}' is destroyed.");
            this.parent = parent;
            scene = parent.scene;
            parent.children.Add(this);
            parent.drawOrderDirty = true;
            activeInHierarchy = parent.activeInHierarchy;
            markedForDestroy = parent.markedForDestroy;
        }
        else
        {
            scene = SceneManager.SceneForNewRoot();
            scene.AddRoot(this);
            activeInHierarchy = true;
        }
    }

    public string Name { get; set; }
    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The scene this object belongs to (kept objects belong to the kept-objects scene).</summary>
    public Scene Scene => scene;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once the object has been swept after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment <see cref="Destroy"/> takes effect until the sweep.</summary>
    public bool IsDestroying => markedForDestroy;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.parent != null) o = o.parent;
            return o;
        }
    }

    // ---- placement ----

    /// <summary>Position relative to the parent in world units; z is depth (lower is in front).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value.Z != localPosition.Z) MarkDrawOrderChanged();
            else if (value != localPosition) PlacementChanged();
            localPosition = value;
            ForgetPlacement();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale) PlacementChanged();
            localScale = value;
            ForgetPlacement();
        }
    }

    /// <summary>Degrees about the view axis, counter-clockwise, relative to the parent.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (value != rotation) PlacementChanged();
            rotation = value;
            ForgetPlacement();
        }
    }

    // A raycast target here or below may now lie under a pointer that has not moved.
    private void PlacementChanged()
    {
        if (hitTargets > 0) EventSystem.TargetsMoved(this);
    }

    public float WorldRotation => parent == null ? Rotation : parent.WorldRotation + Rotation;

    public Vector2 WorldScale => parent == null ? localScale : parent.WorldScale * localScale;

    public Vector3 WorldPosition
    {
        get
        {
            WorldPlacement(out var position, out _, out _);
            return position;
        }
        set
        {
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = parent.WorldToLocal(value);
        }
    }

    /// <summary>
    /// The world point <paramref name="world"/> in this object's own space, the one its children's
    /// <see cref="LocalPosition"/> is in: setting a child's local position to it puts the child there.
    /// </summary>
    public Vector3 WorldToLocal(Vector3 world) => Space.ToLocal(world);

    /// <summary>This object's own space, for moving several points in or out of it after one walk up the parents.</summary>
    public ObjectSpace Space
    {
        get
        {
            WorldPlacement(out var origin, out var scale, out float degrees);
            return new ObjectSpace(origin, scale, degrees);
        }
    }

    /// <summary>
    /// World position, scale and rotation in one walk up the parents, by the same steps as the three properties
    /// (so to the same bits): asking each parent for them apart costs the square of the depth, and the hit test
    /// asks for every target.
    /// </summary>
    internal void WorldPlacement(out Vector3 position, out Vector2 scale, out float degrees)
    {
        if (!placementKnown)
        {
            if (parent == null)
            {
                knownPosition = localPosition;
                knownScale = localScale;
                knownDegrees = rotation;
            }
            else
            {
                parent.WorldPlacement(out var origin, out var parentScale, out float parentDegrees);
                PlacementUnder(origin, parentScale, parentDegrees, out knownPosition, out knownScale, out knownDegrees);
            }
            placementKnown = true;
        }
        position = knownPosition;
        scale = knownScale;
        degrees = knownDegrees;
    }

    // Throws, pop-ups and poses move leaves every frame: forgetting stops at once below them.
    private void ForgetPlacement()
    {
        if (!placementKnown) return;
        placementKnown = false;
        for (int i = 0; i < children.Count; i++) children[i].ForgetPlacement();
    }

    /// <summary>The world placement of this object given its parent's, for walks down the tree.</summary>
    internal void PlacementUnder(Vector3 origin, Vector2 parentScale, float parentDegrees,
        out Vector3 position, out Vector2 scale, out float degrees)
    {
        var offset = Rotate(new Vector2(localPosition.X, localPosition.Y) * parentScale, parentDegrees);
        position = new Vector3(origin.X + offset.X, origin.Y + offset.Y, origin.Z + localPosition.Z);
        scale = parentScale * localScale;
        degrees = parentDegrees + rotation;
    }

    private static Vector2 Rotate(Vector2 v, float degrees) => ObjectSpace.Rotate(v, degrees);

    private static float SafeDivide(float value, float by) => ObjectSpace.SafeDivide(value, by);

    // ---- hierarchy ----

    /// <summary>Moves the object under <paramref name="newParent"/> (null: a root of its scene), at the end of the siblings.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent || IsDestroyed) return;
        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
        }
        var worldPosition = WorldPosition;
        var worldScale = WorldScale;
        var worldRotation = WorldRotation;

        if (hitTargets > 0) EventSystem.HitTargetsChanged();
        Detach();
        ForgetPlacement();
        if (newParent != null)
        {
            parent = newParent;
            newParent.children.Add(this);
            newParent.drawOrderDirty = true;
            if (hitTargets != 0) newParent.CountHitTargets(hitTargets);
            SetSceneRecursive(newParent.scene);
        }
        else
        {
            if (!scene.IsLoaded) SetSceneRecursive(SceneManager.SceneForNewRoot());
            scene.AddRoot(this);
        }

        if (keepWorldPosition)
        {
            WorldPosition = worldPosition;
            var parentScale = newParent?.WorldScale ?? Vector2.One;
            localScale = new Vector2(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y));
            ForgetPlacement();
            Rotation = worldRotation - (newParent?.WorldRotation ?? 0f);
        }
        RefreshActiveInHierarchy();
    }

    private void Detach()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.drawOrderDirty = true;
            if (hitTargets != 0) parent.CountHitTargets(-hitTargets);
            parent = null;
        }
        else
        {
            scene.RemoveRoot(this);
        }
    }

    internal void SetSceneRecursive(Scene newScene)
    {
        scene = newScene;
        for (int i = 0; i < children.Count; i++) children[i].SetSceneRecursive(newScene);
    }

    private List<SceneObject> Siblings => parent != null ? parent.children : scene.RootList;

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    /// <summary>Moves the object within its siblings; later siblings are drawn over earlier ones at equal depth.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        int current = siblings.IndexOf(this);
        if (current < 0) return;
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (index == current) return;
        siblings.RemoveAt(current);
        siblings.Insert(index, this);
        MarkDrawOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    private void MarkDrawOrderChanged()
    {
        // The topmost of two overlapping targets may be another one now.
        if (hitTargets > 0) EventSystem.HitTargetsChanged();
        if (parent != null) parent.drawOrderDirty = true;
        else scene.MarkRootsChanged();
    }

    /// <summary>
    /// Children in drawing order: sibling order, stably sorted by descending local z (further back first).
    /// Cached; re-sorted only after a child moves in depth or the children change.
    /// </summary>
    public IReadOnlyList<SceneObject> ChildrenInDrawOrder
    {
        get
        {
            if (drawOrderDirty)
            {
                DrawOrder.Sort(children, drawOrder ??= new List<SceneObject>(children.Count));
                drawOrderDirty = false;
            }
            return drawOrder ?? (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();
        }
    }

    /// <summary>The direct child of that name, or null.</summary>
    public SceneObject? Find(string childName)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (string.Equals(children[i].Name, childName, StringComparison.Ordinal)) return children[i];
        }
        return null;
    }

    /// <summary>The first descendant of that name, depth-first in sibling order, or null.</summary>
    public SceneObject? FindDeep(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (string.Equals(child.Name, name, StringComparison.Ordinal)) return child;
            var deeper = child.FindDeep(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    // ---- activity ----

    /// <summary>Shows or hides the object and its subtree; hooks run at once, routines of hidden behaviours end.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    private void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && !IsDestroyed && (parent == null || parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (now) behaviours[i].HierarchyActivated();
            else behaviours[i].HierarchyDeactivated();
        }
        for (int i = 0; i < children.Count; i++) children[i].RefreshActiveInHierarchy();
    }

    // ---- behaviours ----

    /// <summary>Attaches a new behaviour; its Awake and OnEnable run at once when the object is active in the hierarchy.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        var behaviour = new T();
        behaviour.Attach(this, FrameHooks<T>.HasUpdate, FrameHooks<T>.HasLateUpdate, FrameHooks<T>.HasPose);
        behaviour.OwnerDying = markedForDestroy;
        behaviours.Add(behaviour);
        if (behaviour.IsHitTarget) CountHitTargets(1);
        World.Register(behaviour);
        if (activeInHierarchy) behaviour.HierarchyActivated();
        return behaviour;
    }

    /// <summary>The first attached behaviour of that type (or implementing that interface), or null.</summary>
    public T? GetBehaviour<T>() where T : class
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T found && !behaviours[i].IsDestroyed) return found;
        }
        return null;
    }

    /// <summary>The first behaviour of that type on this object or below, depth-first; inactive objects are skipped unless asked.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetBehaviour<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetBehaviourInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every behaviour of that type on this object and below to <paramref name="results"/>.</summary>
    public void GetBehavioursInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T found && !behaviours[i].IsDestroyed) results.Add(found);
        }
        for (int i = 0; i < children.Count; i++) children[i].GetBehavioursInChildren(results, includeInactive);
    }

    /// <summary>The nearest behaviour of that type on this object or an ancestor, or null.</summary>
    public T? GetBehaviourInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var found = o.GetBehaviour<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Raycast targets on this object and below, so the hit test hears only of changes that can matter.</summary>
    internal bool HasHitTargets => hitTargets > 0;

    /// <summary>In the event system's list of moved targets for the next hit test.</summary>
    internal bool IsListedAsMoved;

    internal void CountHitTargets(int change)
    {
        for (var o = this; o != null; o = o.parent) o.hitTargets += change;
    }

    // ---- destruction ----

    /// <summary>
    /// Marks the object (and its subtree) for destruction at the end of the frame, or after
    /// <paramref name="delaySeconds"/> of game time. OnDisable then OnDestroy run on its behaviours.
    /// </summary>
    public void Destroy(float delaySeconds = 0f)
    {
        if (IsDestroyed || markedForDestroy) return;
        if (delaySeconds > 0f)
        {
            World.ScheduleDestroy(this, delaySeconds);
            return;
        }
        MarkSubtree();
        World.DestroyQueue.Add(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        MarkSubtree();
        RunDestroyHooks();
        Detach();
        FinishSubtree();
    }

    private void MarkSubtree()
    {
        markedForDestroy = true;
        for (int i = 0; i < behaviours.Count; i++) behaviours[i].OwnerDying = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkSubtree();
    }

    private void RunDestroyHooks()
    {
        for (int i = 0; i < behaviours.Count; i++) behaviours[i].DestroyNow();
        for (int i = 0; i < children.Count; i++) children[i].RunDestroyHooks();
    }

    private void FinishSubtree()
    {
        IsDestroyed = true;
        activeInHierarchy = false;
        for (int i = 0; i < children.Count; i++) children[i].FinishSubtree();
    }

    /// <summary>Marked or swept (marking covers the subtree); such objects get no more updates.</summary>
    internal bool IsDeadOrDying => markedForDestroy;

    public override string ToString() => Name;
}
