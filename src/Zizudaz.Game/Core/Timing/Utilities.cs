using System.Numerics;

namespace Zizudaz.Core;

/// <summary>Small helpers for the timed actions' progress values, which may run past 1 on their last step.</summary>
public static class Utilities
{
    public static float Clamp01(float progress) => Math.Clamp(progress, 0f, 1f);

    /// <summary>Straight-line interpolation with the progress clamped to [0, 1].</summary>
    public static Vector3 LerpClamped(Vector3 from, Vector3 to, float progress) =>
        Vector3.Lerp(from, to, Clamp01(progress));
}
