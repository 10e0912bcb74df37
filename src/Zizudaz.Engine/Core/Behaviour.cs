using System.Collections;

namespace Zizudaz.Engine;

/// <summary>
/// Base of every controller, panel and view attached to a <see cref="SceneObject"/>.
/// Hooks, in the order they run:
/// <list type="number">
/// <item><see cref="Awake"/> — once, when the object is first active in the hierarchy (at once when added to an active object).</item>
/// <item><see cref="OnEnable"/> — each time it becomes enabled and active in the hierarchy.</item>
/// <item><see cref="Start"/> — once, at the start of the first frame in which it would get an update.</item>
/// <item><see cref="Update"/> — every frame; routines resume after all updates.</item>
/// <item><see cref="LateUpdate"/> — every frame, after updates and routines.</item>
/// <item><see cref="Pose"/> — before each drawing of the frame, never in a headless run: looks only.</item>
/// <item><see cref="OnDisable"/> — when it stops being enabled and active; its routines end and its
/// connections (<see cref="Connect(Button?, Action)"/>) are released first.</item>
/// <item><see cref="OnDestroy"/> — once, when its object is swept at the end of the frame.</item>
/// </list>
/// The application hooks (<see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>,
/// <see cref="OnApplicationQuit"/>) reach behaviours that are active and enabled.
/// "Enabled" in hooks and routines always means enabled and active in the hierarchy.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private List<Routine>? routines;

    // What this behaviour connected while enabled, released when it is disabled.
    private List<(Button button, Action click)>? clicks;
    private List<Action>? releases;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;

    // Only behaviours with a hook of their own are walked each frame for it.
    internal bool HasUpdate;
    internal bool HasLateUpdate;
    internal bool HasPose;

    // The owner is marked for destroying: kept here so the frame's walks need not visit the owner to know.
    internal bool OwnerDying;

    // In the world's list of all behaviours, at this place of the registration order.
    internal bool Listed;
    internal long Sequence;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject Owner { get; private set; } = null!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Disabling runs <see cref="OnDisable"/> and ends this behaviour's routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value) TryEnable();
            else TryDisable();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, awake and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && Awoken && !IsDestroyed && Owner.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    /// <summary>
    /// Brings the look (placement, scale, turn, colour) up to this moment, just before it is drawn. Nothing the
    /// game decides may depend on it: a headless run never draws, so it never poses, and a hidden window skips it.
    /// </summary>
    protected virtual void Pose() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a timed routine and runs it up to its first yield at once. It resumes once per frame after
    /// the updates and ends silently when this behaviour is disabled, deactivated or destroyed.
    /// On a behaviour that is not active and enabled nothing runs and a finished routine is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = new Routine(this, routine);
        if (!IsActiveAndEnabled)
        {
            Platform.Log.LogError($"Routine not started: {GetType().Name} on '{Owner?.Name}' is not active and enabled.");
            started.MarkStopped();
            return started;
        }
        (routines ??= new List<Routine>(4)).Add(started);
        World.PendingRoutines.Add(started);
        started.Step();
        return started;
    }

    /// <summary>Ends the routine if it still runs; null and finished routines are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        // Stopping unlinks each routine from this list, so walk from the end.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count) routines[i].Stop();
        }
        routines.Clear();
    }

    internal void Unlink(Routine routine) => routines?.Remove(routine);

    /// <summary>
    /// Adds <paramref name="handler"/> to <paramref name="button"/>'s clicks until this behaviour is disabled, so
    /// a connection made in <see cref="OnEnable"/> needs no undoing by hand. A null button is ignored; on a behaviour
    /// that is not active and enabled nothing is connected (it would never be released).
    /// </summary>
    public void Connect(Button? button, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (button == null || !CanConnect()) return;
        button.OnClick += handler;
        (clicks ??= new List<(Button, Action)>(4)).Add((button, handler));
    }

    /// <summary>
    /// Connects <paramref name="handler"/> to an event until this behaviour is disabled: <paramref name="add"/> runs
    /// now and <paramref name="remove"/> on disable, each with the same handler, e.g.
    /// <c>Connect(h => CoinManager.OnCoinsChanged += h, h => CoinManager.OnCoinsChanged -= h, OnCoinsChanged)</c>.
    /// </summary>
    public void Connect<T>(Action<T> add, Action<T> remove, T handler) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(add);
        ArgumentNullException.ThrowIfNull(remove);
        ArgumentNullException.ThrowIfNull(handler);
        if (!CanConnect()) return;
        add(handler);
        (releases ??= new List<Action>(4)).Add(() => remove(handler));
    }

    private bool CanConnect()
    {
        if (IsActiveAndEnabled) return true;
        Platform.Log.LogError($"Not connected: {GetType().Name} on '{Owner?.Name}' is not active and enabled.");
        return false;
    }

    /// <summary>Releases every connection, the newest first.</summary>
    private void ReleaseConnections()
    {
        if (clicks != null)
        {
            for (int i = clicks.Count - 1; i >= 0; i--) clicks[i].button.OnClick -= clicks[i].click;
            clicks.Clear();
        }
        if (releases == null) return;
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            try { releases[i](); }
            catch (Exception e) { World.Report(e, this, nameof(OnDisable)); }
        }
        releases.Clear();
    }

    /// <summary>Whether the pointer can hit this behaviour itself.</summary>
    internal virtual bool IsHitTarget => false;

    /// <summary>Whether this kind of behaviour decides what the pointer hits below it (a target, a blocking group, a clip).</summary>
    internal virtual bool ShapesHitTest => false;

    private bool AffectsHitTest => ShapesHitTest && Owner.HasHitTargets;

    internal void Attach(SceneObject owner, bool hasUpdate, bool hasLateUpdate, bool hasPose)
    {
        Owner = owner;
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
        HasPose = hasPose;
    }

    private void TryEnable()
    {
        if (IsDestroyed || !Awoken || EnableCalled || !Owner.ActiveInHierarchy) return;
        EnableCalled = true;
        World.Enabled(this);
        if (!Started) World.WaitForStart(this);
        if (AffectsHitTest) EventSystem.HitTargetsChanged();
        try { OnEnable(); }
        catch (Exception e) { World.Report(e, this, nameof(OnEnable)); }
    }

    private void TryDisable()
    {
        if (!EnableCalled) return;
        EnableCalled = false;
        World.Disabled(this);
        if (AffectsHitTest) EventSystem.HitTargetsChanged();
        StopAllRoutines();
        ReleaseConnections();
        try { OnDisable(); }
        catch (Exception e) { World.Report(e, this, nameof(OnDisable)); }
    }

    /// <summary>The owner became active in the hierarchy: awake once, then enable.</summary>
    internal void HierarchyActivated()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            try { Awake(); }
            catch (Exception e) { World.Report(e, this, nameof(Awake)); }
        }
        if (enabled) TryEnable();
    }

    internal void HierarchyDeactivated() => TryDisable();

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        TryDisable();
        StopAllRoutines();
        IsDestroyed = true;
        World.BehaviourDestroyed();
        if (!Awoken) return;
        try { OnDestroy(); }
        catch (Exception e) { World.Report(e, this, nameof(OnDestroy)); }
    }

    internal void RunStart()
    {
        Started = true;
        try { Start(); }
        catch (Exception e) { World.Report(e, this, nameof(Start)); }
    }

    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) { World.Report(e, this, nameof(Update)); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { World.Report(e, this, nameof(LateUpdate)); }
    }

    internal void RunPose()
    {
        try { Pose(); }
        catch (Exception e) { World.Report(e, this, nameof(Pose)); }
    }

    internal void RunApplicationPause(bool paused)
    {
        try { OnApplicationPause(paused); }
        catch (Exception e) { World.Report(e, this, nameof(OnApplicationPause)); }
    }

    internal void RunApplicationFocus(bool focused)
    {
        try { OnApplicationFocus(focused); }
        catch (Exception e) { World.Report(e, this, nameof(OnApplicationFocus)); }
    }

    internal void RunApplicationQuit()
    {
        try { OnApplicationQuit(); }
        catch (Exception e) { World.Report(e, this, nameof(OnApplicationQuit)); }
    }
}
