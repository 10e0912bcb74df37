using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;

namespace Zizudaz.Combat;

/// <summary>The enemy controller's side of a boss fight: the boss takes the enemy's place.</summary>
public sealed partial class EnemyManager
{
    /// <summary>Starts the fight against the boss of the next level (an elite one at every hundredth).</summary>
    partial void SetupBoss()
    {
        if (Boss == null) return;
        // The fight holds the board: a monster still carried goes home first, so no drop merges during the fight.
        GameplayManager.Instance.PutBackCarried();
        StopEnemyTransition();
        // A transition stopped mid-grow would leave the figure small for its next turn.
        if (Enemy.CurrentAvatar != null) Enemy.CurrentAvatar.Owner.LocalScale = Vector2.One;

        int level = Progress.game.CurrentEnemy;
        IsEliteBossActive = GameSettings.IsEliteBossLevel(level);
        ShowBossButton(false);
        IsBossActive = true;
        Enemy.Owner.SetActive(false);
        Boss.Owner.SetActive(true);

        BossManager.Instance.Setup(IsEliteBossActive);
        Boss.Setup(level, true, IsEliteBossActive);
        SetLevelCaption(GameSettings.BossNumber(level));
        SetName();
        SetHealthBar(true, true, IsEliteBossActive);
        SpawnManager.Instance.StopSpawning();
        OnBossFightStarted(new BossFightStarted(GameSettings.BossNumber(level), IsEliteBossActive, Boss.MaxHealth));
    }
}
