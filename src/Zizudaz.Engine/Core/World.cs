namespace Zizudaz.Engine;

/// <summary>
/// The live behaviours, routines and pending destroys of the one running world. Lists only grow
/// through their pending twins while a frame walks them; dead entries are swept after the loop.
/// </summary>
internal static class World
{
    internal static readonly List<Behaviour> Behaviours = new(256);
    internal static readonly List<Behaviour> PendingBehaviours = new(64);
    internal static readonly List<Routine> Routines = new(128);
    internal static readonly List<Routine> PendingRoutines = new(64);
    internal static readonly List<SceneObject> DestroyQueue = new(64);
    private static readonly List<SceneObject> destroying = new(64);
    private static readonly List<DelayedDestroy> delayed = new(16);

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
        PendingBehaviours.Clear();
    }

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
        Compact(Behaviours);
        Compact(PendingBehaviours);
    }

    private static void Compact(List<Behaviour> list)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (!b.IsDestroyed) list[write++] = b;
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
        Routines.Clear();
        PendingRoutines.Clear();
        DestroyQueue.Clear();
        destroying.Clear();
        delayed.Clear();
        ErrorCount = 0;
        LastException = null;
    }
}
