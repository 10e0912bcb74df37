using Zizudaz.Combat;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// Landed projectiles parked for the next throws, as the effect pools keep their effects: a busy board throws
/// dozens a second, and a new object with its picture per throw is garbage every frame.
/// </summary>
public sealed partial class GameplayManager
{
    // Enough for the busiest board seen in play; the list grows past it if ever needed.
    private const int BusyFlightCapacity = 64;

    // Parked projectiles by look (1 to 4), the last parked on top.
    private readonly List<Projectile>[] spareProjectiles =
        [new(0), new(BusyFlightCapacity), new(BusyFlightCapacity), new(BusyFlightCapacity), new(BusyFlightCapacity)];

    // Before the monsters' updates: a projectile thrown this frame has had its first step at the throw.
    private void FlyProjectiles() => Projectiles.Fly(Time.FrameCount, Projectile.AdvancePerFrame(Time.DeltaTime));

    /// <summary>A parked landed projectile of <paramref name="look"/> under <paramref name="parent"/>, or null.</summary>
    internal Projectile? TakeSpareProjectile(SceneObject parent, int look)
    {
        if (look <= 0 || look >= spareProjectiles.Length) return null;
        var spares = spareProjectiles[look];
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            var spare = spares[i];
            if (spare.IsDestroyed || spare.Owner.IsDestroying)
            {
                spares.RemoveAt(i);
                continue;
            }
            if (spare.Owner.Parent != parent) continue;
            spares.RemoveAt(i);
            return spare;
        }
        return null;
    }

    /// <summary>A parked landed projectile of any look under <paramref name="parent"/>, or null.</summary>
    internal Projectile? TakeAnySpareProjectile(SceneObject parent)
    {
        for (int look = 1; look < spareProjectiles.Length; look++)
        {
            if (TakeSpareProjectile(parent, look) is { } spare) return spare;
        }
        return null;
    }

    /// <summary>Keeps a landed, parked projectile for a later throw of the same look.</summary>
    internal void KeepSpareProjectile(Projectile projectile)
    {
        if (projectile.Look <= 0 || projectile.Look >= spareProjectiles.Length) return;
        spareProjectiles[projectile.Look].Add(projectile);
    }
}
