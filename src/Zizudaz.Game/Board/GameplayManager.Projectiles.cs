using Zizudaz.Combat;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// Landed projectiles kept hidden for the next throws, as the effect pools keep their effects: a busy board
/// throws dozens a second, and a new object with its picture per throw is garbage every frame.
/// </summary>
public sealed partial class GameplayManager
{
    // Enough for the busiest board seen in play; the list grows past it if ever needed.
    private const int BusyFlightCapacity = 64;

    private readonly List<Projectile> spareProjectiles = new(BusyFlightCapacity);

    // The projectiles of this frame's flight: a hit may list, unlist or clear projectiles while the others fly.
    private readonly List<Projectile> flight = new(BusyFlightCapacity);

    // Before the monsters' updates: a projectile thrown this frame has had its first step at the throw.
    private void FlyProjectiles()
    {
        flight.Clear();
        flight.AddRange(Projectiles);
        for (int i = 0; i < flight.Count; i++)
        {
            var projectile = flight[i];
            if (projectile.IsActiveAndEnabled && !projectile.Owner.IsDestroying) projectile.Step();
        }
        flight.Clear();
    }

    /// <summary>A hidden landed projectile of <paramref name="look"/> under <paramref name="parent"/>, or null.</summary>
    internal Projectile? TakeSpareProjectile(SceneObject parent, int look)
    {
        for (int i = spareProjectiles.Count - 1; i >= 0; i--)
        {
            var spare = spareProjectiles[i];
            if (spare.IsDestroyed || spare.Owner.IsDestroying)
            {
                spareProjectiles.RemoveAt(i);
                continue;
            }
            if (spare.Look != look || spare.Owner.Parent != parent) continue;
            spareProjectiles.RemoveAt(i);
            return spare;
        }
        return null;
    }

    /// <summary>Hides a landed projectile for a later throw of the same look.</summary>
    internal void KeepSpareProjectile(Projectile projectile)
    {
        projectile.Owner.SetActive(false);
        spareProjectiles.Add(projectile);
    }
}
