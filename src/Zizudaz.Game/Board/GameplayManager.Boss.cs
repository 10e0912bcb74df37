using Zizudaz.Combat;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>The board controller's side of the end of a boss fight.</summary>
public sealed partial class GameplayManager
{
    /// <summary>
    /// Back to regular enemies after a boss fight: at the level after the boss when it fell, else at the level
    /// before it with the boss button offered again. After the bosses that lead to the rating levels the rate-us panel
    /// is offered.
    /// </summary>
    public void ContinueGameAfterBoss(bool bossDead)
    {
        var enemies = EnemyManager.Instance;
        enemies.SetupRegularEnemy();
        if (SpawnManager.HasInstance) SpawnManager.Instance.ContinueSpawning();
        if (!bossDead) enemies.ShowBossButton(true);
        RateUsPanel.OfferAfterBoss();
    }
}
