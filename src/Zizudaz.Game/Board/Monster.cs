using System.Collections;
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// A monster on the board. Its level sets its income per hit and its figure; it throws a projectile at the
/// enemy on its own timer, and the player drags it to merge, swap or move it. While dragged it hangs under
/// the board's global container but stays registered in its cell until the drop is resolved.
/// </summary>
public class Monster : SlotUnit, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds a move into an empty cell takes; the monster cannot be picked up meanwhile.</summary>
    public const float PlacingSeconds = 0.3f;

    /// <summary>Seconds a rejected drop takes to fly back to its own cell.</summary>
    public const float ReturnSeconds = 0.3f;

    /// <summary>Local depth of a dragged or flying monster: in front of everything on the board.</summary>
    public const float DragDepth = -2000f;

    // A pressed figure grows a little so the player feels the pick-up before the drag threshold is passed.
    private const float LiftFactor = 1.12f;

    /// <summary>Level 1 or more, without upper limit.</summary>
    public int MonsterLevel = 1;

    /// <summary>Income per hit before any multiplier; set with the level.</summary>
    public BigNumber IncomeBase
    {
        get => incomeBase;
        private set
        {
            incomeBase = value;
            IncomeChanges++;
        }
    }

    private BigNumber incomeBase = BigNumber.Zero;

    /// <summary>Counts every monster's change of income, so a sum over the board knows when to add up again.</summary>
    internal static int IncomeChanges { get; private set; }

    internal static void ResetIncomeChanges() => IncomeChanges = 0;

    /// <summary>The drawn figure of the current level; null until a container is set.</summary>
    public MonsterAvatar? Avatar;

    /// <summary>Where the figure is built.</summary>
    public SceneObject? AvatarContainer;

    /// <summary>Optional badge text showing the level number.</summary>
    public Text? TextLevel;

    public bool IsDragging;

    /// <summary>Attacks on its own timer; a boss fight switches it off for its duration.</summary>
    public bool IsAutoAttack = true;

    /// <summary>Marker shown while the tap boost makes this monster attack faster.</summary>
    public SceneObject? ObjAttackSpeedBoost;

    public bool IsAttackSpeedBoost;

    /// <summary>Being placed into a new cell; ends <see cref="PlacingSeconds"/> after the drop.</summary>
    public bool IsChangingLocation;

    private float attackTimer;

    /// <summary>Seconds since the last throw; the showcase board staggers them.</summary>
    internal float AttackTimer => attackTimer;
    private float attackSpeedBoostTimer;
    private Routine? relocation;
    private Routine? returnHome;
    private Action<float>? returnStep;
    private Action? returnFinish;
    private Vector3 returnFrom;
    private Vector2 restScale;
    private bool lifted;

    /// <summary>Income per hit: the base times the balance, buff and bought multipliers.</summary>
    public BigNumber Income => new(IncomeValue);

    /// <summary>
    /// <see cref="Income"/> as a plain amount: every hit sums the whole board's income, and a number object per
    /// monster and hit would be garbage every frame. The same products in the same order, so the same value.
    /// </summary>
    public double IncomeValue => IncomeWith(IncomeFactors.Now());

    /// <summary><see cref="IncomeValue"/> with the board-wide multipliers already read, for sums over the board.</summary>
    internal double IncomeWith(in IncomeFactors factors) =>
        IncomeBase.Value * factors.Balance * factors.Buffs * factors.Bought;

    /// <summary>Seconds between two attacks; the first enemies fall faster so a new player sees progress at once.</summary>
    public float AttackSpeed
    {
        get
        {
            float seconds = GameSettings.AttackSpeed;
            if (IsAttackSpeedBoost) seconds /= GameSettings.AttackSpeedBoostMultiplier;
            if (GameSettings.IsFirstEnemies(Progress.game.CurrentEnemy)) seconds *= GameSettings.FirstEnemiesAttackFactor;
            return seconds;
        }
    }

    /// <summary>The monster is flying back to its cell after a rejected drop.</summary>
    public bool IsReturningHome => returnHome is { IsRunning: true };

    public virtual void Setup(int level)
    {
        MonsterLevel = level;
        IncomeBase = GameSettings.GetMonsterProfitBase(level);
        TextLevel?.SetNumber(level);
        IsChangingLocation = false;
        SetAvatar();
    }

    /// <summary>Replaces the figure with the one of the current level; levels past the last figure start over.</summary>
    public void SetAvatar()
    {
        if (AvatarContainer == null) return;
        if (Avatar != null) Avatar.Owner.Destroy();
        Avatar = MonsterAvatarsManager.Instance.CreateAvatar(MonsterLevel, AvatarContainer);
        var figure = Avatar.Owner;
        figure.LocalPosition = Vector3.Zero;
        figure.LocalScale = Vector2.One;
        figure.Rotation = 0f;
    }

    public void LevelUp() => Setup(MonsterLevel + 1);

    /// <summary>Restored monsters start at random points of their interval so that they do not attack in step.</summary>
    public void SetAttackTimerRandom() => attackTimer = GameRandom.Range(0f, AttackSpeed);

    /// <summary>Throws one projectile at the enemy, if an enemy is on screen, and plays the throw.</summary>
    public void MakeAttack()
    {
        if (!EnemyManager.HasInstance || !EnemyManager.Instance.IsEnemyActive) return;
        var board = GameplayManager.Instance;
        var template = StaticUtilities.RandomElement(board.ProjectilesTemplates);
        if (template == null) return;

        var projectile = template(board.GlobalContainer!);
        projectile.Owner.LocalScale = Vector2.One;
        projectile.Owner.SetActive(true);
        projectile.IsKeptAfterLanding = true;
        projectile.Setup(this);
        Avatar?.AnimController.AnimAttack();
    }

    /// <summary>Switching the boost on restarts its time.</summary>
    public void SetAttackSpeedBoost(bool set)
    {
        ObjAttackSpeedBoost?.SetActive(set);
        IsAttackSpeedBoost = set;
        if (set) attackSpeedBoostTimer = 0f;
    }

    /// <summary>
    /// Moves into the empty <paramref name="slot"/>: the old cell is freed and the new one saves the level at
    /// once; the figure then glides from the drop point to the cell's centre.
    /// </summary>
    public void FlyToSlot(MergeSlot slot)
    {
        var from = Owner.WorldPosition;
        AssignedSlot?.Free();
        IsChangingLocation = true;
        slot.AssignMonster(this);
        AssignToSlot(slot);
        if (relocation != null) StopRoutine(relocation);
        relocation = StartRoutine(Relocate(new Vector2(from.X, from.Y)));
    }

    /// <summary>Ends a move at once: the monster stands in its cell at its row's depth.</summary>
    public void StopRelocation()
    {
        if (relocation != null) StopRoutine(relocation);
        relocation = null;
        StopReturnHome();
        IsChangingLocation = false;
        if (AssignedSlot != null) SetLocalDepth(AssignedSlot.UnitDepth);
    }

    /// <summary>A rejected drop: flies back in a straight line and is registered by its cell again.</summary>
    public void ReturnHome()
    {
        if (AssignedSlot == null) return;
        StopReturnHome();
        returnFrom = Owner.WorldPosition;
        returnStep ??= ReturnStep;
        returnFinish ??= ReturnFinish;
        returnHome = StaticUtilities.TimedAction(this, ReturnSeconds, returnStep, null, returnFinish);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // No merging in a fight: the monster stays and the board says why.
        if (IsFightLocked()) GameplayManager.RefuseDrag(this);
        if (lifted || !CanPickUp() || AvatarContainer == null) return;
        lifted = true;
        restScale = AvatarContainer.LocalScale;
        AvatarContainer.LocalScale = restScale * LiftFactor;
    }

    public void OnPointerUp(PointerEvent pointer) => Lower();

    public void OnBeginDrag(PointerEvent pointer) => BeginDrag();

    public void OnDrag(PointerEvent pointer) => DragTo(pointer.WorldPosition);

    public void OnEndDrag(PointerEvent pointer) => EndDrag();

    /// <summary>
    /// Picks the monster up, by the pointer or the board cursor alike: the same rules refuse it (a fight, a busy
    /// cell) and the same rings mark its partners. False when it was refused.
    /// </summary>
    public bool BeginDrag()
    {
        if (!CanPickUp() || AssignedSlot == null) return false;
        // Picking up a monster on its way home cancels the way home.
        StopReturnHome();
        AssignedSlot.SetInteractable(false);
        IsDragging = true;
        var board = GameplayManager.Instance;
        Owner.SetParent(board.GlobalContainer, keepWorldPosition: true);
        Owner.SetAsLastSibling();
        board.OnMonsterBeginDrag(this);
        return true;
    }

    /// <summary>Carries the picked-up monster to a world point.</summary>
    public void DragTo(Vector2 at)
    {
        if (!IsDragging || IsChangingLocation) return;
        Owner.WorldPosition = new Vector3(at.X, at.Y, 0f);
        SetLocalDepth(DragDepth);
    }

    /// <summary>Lets go where it is carried: the board merges, swaps, moves or sends it home by the drop's rules.</summary>
    public void EndDrag()
    {
        if (!IsDragging || IsChangingLocation) return;
        IsDragging = false;
        Lower();
        AssignedSlot?.SetInteractable(true);
        GameplayManager.Instance.OnMonsterEndDrag(this);
    }

    /// <summary>Puts a picked-up monster back: let go over its own cell, which never takes it, it flies home as from a missed drop.</summary>
    public void PutBack()
    {
        if (!IsDragging || AssignedSlot == null) return;
        var home = AssignedSlot.Owner.WorldPosition;
        DragTo(new Vector2(home.X, home.Y));
        EndDrag();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsAttackSpeedBoost)
        {
            attackSpeedBoostTimer += dt;
            if (attackSpeedBoostTimer >= GameSettings.AttackSpeedBoostTime) SetAttackSpeedBoost(false);
        }

        if (!IsAutoAttack || IsBossFight()) return;
        attackTimer += dt;
        // Most frames are far from an attack: every monster asks every frame.
        if (attackTimer < GameSettings.ShortestAttackSeconds || attackTimer < AttackSpeed) return;
        attackTimer = 0f;
        MakeAttack();
    }

    private static bool IsBossFight() => EnemyManager.HasInstance && EnemyManager.Instance.IsBossActive;

    private bool CanPickUp()
    {
        if (IsChangingLocation || AssignedSlot == null || !AssignedSlot.IsInteractable) return false;
        return !IsFightLocked();
    }

    /// <summary>A boss fight holds the board: no monster can be picked up until it ends.</summary>
    public static bool IsFightLocked()
    {
        if (!EnemyManager.HasInstance) return false;
        var enemies = EnemyManager.Instance;
        return enemies.IsBossActive || enemies.IsEliteBossActive;
    }

    private void Lower()
    {
        if (!lifted || AvatarContainer == null) return;
        lifted = false;
        AvatarContainer.LocalScale = restScale;
    }

    private IEnumerator Relocate(Vector2 from)
    {
        float progress = 0f;
        while (true)
        {
            progress += Time.DeltaTime / PlacingSeconds;
            var slot = AssignedSlot;
            if (slot != null)
            {
                var to = slot.Owner.WorldPosition;
                var at = Vector2.Lerp(from, new Vector2(to.X, to.Y), Math.Min(progress, 1f));
                Owner.WorldPosition = new Vector3(at.X, at.Y, 0f);
                SetLocalDepth(DragDepth);
            }
            if (progress > 1f) break;
            yield return null;
        }
        relocation = null;
        IsChangingLocation = false;
        if (AssignedSlot != null) Owner.LocalPosition = new Vector3(0f, 0f, AssignedSlot.UnitDepth);
    }

    private void ReturnStep(float progress)
    {
        if (AssignedSlot == null) return;
        var to = AssignedSlot.Owner.WorldPosition;
        var at = Utilities.LerpClamped(returnFrom, new Vector3(to.X, to.Y, returnFrom.Z), progress);
        Owner.WorldPosition = at;
    }

    private void ReturnFinish()
    {
        returnHome = null;
        var slot = AssignedSlot;
        if (slot == null) return;
        AssignToSlot(slot);
        slot.AssignMonster(this);
    }

    private void StopReturnHome()
    {
        if (returnHome != null) StopRoutine(returnHome);
        returnHome = null;
    }

    private void SetLocalDepth(float depth)
    {
        var local = Owner.LocalPosition;
        Owner.LocalPosition = new Vector3(local.X, local.Y, depth);
    }
}
