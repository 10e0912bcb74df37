namespace Zizudaz.Engine;

/// <summary>
/// The live behaviours, routines and pending destroys of the one running world. The list of every
/// behaviour only grows through its pending twin; dead entries are swept from it after the loop
/// once there are enough of them to be worth a pass.
/// The frame walks shorter lists: those enabled since the last frame and still waiting for their
/// Start, and those with an Update or a LateUpdate of their own that are active and enabled now, in
/// the order they were registered (hidden panels, pooled effects and most widgets are not walked).
/// A behaviour joins those two when enabled and leaves when disabled, even in the middle of a walk:
/// the walk's place moves with it, so every entry is visited once, as if it had always been listed.
/// Behaviours with a look of their own to bring up to date are listed the same way for the pose walk, which
/// only a drawing front end runs.
/// </summary>
internal static class World
{
    internal static readonly List<Behaviour> Behaviours = new(256);
    internal static readonly List<Behaviour> PendingBehaviours = new(64);
    internal static readonly List<Behaviour> Starting = new(64);
    internal static readonly List<Behaviour> Updating = new(128);
    internal static readonly List<Behaviour> LateUpdating = new(64);
    internal static readonly List<Behaviour> Posing = new(128);
    internal static readonly List<Routine> Routines = new(128);
    internal static readonly List<Routine> PendingRoutines = new(64);
    internal static readonly List<SceneObject> DestroyQueue = new(64);
    private static readonly List<SceneObject> destroying = new(64);
    private static readonly List<DelayedDestroy> delayed = new(16);

    // Destroyed behaviours still in the list of all. Nothing walks it each frame, so it is compacted only
    // once they make up an eighth of it: a frame that destroyed nothing, or only a projectile, skips the pass.
    private static int deadListed;

    // Registration order of the listed behaviours, which keeps the walks in that order.
    private static long nextSequence;

    /// <summary>
    /// The index the update and the late-update walks are at, or <see cref="NotWalking"/> outside them. Removals
    /// before the first entry's visit move a cursor below 0, so "not walking" is a value of its own.
    /// </summary>
    internal static int UpdateCursor = NotWalking;
    internal static int LateUpdateCursor = NotWalking;
    internal static int PoseCursor = NotWalking;
    internal const int NotWalking = int.MinValue;

    /// <summary>The registration place of the entry each walk is visiting: entries before it are behind the walk.</summary>
    internal static long UpdateVisiting;
    internal static long LateUpdateVisiting;
    internal static long PoseVisiting;

    internal static bool RethrowExceptions;
    internal static int ErrorCount;
    internal static Exception? LastException;

    private struct DelayedDestroy
    {
        public SceneObject Target;
        public float SecondsLeft;
    }

    internal static void Register(Behaviour behaviour) => PendingBehaviours.Add(behaviour);

    internal static void MergePendingBehaviours()
    {
        if (PendingBehaviours.Count == 0) return;
        Behaviours.AddRange(PendingBehaviours);
        for (int i = 0; i < PendingBehaviours.Count; i++)
        {
            var b = PendingBehaviours[i];
            b.Sequence = nextSequence++;
            b.Listed = true;
            // The newest sequence goes last, so appending keeps the order.
            if (!b.EnableCalled) continue;
            if (b.HasUpdate) Updating.Add(b);
            if (b.HasLateUpdate) LateUpdating.Add(b);
            if (b.HasPose) Posing.Add(b);
        }
        PendingBehaviours.Clear();
    }

    /// <summary>A listed behaviour became active and enabled: it is walked from now on.</summary>
    internal static void Enabled(Behaviour behaviour)
    {
        if (!behaviour.Listed) return;
        if (behaviour.HasUpdate) Insert(Updating, behaviour, ref UpdateCursor, UpdateVisiting);
        if (behaviour.HasLateUpdate) Insert(LateUpdating, behaviour, ref LateUpdateCursor, LateUpdateVisiting);
        if (behaviour.HasPose) Insert(Posing, behaviour, ref PoseCursor, PoseVisiting);
    }

