using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>The four projectile looks, as factories that build a fresh, inactive projectile under a parent.</summary>
public static class ProjectileTemplates
{
    private static readonly Vector2 ProjectileSize = new(64f, 64f);

    /// <summary>Star, fish bone, bomb and magic orb; a monster's attack picks one at random.</summary>
    public static readonly IReadOnlyList<Func<SceneObject, Projectile>> All = new Func<SceneObject, Projectile>[]
    {
        parent => Create(parent, 1, 720f),
        parent => Create(parent, 2, 540f),
        parent => Create(parent, 3, 360f),
        parent => Create(parent, 4, 240f),
    };

    /// <summary>
    /// A projectile with the picture "Projectiles/&lt;look&gt;". It is built inactive so that the thrower can
    /// place it and show it; it lists itself as flying when shown.
    /// </summary>
    public static Projectile Create(SceneObject parent, int look, float spinDegreesPerSecond)
    {
        var obj = new SceneObject("Projectile_" + look, parent);
        obj.SetActive(false);
        var image = obj.AddBehaviour<Image>();
        image.Sprite = "Projectiles/" + look;
        image.Size = ProjectileSize;
        image.PreserveAspect = true;
        var projectile = obj.AddBehaviour<Projectile>();
        projectile.SpinDegreesPerSecond = spinDegreesPerSecond;
        return projectile;
    }
}
