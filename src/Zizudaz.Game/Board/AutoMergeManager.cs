using System.Globalization;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.Rewards;

namespace Zizudaz.Board;

/// <summary>
/// Auto-merge: while stored time is left, every half second the first pair of equal monsters in board order
/// merges by itself, one sliding onto the other as if the player had dropped it. Boss fights pause it, stock
/// included. The player's switch <see cref="Progress.Game.AutoMergeActive"/> only governs the automatic summons.
/// </summary>
public sealed class AutoMergeManager : Singletone<AutoMergeManager>
{
    /// <summary>The panel's purchases stop at an hour in stock.</summary>
    public const float PanelLimitSeconds = GameSettings.AutoMergeTimeMax * 60f;

    /// <summary>
    /// The most the game can leave in stock in a first calendar pass without the endless collection: a full hour
    /// from the panel, the daily bonus's twenty minutes and the special offers' auto-merge on top. A saved stock
    /// beyond what the game grants (or not a number) is no time the player was given.
    /// </summary>
    public const float MostStoredSeconds = PanelLimitSeconds + GameSettings.CalendarAutoMergeSeconds + ShopGrants.MostOfferAutoMergeSeconds;

    /// <summary>What this player can hold: each later calendar pass adds its day, the endless collection its hundred days.</summary>
    public static float MostGrantableSeconds() => GameSettings.MostAutoMergeSeconds(
        CollectionsManager.Instance.IsCollectionCollected(RewardCollections.EndlessAutoMerge),
        Platform.Clock.Now - Progress.game.TimeFirstLaunch);

    /// <summary>Seconds a monster slides onto its partner.</summary>
    public const float SlideSeconds = 0.25f;

    /// <summary>Time is left (recomputed every frame outside boss fights).</summary>
    public bool IsActive;

    private readonly float mergeDelayBase = 0.5f;
    private float timer;
    // The stock at full precision: at 100 days a float's step is a whole second, so taking a frame's time
    // off the saved float itself would leave it standing for good.
    private double stock;

    // The one slide under way: a search comes every half second and a slide takes a quarter.
    private Monster? moving;
    private Monster? target;
    private MergeSlot? from;
    private MergeSlot? onto;
    private int level;
    private System.Numerics.Vector3 slideFrom;
    private readonly Action<float> slideStep;
    private readonly Action slideEnd;

    public AutoMergeManager()
    {
        slideStep = SlideStep;
        slideEnd = SlideEnd;
    }

    /// <summary>
    /// Adds stock up to <see cref="PanelLimitSeconds"/>; at or above it nothing is added. The panel's purchases and
    /// chest rewards come here.
    /// </summary>
    public static void AddAutoMergeTime(float time)
    {
        var game = Progress.game;
        if (game.AutoMergeTime >= PanelLimitSeconds) return;
        game.AutoMergeTime = Math.Min(game.AutoMergeTime + time, PanelLimitSeconds);
    }

    /// <summary>Looks for the first pair and starts its merge; false when there is none.</summary>
    public bool Search()
    {
        var cells = GameplayManager.Instance.MergeSlots;
        for (int b = 0; b < cells.Count; b++)
        {
            if (!IsFree(cells[b])) continue;
            int wanted = cells[b].MonsterAssigned!.MonsterLevel;
            for (int a = b + 1; a < cells.Count; a++)
            {
                if (!IsFree(cells[a]) || cells[a].MonsterAssigned!.MonsterLevel != wanted) continue;
                StartMerge(cells[a], cells[b]);
                return true;
            }
        }
        return false;
    }

    protected override void Awake()
    {
        base.Awake();
        var game = Progress.game;
        float saved = game.AutoMergeTime;
        float kept = float.IsNaN(saved) || saved < 0f ? 0f : Math.Min(saved, MostGrantableSeconds());
        if (kept == saved) return;
        game.AutoMergeTime = kept;
        Platform.Log.Log("[AutoMerge] saved time " + saved.ToString(CultureInfo.InvariantCulture) + " out of range, kept "
            + kept.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (IsBossFight()) return;
        var game = Progress.game;
        IsActive = game.AutoMergeTime > 0f;
        if (!IsActive) return;
        // Time bought or granted since the last frame shows as a saved value the stock does not round to.
        if ((float)stock != game.AutoMergeTime) stock = game.AutoMergeTime;
        stock = Math.Max(0d, stock - Time.DeltaTime);
        game.AutoMergeTime = (float)stock;

        timer += Time.DeltaTime;
        if (timer < mergeDelayBase) return;
        timer = 0f;
        if (moving == null) Search();
    }

    protected override void OnDisable()
    {
        // The slide's routine has ended with this: a slide cut short merges nothing, frees both cells and sends
        // the monster home, or the next search would wait for it for good.
        EndSlide(mayMerge: false);
    }

    private static bool IsBossFight() =>
        EnemyManager.HasInstance && (EnemyManager.Instance.IsBossActive || EnemyManager.Instance.IsEliteBossActive);

    /// <summary>A cell whose monster stands still in it: not dragged, not moving, not on its way home, not merging.</summary>
    private static bool IsFree(MergeSlot cell)
    {
        var monster = cell.MonsterAssigned;
        return monster != null && cell.IsInteractable && cell.IsOpened && monster.Owner.ActiveInHierarchy
            && !monster.IsDragging && !monster.IsChangingLocation && !monster.IsReturningHome;
    }

    private void StartMerge(MergeSlot a, MergeSlot b)
    {
        moving = a.MonsterAssigned!;
        target = b.MonsterAssigned!;
        from = a;
        onto = b;
        level = moving.MonsterLevel;
        a.SetInteractable(false);
        b.SetInteractable(false);
        moving.Owner.SetParent(GameplayManager.Instance.GlobalContainer, keepWorldPosition: true);
        moving.Owner.SetAsLastSibling();
        slideFrom = moving.Owner.WorldPosition;
        StaticUtilities.TimedAction(this, SlideSeconds, slideStep, null, slideEnd);
    }

    private void SlideStep(float progress)
    {
        if (moving == null || onto == null || moving.Owner.IsDestroyed) return;
        var to = onto.Owner.WorldPosition;
        var at = Utilities.LerpClamped(slideFrom, new System.Numerics.Vector3(to.X, to.Y, slideFrom.Z), progress);
        // One placement at the drag depth: going through the world depth first changed the depth twice a frame,
        // and every depth change re-sorts the siblings and sends the pointer through the whole screen.
        var owner = moving.Owner;
        var local = owner.Parent == null ? at : owner.Parent.WorldToLocal(at);
        owner.LocalPosition = new System.Numerics.Vector3(local.X, local.Y, Monster.DragDepth);
    }

    private void SlideEnd() => EndSlide(mayMerge: true);

    private void EndSlide(bool mayMerge)
    {
        var monster = moving;
        var a = from;
        var b = onto;
        moving = null;
        from = null;
        onto = null;
        if (monster == null || a == null || b == null) return;
        a.SetInteractable(true);
        b.SetInteractable(true);
        bool alive = !monster.Owner.IsDestroyed && !monster.Owner.IsDestroying && monster.Owner.ActiveInHierarchy;
        // A boss fight, a prestige, a drop or a swap during the slide may have changed either cell.
        bool unchanged = mayMerge && alive && a.MonsterAssigned == monster && b.MonsterAssigned == target && target != null
            && monster.MonsterLevel == level && target.MonsterLevel == level && !IsBossFight();
        target = null;
        if (unchanged) GameplayManager.Instance.MergeMonsters(b, monster);
        else if (alive && monster.AssignedSlot != null) monster.ReturnHome();
    }
}
