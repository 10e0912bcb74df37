using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>The four projectile looks, as factories that build a fresh, inactive projectile under a parent.</summary>
public static class ProjectileTemplates
{
    private static readonly Vector2 ProjectileSize = new(64f, 64f);

    // Names by look, made once: a busy board throws dozens a second.
    private static readonly string[] ObjectNames = ["", "Projectile_1", "Projectile_2", "Projectile_3", "Projectile_4"];
    private static readonly string[] SpritePaths = ["", "Projectiles/1", "Projectiles/2", "Projectiles/3", "Projectiles/4"];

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
        bool known = look > 0 && look < ObjectNames.Length;
        var obj = new SceneObject(known ? ObjectNames[look] : "Projectile_" + look, parent);
        obj.SetActive(false);
        var image = obj.AddBehaviour<Image>();
        image.Sprite = known ? SpritePaths[look] : "Projectiles/" + look;
        image.Size = ProjectileSize;
        image.PreserveAspect = true;
        var projectile = obj.AddBehaviour<Projectile>();
        projectile.SpinDegreesPerSecond = spinDegreesPerSecond;
        return projectile;
    }
}
