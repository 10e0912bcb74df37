using System.Collections;
using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Timed actions: routines that report progress toward 1 every frame, starting with the frame of the call.
/// Each runs on its owner and ends silently when the owner is disabled or destroyed; the returned routine can
/// be stopped. Progress may pass 1 on the step that crosses it, so callers clamp it before interpolating;
/// the frame after, the actions get exactly 1 once more and then the finish runs.
/// </summary>
public static class StaticUtilities
{
    public static Routine TimedAction(Behaviour owner, float timeNeeded, Action<float>? everyFrameActionWithTime,
        Action? everyFrameActionWithoutTime, Action? onFinishAction)
    {
        return owner.StartRoutine(Run(timeNeeded, unscaled: false, everyFrameActionWithTime, everyFrameActionWithoutTime,
            onFinishAction));
    }

    /// <summary>As <see cref="TimedAction"/>, in real time: it keeps going while the game is paused or slowed.</summary>
    public static Routine TimedActionUnscaled(Behaviour owner, float timeNeeded, Action<float>? everyFrameActionWithTime,
        Action? everyFrameActionWithoutTime, Action? onFinishAction)
    {
        return owner.StartRoutine(Run(timeNeeded, unscaled: true, everyFrameActionWithTime, everyFrameActionWithoutTime,
            onFinishAction));
    }

    public static Routine TimedPreciseAction(Behaviour owner, float timeNeeded, Action<float>? everyFrameActionWithTime)
    {
        return owner.StartRoutine(Run(timeNeeded, unscaled: false, everyFrameActionWithTime, null, null));
    }

    /// <summary>Runs <paramref name="onFinishAction"/> after <paramref name="frames"/> frames (1: the next frame; 0: now).</summary>
    public static Routine TimedActionFrames(Behaviour owner, int frames, Action? onFinishAction)
    {
        return owner.StartRoutine(RunFrames(frames, onFinishAction));
    }

    /// <summary>A uniformly chosen element, or the default for an empty list.</summary>
    public static T? RandomElement<T>(IReadOnlyList<T> list)
    {
        return list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];
    }

    private static IEnumerator Run(float timeNeeded, bool unscaled, Action<float>? withTime, Action? withoutTime,
        Action? onFinish)
    {
        float progress = 0f;
        while (progress < 1f)
        {
            progress += (unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) / timeNeeded;
            withTime?.Invoke(progress);
            withoutTime?.Invoke();
            yield return null;
        }
        withTime?.Invoke(1f);
        withoutTime?.Invoke();
        onFinish?.Invoke();
    }

    private static IEnumerator RunFrames(int frames, Action? onFinish)
    {
        for (int i = 0; i < frames; i++) yield return null;
        onFinish?.Invoke();
    }
}
