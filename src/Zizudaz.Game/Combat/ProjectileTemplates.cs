using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// The four projectile looks, as factories that give a projectile ready to be shown and thrown under a parent: a
/// parked one of that look, or a new inactive one.
/// </summary>
public static class ProjectileTemplates
{
    private static readonly Vector2 ProjectileSize = new(64f, 64f);

    // Names by look, made once: a busy board throws dozens a second.
    private static readonly string[] ObjectNames = ["", "Projectile_1", "Projectile_2", "Projectile_3", "Projectile_4"];
    private static readonly string[] SpritePaths = ["", "Projectiles/1", "Projectiles/2", "Projectiles/3", "Projectiles/4"];

    /// <summary>
    /// Star, fish bone, bomb and magic orb; a monster's attack picks one at random. Each gives a landed projectile
    /// of its look back when the board keeps one under that parent, and builds a new one otherwise.
    /// </summary>
    public static readonly IReadOnlyList<Func<SceneObject, Projectile>> All = new Func<SceneObject, Projectile>[]
    {
        parent => Reuse(parent, 1) ?? Create(parent, 1, 720f),
        parent => Reuse(parent, 2) ?? Create(parent, 2, 540f),
        parent => Reuse(parent, 3) ?? Create(parent, 3, 360f),
        parent => Reuse(parent, 4) ?? Create(parent, 4, 240f),
    };

    // Unturned as a new one is. Projectiles all fly at one depth, in front of the board, so a reused one is left in
    // its place among its siblings: the order among projectiles in the air does not show.
    private static Projectile? Reuse(SceneObject parent, int look)
    {
        if (!GameplayManager.HasInstance) return null;
        var spare = GameplayManager.Instance.TakeSpareProjectile(parent, look);
        if (spare == null) return null;
        spare.IsKeptAfterLanding = false;
        spare.Owner.Rotation = 0f;
        return spare;
    }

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
        projectile.Look = look;
        projectile.Picture = image;
        projectile.SpinDegreesPerSecond = spinDegreesPerSecond;
        return projectile;
    }
}
