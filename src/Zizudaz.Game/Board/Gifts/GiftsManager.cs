using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// Puts one gift out on the board from time to time. After a wait of 240 to 359 s the gift stands in the first
/// open, empty cell that the portal does not mark; with no such cell it tries again in every frame in which a
/// cell or the portal changed, so the first cell freed on a full board gets it. Taking the gift or the start of a boss fight withdraws it and the wait
/// starts over. Nothing of it is saved: every game scene starts a new wait with the gift hidden.
/// </summary>
public sealed class GiftsManager : Behaviour
{
    /// <summary>The wait is <see cref="GameSettings.GiftTimerDelay"/> plus a whole number of seconds from −60 to 59.</summary>
    public const int GiftTimerSpread = 60;

    /// <summary>This controller's gift; hidden while it waits.</summary>
    public GiftUnit? Gift;

    /// <summary>Seconds to wait, drawn anew after each withdrawal.</summary>
    public float GiftTimerDelay;

    /// <summary>The board whose cells take the gift; the scene's one when not set.</summary>
    public GameplayManager? Board;

    /// <summary>Seconds since the gift was last taken or withdrawn.</summary>
    private float giftTimer;

    // What the last search without a free cell saw; the same board with the same portal has none still.
    private int searchedChanges = -1;
    private List<MergeSlot>? searchedCells;
    private MergeSlot? searchedPortal;

    /// <summary>Seconds waited so far.</summary>
    public float GiftTimer => giftTimer;

    public bool IsGiftShown => Gift != null && Gift.Owner.ActiveSelf;

    /// <summary>Puts the gift into the first suitable cell, if there is one.</summary>
    public void TryToSpawnGift()
    {
        var portal = SpawnManager.HasInstance ? SpawnManager.Instance.SpawnPortal?.Slot : null;
        var cells = (Board ?? GameplayManager.Instance).MergeSlots;
        for (int i = 0; i < cells.Count; i++)
        {
            var slot = cells[i];
            if (!slot.IsOpened || !slot.IsEmpty || slot == portal) continue;
            SpawnGift(slot);
            return;
        }
        searchedChanges = MergeSlot.Changes;
        searchedCells = cells;
        searchedPortal = portal;
    }

    private bool BoardChangedSinceSearch()
    {
        var portal = SpawnManager.HasInstance ? SpawnManager.Instance.SpawnPortal?.Slot : null;
        return searchedChanges != MergeSlot.Changes || searchedPortal != portal
            || !ReferenceEquals(searchedCells, (Board ?? GameplayManager.Instance).MergeSlots);
    }

    /// <summary>Shows the gift in <paramref name="slot"/> and makes it the cell's unit, which keeps monsters out.</summary>
    public void SpawnGift(MergeSlot slot)
    {
        if (Gift == null) return;
        Gift.Owner.SetActive(true);
        Gift.AssignToSlot(slot);
        slot.AssignUnit(Gift);
    }

    /// <summary>Withdraws the gift, once it has stood somewhere, and starts a new wait.</summary>
    public void DisableGift()
    {
        if (Gift?.AssignedSlot is not { } slot) return;
        // The other controller's gift may stand in this cell by now: only this gift's own place is cleared.
        if (slot.UnitAssigned == Gift) slot.UnitAssigned = null;
        Gift.Owner.SetActive(false);
        giftTimer = 0f;
        DrawDelay();
    }

    /// <summary>Developer key: the wait is over now; the gift comes out as soon as a cell allows.</summary>
    internal void EndWait() => giftTimer = GiftTimerDelay;

    protected override void Awake() => DrawDelay();

    protected override void OnEnable() =>
        Connect<Action<BossFightStarted>>(h => EnemyManager.OnBossFightStarted += h, h => EnemyManager.OnBossFightStarted -= h,
            _ => DisableGift());

    protected override void Update()
    {
        if (DeveloperKeys.Pressed(DeveloperTool.GiftsNow)) EndWait();
        if (Gift == null || Gift.Owner.ActiveSelf) return;
        giftTimer += Time.DeltaTime;
        if (giftTimer >= GiftTimerDelay && !IsBossFight && BoardChangedSinceSearch()) TryToSpawnGift();
    }

    // A gift must never come out while the board is at war.
    private static bool IsBossFight => GameplayManager.HasInstance && GameplayManager.Instance.IsBossActive;

    private void DrawDelay() =>
        GiftTimerDelay = GameSettings.GiftTimerDelay + GameRandom.Range(-GiftTimerSpread, GiftTimerSpread);
}
