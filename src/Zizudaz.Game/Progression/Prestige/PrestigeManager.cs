using System.Globalization;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The voluntary reset: the run (board, coins, enemy level, spawn upgrades) is traded for prestige points computed
/// from the coins earned since the last reset. Points last for ever: each adds 1 % income and they buy the prestige
/// upgrades. Everything else (crystals, stored-summons level, collections, missions, boosters…) survives.
/// </summary>
public sealed class PrestigeManager : Singletone<PrestigeManager>
{
    /// <summary>The gain counts the coins earned in millions.</summary>
    public const double CoinsPerGainUnit = 1_000_000d;

    /// <summary>The summon button; its time per summon goes back to the first spawn-speed level with the reset.</summary>
    public ButtonSummonUnit? SummonButton;

    /// <summary>A prestige was performed, once the board, the spawner and the enemy are rebuilt. Static, like the other moments.</summary>
    public static event Action<PrestigePerformed> OnPrestigePerformed = delegate { };

    /// <summary>
    /// A hand-edited save may hold negative points or a negative upgrade level, which would make the upgrade free and
    /// the automatic taps negative: both are put back to 0, logged once, and the rest of the record is kept.
    /// </summary>
    public static void MendSavedValues(Progress.Game game)
    {
        if (game.PrestigePoints >= 0 && game.PrestigeUpgradeAutoAttack >= 0) return;
        Platform.Log.LogError("[Prestige] saved points " + game.PrestigePoints.ToString(CultureInfo.InvariantCulture)
            + " and auto-attack level " + game.PrestigeUpgradeAutoAttack.ToString(CultureInfo.InvariantCulture)
            + " are out of range; negative values are read as 0");
        game.PrestigePoints = Math.Max(0, game.PrestigePoints);
        game.PrestigeUpgradeAutoAttack = Math.Max(0, game.PrestigeUpgradeAutoAttack);
    }

    /// <summary>
    /// Points a prestige would add now: the fifth root of the coins earned since the last one, in millions, cut to a
    /// whole number. Worked in double, so it grows with the coins up to the largest int and stops there.
    /// </summary>
    public int GetPrestigeGain() =>
        Saturating.ToCount(Math.Pow(Progress.game.TotalCoinsGained.Value / CoinsPerGainUnit, GameSettings.PrestigeFormulaCoof));

    protected override void Awake()
    {
        base.Awake();
        MendSavedValues(Progress.game);
    }

    /// <summary>The rule of the prestige button: a gain of more than 20 points, or enemy level 1000 reached.</summary>
    public bool IsPrestigeAllowed() =>
        GetPrestigeGain() > GameSettings.PrestigeMinimumPoints
        || Progress.game.CurrentEnemy >= GameSettings.PrestigeMinimumLevelFirstTime;

    /// <summary>
    /// Resets the run and adds the gain, then rebuilds the board, the spawner and the enemy, in that order: the board
    /// clears its cells first, the spawner marks the emptied cell 0, and only then does the level-1 enemy stand up.
    /// A boss fight under way is dropped by the enemy controller. The availability rule is the panel's to check.
    /// </summary>
    public void PerformPrestige()
    {
        var game = Progress.game;
        if (!game.PrestigeDone) Analytics.LogFunnel("Prestige");
        game.PrestigeDone = true;
        // Saturates: a gain added to many points must not wrap negative.
        int gain = GetPrestigeGain();
        game.PrestigePoints = (int)Math.Clamp((long)game.PrestigePoints + gain, 0L, int.MaxValue);

        foreach (var slot in game.Slots)
        {
            slot.MonsterLevel = -1;
            slot.IsOpened = false;
        }
        for (int i = 0; i < GameSettings.OpenCellsAtStart && i < game.Slots.Count; i++) game.Slots[i].IsOpened = true;

        game.Coins = BigNumber.Zero;
        game.CurrentEnemy = 1;
        game.UpgradeSpawnLevel = 1;
        game.UpgradeSpawnSpeed = 1;
        game.UpgradeGemChance = 1;
        game.UpgradeDoubleSpawn = 1;
        game.TotalCoinsGained = BigNumber.Zero;

        if (GameplayManager.HasInstance) GameplayManager.Instance.OnPrestigePerformed();
        if (SpawnManager.HasInstance) SpawnManager.Instance.OnPrestigePerformed();
        if (EnemyManager.HasInstance) EnemyManager.Instance.OnPrestigePerformed();
        SummonButton?.SetSpawnSpeed();
        OnPrestigePerformed(new PrestigePerformed(gain, game.PrestigePoints));
    }

    /// <summary>The test base's reset point: drops every listener of the prestige moment.</summary>
    internal static void ResetEventsForTests() => OnPrestigePerformed = delegate { };
}
