namespace Zizudaz.Combat;

/// <summary>The sine of an angle in whole turns, for the figures that move every frame.</summary>
public static class Turns
{
    /// <summary>
    /// sin(2π · <paramref name="turns"/>). The library sine was a tenth of a full board's frame: this one folds
    /// the angle onto a quarter turn and sums the sine's series up to the 11th power, so it differs from the
    /// library's by float rounding only (the first dropped term is below 6e-8).
    /// </summary>
    public static float Sin(float turns)
    {
        float x = turns - MathF.Round(turns);
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        float y = x * MathF.Tau;
        float y2 = y * y;
        return y * (1f + y2 * (-1f / 6f + y2 * (1f / 120f + y2 * (-1f / 5040f + y2 * (1f / 362880f + y2 * (-1f / 39916800f))))));
    }
}
