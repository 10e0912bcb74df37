using System.Collections;
using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// Changes over time, run as routines of <c>owner</c> (so they end with it). The first step runs at
/// once and shows the start value; the end value is set exactly on the last step.
/// </summary>
public static class Tween
{
    public static Routine Size(Behaviour owner, Widget widget, Vector2 to, float seconds, bool unscaled = false, Ease ease = Ease.Linear)
    {
        var from = widget.Size;
        return Run(owner, seconds, unscaled, ease, t => widget.Size = Vector2.Lerp(from, to, t));
    }

    public static Routine Alpha(Behaviour owner, AlphaGroup group, float to, float seconds, bool unscaled = false, Ease ease = Ease.Linear)
    {
        float from = group.Alpha;
        return Run(owner, seconds, unscaled, ease, t => group.Alpha = from + (to - from) * t);
    }

    public static Routine Scale(Behaviour owner, SceneObject target, Vector2 to, float seconds, bool unscaled = false, Ease ease = Ease.Linear)
    {
        var from = target.LocalScale;
        return Run(owner, seconds, unscaled, ease, t => target.LocalScale = Vector2.Lerp(from, to, t));
    }

    public static Routine Move(Behaviour owner, SceneObject target, Vector3 toLocal, float seconds, bool unscaled = false, Ease ease = Ease.Linear)
    {
        var from = target.LocalPosition;
        return Run(owner, seconds, unscaled, ease, t => target.LocalPosition = Vector3.Lerp(from, toLocal, t));
    }

    public static Routine Color(Behaviour owner, Widget widget, Rgba to, float seconds, bool unscaled = false, Ease ease = Ease.Linear)
    {
        var from = widget.Color;
        return Run(owner, seconds, unscaled, ease, t => widget.Color = Rgba.Lerp(from, to, t));
    }

    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress (OutBack may pass 1 on the way).</summary>
    public static Routine Run(Behaviour owner, float seconds, bool unscaled, Ease ease, Action<float> apply) =>
        owner.StartRoutine(Steps(seconds, unscaled, ease, apply));

    private static IEnumerator Steps(float seconds, bool unscaled, Ease ease, Action<float> apply)
    {
        if (seconds <= 0f)
        {
            apply(1f);
            yield break;
        }
        apply(Easing.Evaluate(ease, 0f));
        float elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (elapsed >= seconds)
            {
                apply(1f);
                yield break;
            }
            apply(Easing.Evaluate(ease, elapsed / seconds));
        }
    }
}
