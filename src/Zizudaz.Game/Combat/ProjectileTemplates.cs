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
    private static readonly float[] Spins = [0f, 720f, 540f, 360f, 240f];

    /// <summary>
    /// Star, fish bone, bomb and magic orb; a monster's attack picks one at random. Each gives a landed projectile
    /// of its look back when the board keeps one under that parent, and builds a new one otherwise.
    /// </summary>
    public static readonly IReadOnlyList<Func<SceneObject, Projectile>> All = new Func<SceneObject, Projectile>[]
    {
        parent => Reuse(parent, 1) ?? Create(parent, 1, Spins[1]),
        parent => Reuse(parent, 2) ?? Create(parent, 2, Spins[2]),
        parent => Reuse(parent, 3) ?? Create(parent, 3, Spins[3]),
        parent => Reuse(parent, 4) ?? Create(parent, 4, Spins[4]),
    };

    // Unturned as a new one is. Projectiles all fly at one depth, in front of the board, so a reused one is left in
    // its place among its siblings: the order among projectiles in the air does not show. With none of the look
    // parked, one of another look changes its picture: the looks are drawn at random, so parking by look alone
    // kept building new ones whenever one look came up more often than before.
    private static Projectile? Reuse(SceneObject parent, int look)
    {
        if (!GameplayManager.HasInstance) return null;
        var board = GameplayManager.Instance;
        var spare = board.TakeSpareProjectile(parent, look);
        if (spare == null && look > 0 && look < ObjectNames.Length) spare = board.TakeAnySpareProjectile(parent);
        if (spare == null) return null;
        if (spare.Look != look) Dress(spare, look);
        spare.IsKeptAfterLanding = false;
        spare.Owner.Rotation = 0f;
        return spare;
    }

    private static void Dress(Projectile projectile, int look)
    {
        projectile.Look = look;
        projectile.Owner.Name = ObjectNames[look];
        if (projectile.Picture != null) projectile.Picture.Sprite = SpritePaths[look];
        projectile.SpinDegreesPerSecond = Spins[look];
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