    /// <summary>A listed behaviour stopped being active and enabled (or was destroyed): it is no longer walked.</summary>
    internal static void Disabled(Behaviour behaviour)
    {
        if (!behaviour.Listed) return;
        if (behaviour.HasUpdate) Remove(Updating, behaviour, ref UpdateCursor, UpdateVisiting);
        if (behaviour.HasLateUpdate) Remove(LateUpdating, behaviour, ref LateUpdateCursor, LateUpdateVisiting);
        if (behaviour.HasPose) Remove(Posing, behaviour, ref PoseCursor, PoseVisiting);
    }

    // An entry that joins or leaves behind the walk (or is the one visited) shifts the walk's place with it;
    // one ahead of it is met, or not, in its turn.
    private static void Insert(List<Behaviour> walk, Behaviour behaviour, ref int cursor, long visiting)
    {
        int at = FirstAtOrAfter(walk, behaviour.Sequence);
        if (at < walk.Count && walk[at] == behaviour) return;
        walk.Insert(at, behaviour);
        if (cursor != NotWalking && behaviour.Sequence <= visiting) cursor++;
    }

    private static void Remove(List<Behaviour> walk, Behaviour behaviour, ref int cursor, long visiting)
    {
        int at = FirstAtOrAfter(walk, behaviour.Sequence);
        if (at == walk.Count || walk[at] != behaviour) return;
        walk.RemoveAt(at);
        if (cursor != NotWalking && behaviour.Sequence <= visiting) cursor--;
    }

    private static int FirstAtOrAfter(List<Behaviour> walk, long sequence)
    {
        int low = 0, high = walk.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (walk[mid].Sequence < sequence) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    /// <summary>An enabled behaviour that has not started gets its Start at the next frame's start.</summary>
    internal static void WaitForStart(Behaviour behaviour) => Starting.Add(behaviour);

    internal static void BehaviourDestroyed() => deadListed++;

    internal static void ScheduleDestroy(SceneObject target, float seconds) =>
        delayed.Add(new DelayedDestroy { Target = target, SecondsLeft = seconds });

    /// <summary>Counts delayed destroys down in game time, like every other game timer.</summary>
    internal static void AdvanceDelayedDestroys(float deltaTime)
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            var entry = delayed[i];
            entry.SecondsLeft -= deltaTime;
            if (entry.SecondsLeft > 0f && !entry.Target.IsDestroyed)
            {
                delayed[i] = entry;
                continue;
            }
            delayed.RemoveAt(i);
            entry.Target.Destroy();
        }
    }

    /// <summary>Destroys everything marked so far, including what the destroy hooks mark in turn.</summary>
    internal static void SweepDestroyed()
    {
        while (DestroyQueue.Count > 0)
        {
            destroying.AddRange(DestroyQueue);
            DestroyQueue.Clear();
            for (int i = 0; i < destroying.Count; i++) destroying[i].DestroyNow();
            destroying.Clear();
        }
        if (deadListed <= Behaviours.Count / 8) return;
        deadListed = 0;
        Compact(Behaviours);
    }

    private static void Compact(List<Behaviour> list)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (b.IsDestroyed) continue;
            if (write != read) list[write] = b;
            write++;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }

    internal static void Report(Exception exception, Behaviour? source, string hook)
    {
        ErrorCount++;
        LastException = exception;
        string where = source == null ? hook : $"{source.GetType().Name}.{hook} on '{source.Owner.Name}'";
        Platform.Log.LogError($"Exception in {where}: {exception}");
        if (RethrowExceptions) throw new InvalidOperationException($"Exception in {where}", exception);
    }

    internal static void Reset()
    {
        Behaviours.Clear();
        PendingBehaviours.Clear();
        Starting.Clear();
        Updating.Clear();
        LateUpdating.Clear();
        Posing.Clear();
        nextSequence = 0;
        UpdateCursor = NotWalking;
        LateUpdateCursor = NotWalking;
        PoseCursor = NotWalking;
        UpdateVisiting = 0;
        LateUpdateVisiting = 0;
        PoseVisiting = 0;
        deadListed = 0;
        Routines.Clear();
        PendingRoutines.Clear();
        DestroyQueue.Clear();
        destroying.Clear();
        delayed.Clear();
        ErrorCount = 0;
        LastException = null;
    }
}
