namespace Zizudaz.Engine;

/// <summary>
/// The live behaviours, routines and pending destroys of the one running world. Lists only grow
/// through their pending twins while a frame walks them; the walks skip dead entries, which are
/// swept from the lists after the loop once there are enough of them to be worth a pass.
/// Besides the list of every behaviour, the frame walks shorter ones: those enabled since the last
/// frame and still waiting for their Start, and those that have an Update or a LateUpdate at all
/// (most widgets have neither).
/// </summary>
internal static class World
{
    internal static readonly List<Behaviour> Behaviours = new(256);
    internal static readonly List<Behaviour> PendingBehaviours = new(64);
    internal static readonly List<Behaviour> Starting = new(64);
    internal static readonly List<Behaviour> Updating = new(128);
    internal static readonly List<Behaviour> LateUpdating = new(64);
    internal static readonly List<Routine> Routines = new(128);
    internal static readonly List<Routine> PendingRoutines = new(64);
    internal static readonly List<SceneObject> DestroyQueue = new(64);
    private static readonly List<SceneObject> destroying = new(64);
    private static readonly List<DelayedDestroy> delayed = new(16);

    // Destroyed behaviours still listed. The walks skip them, so the lists are compacted only once they
    // make up an eighth of all: a frame that destroyed nothing, or only a projectile, walks no list for it.
    private static int deadListed;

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
            if (b.HasUpdate) Updating.Add(b);
            if (b.HasLateUpdate) LateUpdating.Add(b);
        }
        PendingBehaviours.Clear();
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
        Compact(Updating);
        Compact(LateUpdating);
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
