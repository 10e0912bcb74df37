using System.Runtime.CompilerServices;

namespace Zizudaz.Engine;

/// <summary>
/// Owns one frame of the loop. The window calls <see cref="Tick"/> and then draws; a test calls the
/// same <see cref="Tick"/> with a fixed step. Frame order: time; pending scene loads; main-thread
/// work; pointer events; Start of new behaviours; Update; routines; LateUpdate; delayed destroys
/// counted down and every destroyed object swept; one-frame input cleared. A drawing front end then calls
/// <see cref="Pose"/> before it draws.
/// There is one world: making a host (or calling <see cref="Reset"/>) destroys the previous one.
/// </summary>
public sealed class GameHost
{
    /// <summary>Starts a clean world: no objects, scenes, registrations, time or input.</summary>
    public GameHost()
    {
        Reset();
        Engine.Input.State = Input;
    }

    /// <summary>Input for the next tick, filled by the front end or a test.</summary>
    public InputState Input { get; } = new();

    /// <summary>Game code called <see cref="Application.Quit"/>.</summary>
    public bool IsQuitRequested => Application.IsQuitRequested;

    /// <summary>
    /// Exceptions thrown by hooks, routines and handlers are logged through <see cref="Platform.Log"/> and
    /// counted, and the frame goes on. Set this to make them escape from <see cref="Tick"/> instead.
    /// </summary>
    public bool RethrowExceptions
    {
        get => World.RethrowExceptions;
        set => World.RethrowExceptions = value;
    }

    /// <summary>Exceptions caught since the world started.</summary>
    public int ErrorCount => World.ErrorCount;

    public Exception? LastException => World.LastException;

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Tick(float frameSeconds)
    {
        Time.Advance(frameSeconds);
        SceneManager.ApplyPending();
        Platform.MainThread.Drain();
        Input.ResolveActions();
        EventSystem.Process(Input);
        RunStarts();
        RunUpdates();
        RunRoutines();
        RunLateUpdates();
        World.AdvanceDelayedDestroys(Time.DeltaTime);
        World.SweepDestroyed();
        Input.EndFrame();
    }

    /// <summary>
    /// Poses every active figure, effect and pop-up for drawing the frame just ticked. The window calls it after
    /// <see cref="Tick"/> when it draws; a headless run never does, so looks cost it nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pose()
    {
        World.MergePendingBehaviours();
        var list = World.Posing;
        for (World.PoseCursor = 0; (uint)World.PoseCursor < (uint)list.Count; World.PoseCursor++)
        {
            var b = list[World.PoseCursor];
            World.PoseVisiting = b.Sequence;
            // Listed means active and enabled, as in the update walks.
            if (!b.OwnerDying) b.RunPose();
        }
        World.PoseCursor = World.NotWalking;
    }

    /// <summary>Runs <paramref name="frames"/> ticks of <paramref name="frameSeconds"/> each.</summary>
    public void Run(int frames, float frameSeconds)
    {
        for (int i = 0; i < frames; i++) Tick(frameSeconds);
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void Pause(bool paused)
    {
        Application.IsPaused = paused;
        World.MergePendingBehaviours();
        var list = World.Behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled) list[i].RunApplicationPause(paused);
        }
    }

    public void Focus(bool focused)
    {
        Application.IsFocused = focused;
        World.MergePendingBehaviours();
        var list = World.Behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled) list[i].RunApplicationFocus(focused);
        }
    }

    /// <summary>The program is closing: raises the quit hook on every active and enabled behaviour.</summary>
    public void Quit()
    {
        World.MergePendingBehaviours();
        var list = World.Behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled) list[i].RunApplicationQuit();
        }
    }

    /// <summary>
    /// Destroys every object (their destroy hooks run), forgets scenes and their registrations, and
    /// resets time, random seed, input, event routing, resources and queued main-thread work.
    /// The installed platform services stay; <see cref="Platform.Reset"/> restores those.
    /// </summary>
    public static void Reset()
    {
        World.RethrowExceptions = false;
        SceneManager.Reset();
        World.Reset();
        EventSystem.Reset();
        Time.Reset();
        Application.Reset();
        Resources.Reset();
        GameRandom.Reset();
        Platform.MainThread.Clear();
        Engine.Input.State = new InputState();
        TextSizing.Reset();
    }

    // The walks below run once per frame over every behaviour. Optimised from the first call, they do not
    // wait (slow and profiling) for the runtime's tiering, which a fast headless run keeps putting off.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunStarts()
    {
        var list = World.Starting;
        // Objects made in a Start hook are enabled onto the end of the list and get their own Start
        // before this frame's updates. One disabled again before its Start joins anew when re-enabled.
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started && b.IsActiveAndEnabled && !b.Owner.IsDeadOrDying) b.RunStart();
        }
        list.Clear();
        World.MergePendingBehaviours();
    }

    // The lists hold only active and enabled behaviours (one leaves its lists the moment it stops being either),
    // so an entry only needs to have started and not be dying; asking each owner was most of a walk's cost. One
    // enabled or disabled by a hook behind the entry being visited moves the cursor with the entries, so the walk
    // neither skips nor repeats one. The unsigned test also ends a walk whose world was reset under it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunUpdates()
    {
        var list = World.Updating;
        for (World.UpdateCursor = 0; (uint)World.UpdateCursor < (uint)list.Count; World.UpdateCursor++)
        {
            var b = list[World.UpdateCursor];
            World.UpdateVisiting = b.Sequence;
            if (b.Started && !b.OwnerDying) b.RunUpdate();
        }
        World.UpdateCursor = World.NotWalking;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunLateUpdates()
    {
        var list = World.LateUpdating;
        for (World.LateUpdateCursor = 0; (uint)World.LateUpdateCursor < (uint)list.Count; World.LateUpdateCursor++)
        {
            var b = list[World.LateUpdateCursor];
            World.LateUpdateVisiting = b.Sequence;
            if (b.Started && !b.OwnerDying) b.RunLateUpdate();
        }
        World.LateUpdateCursor = World.NotWalking;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunRoutines()
    {
        var routines = World.Routines;
        // Most frames start no routine.
        if (World.PendingRoutines.Count > 0)
        {
            routines.AddRange(World.PendingRoutines);
            World.PendingRoutines.Clear();
        }
        int write = 0;
        for (int read = 0; read < routines.Count; read++)
        {
            var routine = routines[read];
            routine.Resume();
            if (!routine.IsRunning) continue;
            if (write != read) routines[write] = routine;
            write++;
        }
        routines.RemoveRange(write, routines.Count - write);
    }
}
