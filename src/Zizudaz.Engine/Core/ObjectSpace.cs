using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// An object's own space as seen from the world, from one walk up its parents: for several points moved in or out
/// of it at once (a throw places its whole curve) without walking the parents for each. The steps are those of
/// <see cref="SceneObject.WorldToLocal"/> and of a child's world position, so the results are the same bits.
/// </summary>
public readonly struct ObjectSpace
{
    private readonly Vector3 origin;
    private readonly Vector2 scale;
    private readonly float degrees;

    internal ObjectSpace(Vector3 origin, Vector2 scale, float degrees)
    {
        this.origin = origin;
        this.scale = scale;
        this.degrees = degrees;
    }

    /// <summary>The world point in this space: a child at this local position sits on it.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var offset = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -degrees);
        return new Vector3(SafeDivide(offset.X, scale.X), SafeDivide(offset.Y, scale.Y), world.Z - origin.Z);
    }

    /// <summary>Where a child at <paramref name="local"/> is in the world.</summary>
    public Vector3 ToWorld(Vector3 local)
    {
        var offset = Rotate(new Vector2(local.X, local.Y) * scale, degrees);
        return new Vector3(origin.X + offset.X, origin.Y + offset.Y, origin.Z + local.Z);
    }

    internal static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float radians = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
