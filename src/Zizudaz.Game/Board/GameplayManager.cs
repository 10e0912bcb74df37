using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// The board controller: builds the 20 cells from their saved records, opens rows as the enemy level rises,
/// resets the board at a prestige, keeps the one-second game clock and answers questions about the monsters.
/// The scene sets <see cref="MergeSlots"/> and the other references while the object is still inactive.
/// </summary>
public sealed partial class GameplayManager : Singletone<GameplayManager>
{
    /// <summary>Switches of the advertising and offer rules.</summary>
    public static bool IS_ADS_PROMO;
    public static bool IS_ADS_CHEAT_MODE;
    public static bool show_special_offer;

    /// <summary>A boss fight is set up: read from the enemy controller, which owns the fight, so it is kept once.</summary>
    public bool IsBossActive => EnemyManager.HasInstance && EnemyManager.Instance.IsBossActive;

    /// <summary>The cells in board order; the index is also the index into the saved slots.</summary>
    public List<MergeSlot> MergeSlots = new(GameSettings.BoardSize);

    /// <summary>Projectile looks; each attack picks one at random.</summary>
    public IReadOnlyList<Func<SceneObject, Projectile>> ProjectilesTemplates = Array.Empty<Func<SceneObject, Projectile>>();

    /// <summary>Projectiles in flight with their flights; each one lists itself while it is shown.</summary>
    public readonly ProjectileFlights Projectiles = new(BusyFlightCapacity);

    /// <summary>Parent of dragged monsters and flying projectiles, drawn above the board.</summary>
    public SceneObject? GlobalContainer;

    /// <summary>Drop radius around a cell's centre, in world units.</summary>
    public float DragAssignMargin = 0.9f;

    /// <summary>Shown by the main screen's upgrade marker: the coins cover the next spawn-level or spawn-speed upgrade.</summary>
    public bool IsUpgradeAffordable { get; private set; }

    /// <summary>Shown by the main screen's collection marker: some collection is complete and not yet collected.</summary>
    public bool IsCollectionReady { get; private set; }

    private float inGameTimer;

    /// <summary>Seconds toward the next clock tick (carried over between ticks).</summary>
    internal float InGameTimer => inGameTimer;

    /// <summary>Ticks of the one-second clock since the scene started.</summary>
    internal int ClockTicks { get; private set; }

    /// <summary>The monsters standing in the cells, in cell order (a new list).</summary>
    public List<Monster> Monsters
    {
        get
        {
            var list = new List<Monster>(MergeSlots.Count);
            foreach (var slot in MergeSlots)
            {
                if (slot.MonsterAssigned != null) list.Add(slot.MonsterAssigned);
            }
            return list;
        }
    }

    /// <summary>Income per hit of the whole board.</summary>
    public BigNumber TotalProfit => new(TotalProfitValue);

    /// <summary>Income per second of the whole board: each monster's income per hit over its seconds per hit.</summary>
    public BigNumber TotalProfitPerSecond
    {
        get
        {
            double sum = 0;
            foreach (var slot in MergeSlots)
            {
                var monster = slot.MonsterAssigned;
                if (monster != null) sum += monster.IncomeValue / monster.AttackSpeed;
            }
            return new BigNumber(sum);
        }
    }

    /// <summary>Binds every cell to its saved record and shows it open or closed.</summary>
    public void SetupSlots()
    {
        var slots = Progress.game.Slots;
        for (int i = 0; i < MergeSlots.Count; i++)
        {
            MergeSlots[i].ItemIndex = i;
            MergeSlots[i].Setup(slots[i], i);
        }
    }

    /// <summary>
    /// Opens the next closed row whose enemy level has been reached; at most one row per call, so a row that
    /// was skipped opens at the next call.
    /// </summary>
    public void CheckSlotsOpen()
    {
        var slots = Progress.game.Slots;
        int level = Progress.game.CurrentEnemy;
        foreach (var row in GameSettings.ClosedRows)
        {
            if (slots[row.FirstCell].IsOpened || level < row.OpensAtLevel) continue;
            for (int i = row.FirstCell; i < row.FirstCell + GameSettings.BoardColumns; i++) slots[i].IsOpened = true;
            SetupSlots();
            return;
        }
    }

    /// <summary>
    /// Clears the board after a prestige, which has already emptied the saved slots and reopened the first two
    /// rows. Closed cells show the level that opens their row again: a row that was open since the scene started
    /// never had that caption written.
    /// </summary>
    public void OnPrestigePerformed()
    {
        foreach (var slot in MergeSlots)
        {
            slot.MonsterAssigned?.Owner.Destroy();
            slot.Free();
            slot.Lock();
        }
        for (int i = 0; i < GameSettings.OpenCellsAtStart && i < MergeSlots.Count; i++) MergeSlots[i].Open(true);

        foreach (var projectile in Projectiles) projectile.Owner.Destroy();
        Projectiles.Clear();
    }

    /// <summary>Refreshes what the main screen's upgrade and collection markers show.</summary>
    public void CheckNotifications()
    {
        var game = Progress.game;
        double coins = game.Coins.Value;
        IsUpgradeAffordable =
            coins >= GameSettings.GetUpgradePriceValue(UpgradeType.SpawnLevel, game.UpgradeSpawnLevel)
            || coins >= GameSettings.GetUpgradePriceValue(UpgradeType.SpawnSpeed, game.UpgradeSpawnSpeed);
        IsCollectionReady = CollectionsManager.HasReadyCollection(game);
        if (HUD.HasInstance) HUD.Instance.SetNotificationMarkers(IsUpgradeAffordable, IsCollectionReady);
    }

    protected override void Awake()
    {
        base.Awake();
        Platform.Device.KeepScreenAwake(true);
        var game = Progress.game;
        if (game.UserName == "no_name_player")
            game.UserName = "Player" + GameRandom.Range(100000, 1000000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        DebugQRN.Log("User Name =" + game.UserName);
    }

    protected override void OnEnable()
    {
        SoundController.instance.PlayMusic("Magic Escape Room", 0.85f);
        // The board comes first: putting saved monsters back writes into the cells' records.
        SetupSlots();
        StartSpecialOfferOnce();
    }

    protected override void Update()
    {
        FlyProjectiles();

        // One tick at most per frame; the remainder carries over so long frames do not lose time.
        inGameTimer += Time.DeltaTime;
        if (inGameTimer >= 1f)
        {
            inGameTimer -= 1f;
            ClockTicks++;
            CheckNotifications();
            OnClockTick();
        }

        if (DeveloperKeys.Pressed(DeveloperTool.DefeatEnemy)) KillEnemyCheat();
    }

    /// <summary>Developer key: the current enemy (the boss in a fight) falls to a huge hit of the first monster.</summary>
    private void KillEnemyCheat()
    {
        if (!EnemyManager.HasInstance) return;
        Monster? first = null;
        foreach (var slot in MergeSlots)
        {
            if (slot.MonsterAssigned == null) continue;
            first = slot.MonsterAssigned;
            break;
        }
        if (first == null) return;

        var enemies = EnemyManager.Instance;
        var target = enemies.IsBossActive && enemies.Boss != null ? enemies.Boss : enemies.Enemy;
        if (target == null) return;
        target.CurrentHealth = 0f;
        target.TakeDamage(first, BigNumber.Parse(100, "az"));
    }
}
