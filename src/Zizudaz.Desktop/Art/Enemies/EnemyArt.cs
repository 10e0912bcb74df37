/*
 * Ties each enemy picture's path to its canvas size and paint method through SpritePainters.
 */
namespace Zizudaz.Desktop;

/// <summary>Registers the enemy, boss and elite boss pictures under "Avatars/Enemies/".</summary>
internal static class EnemyArt
{
    public const string Prefix = "Avatars/Enemies/";
    /// <summary>
    /// The paintings use absolute coordinates centred on half of these sizes (200, 256 and 280), so
    /// changing a size here does not rescale the artwork.
    /// </summary>
    public const int EnemySize = 400, BossSize = 512, EliteSize = 560;

    public static void Register()
    {
        Action[] enemies = [EnemyPaintings.Slime, EnemyPaintings.Bat, EnemyPaintings.Skeleton,
            EnemyPaintings.Mushroom, EnemyPaintings.Cyclops, EnemyPaintings.GhostWolf];
        // The array order decides the file name: index 0, Slime, becomes "enemy_1" and index 5,
        // GhostWolf, "enemy_6". Reordering the array swaps the pictures behind existing paths.
        for (int i = 0; i < enemies.Length; i++)
            SpritePainters.Register(Prefix + "enemy_" + (i + 1), EnemySize, EnemySize, enemies[i]);
        SpritePainters.Register(Prefix + "boss_1", BossSize, BossSize, BossPaintings.Golem);
        SpritePainters.Register(Prefix + "boss_2", BossSize, BossSize, BossPaintings.Dragon);
        SpritePainters.Register(Prefix + "boss_3", BossSize, BossSize, BossPaintings.DemonKing);
        SpritePainters.Register(Prefix + "elite_boss_1", EliteSize, EliteSize, BossPaintings.GoldenGiant);
    }
}
