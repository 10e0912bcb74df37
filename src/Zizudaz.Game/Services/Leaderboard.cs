using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Services;

/// <summary>
/// The world leaderboard. It writes the score whenever the enemy level reaches its highest; the web client
/// that sends it comes with the leaderboard screens.
/// </summary>
public sealed class Leaderboard : Singletone<Leaderboard>
{
    private Action<LevelReached>? onLevelReached;

    /// <summary>Sends the player's highest level; for now it only notes the call in the debug log.</summary>
    public void SaveUserScore() => DebugQRN.Log("[Server] SaveUserScore " + Progress.game.HighestLevel);

    protected override void OnEnable()
    {
        onLevelReached ??= OnLevelReached;
        EnemyManager.OnLevelReached += onLevelReached;
    }

    protected override void OnDisable()
    {
        if (onLevelReached != null) EnemyManager.OnLevelReached -= onLevelReached;
    }

    private void OnLevelReached(LevelReached reached)
    {
        if (reached.IsHighest) SaveUserScore();
    }
}
