using System.Runtime.CompilerServices;

namespace Zizudaz.Combat;

/// <summary>
/// A little random stream of a figure's own, for looks (a shake, an idle variant): looks are posed only when drawn,
/// so they must not use up the game's draws, or a headless game would play differently from a drawn one.
/// </summary>
internal struct LookRandom
{
    private uint state;

    /// <summary>A whole number from 0 up to but excluding <paramref name="count"/>; the stream starts from <paramref name="owner"/>.</summary>
    public int Next(object owner, int count)
    {
        if (state == 0) state = (uint)RuntimeHelpers.GetHashCode(owner) | 1u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)count);
    }

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(object owner, float min, float max) => min + (max - min) * (Next(owner, 1 << 16) / (float)((1 << 16) - 1));
}
