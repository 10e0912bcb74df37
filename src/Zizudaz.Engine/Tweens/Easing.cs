/*
 * Maps linear progress to eased progress without keeping state; Tween applies the result on its
 * steps.
 */
namespace Zizudaz.Engine;

/// <summary>Easing curves: 0 maps to 0 and 1 to 1; OutBack overshoots on the way.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.OutBack:
                float u = t - 1f;
                // At t = 0, u is -1 and the sum is 1 - 2.70158 + 1.70158 = 0.
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            default:
                return t;
        }
    }
}
