using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Board;

/// <summary>
/// One board cell, bound to its saved record. Occupied: a monster stands in it. Empty: neither a monster nor a
/// gift. A cell holding only a gift is neither.
/// </summary>
public sealed class MergeSlot : Behaviour
{
    /// <summary>The cell's monster may be picked up; off while it is dragged or auto-merge moves it.</summary>
    public bool IsInteractable = true;

    /// <summary>Cell index in board order; gives the drawing depth of its unit.</summary>
    public int ItemIndex;

    private SlotUnit? unitAssigned;
    private Monster? monsterAssigned;
    private bool isOpened;

    /// <summary>
    /// Counts every change of any cell's monster, unit or open flag, so that a wait for a free cell (the gift's)
    /// looks at the board only when it changed instead of every frame.
    /// </summary>
    public static int Changes { get; private set; }

    internal static void ResetChanges() => Changes = 0;

    /// <summary>A non-monster unit standing in the cell (a gift).</summary>
    public SlotUnit? UnitAssigned
    {
        get => unitAssigned;
        set { unitAssigned = value; Changes++; }
    }

    public Monster? MonsterAssigned
    {
        get => monsterAssigned;
        set { monsterAssigned = value; Changes++; }
    }

    public SceneObject? ObjLocked;
    public SceneObject? ObjUnlocked;
    public Text? TextLevelToOpen;

    /// <summary>Open on screen; the saved flag is the board controller's to change.</summary>
    public bool IsOpened
    {
        get => isOpened;
        set { isOpened = value; Changes++; }
    }

    private Progress.Game.Slot progressSlot = new();
    private int index;

    public bool IsOccupied => MonsterAssigned != null;

    public bool IsEmpty => MonsterAssigned == null && UnitAssigned == null;

    /// <summary>Row 0 is the top row.</summary>
    public int Row => ItemIndex / GameSettings.BoardColumns;

    /// <summary>Depth of a unit standing here: lower rows are drawn in front where figures overlap.</summary>
    public float UnitDepth => -150f * Row - 100f;

    public void Setup(Progress.Game.Slot prSlot, int index)
    {
        this.index = index;
        progressSlot = prSlot;
        if (prSlot.IsOpened) Open(true);
        else Lock();
    }

    /// <summary>Shows the cell open or closed; the saved record is not touched.</summary>
    public void Open(bool open)
    {
        IsOpened = open;
        ObjLocked?.SetActive(!open);
        TextLevelToOpen?.Owner.SetActive(!open);
        ObjUnlocked?.SetActive(open);
    }

    /// <summary>Shows the cell closed with the enemy level that opens its row; the first two rows keep their text.</summary>
    public void Lock()
    {
        Open(false);
        var row = GameSettings.ClosedRow(index / GameSettings.BoardColumns);
        if (row != null && TextLevelToOpen != null) TextLevelToOpen.Value = LocalizationManager.GetLocalizedElement(row.Value.LockCaption);
    }

    /// <summary>The monster leaves; a gift standing here stays.</summary>
    public void Free()
    {
        MonsterAssigned = null;
        progressSlot.MonsterLevel = -1;
    }

    public void AssignUnit(SlotUnit unit) => UnitAssigned = unit;

    /// <summary>Registers the monster here and saves its level; it keeps its place on screen.</summary>
    public void AssignMonster(Monster monster)
    {
        MonsterAssigned = monster;
        monster.Owner.SetParent(Owner, keepWorldPosition: true);
        progressSlot.MonsterLevel = monster.MonsterLevel;
    }

    public void SetInteractable(bool enabled) => IsInteractable = enabled;

    public void OnMonsterLevelUp()
    {
        if (MonsterAssigned != null) progressSlot.MonsterLevel = MonsterAssigned.MonsterLevel;
    }

    public void SetMonsterLevel(int level)
    {
        MonsterAssigned?.Setup(level);
        progressSlot.MonsterLevel = level;
    }

    protected override void OnEnable()
    {
        IsInteractable = true;
        Connect(h => LocalizationManager.OnLanguageChanged += h, h => LocalizationManager.OnLanguageChanged -= h, OnLanguageChanged);
    }

    private void OnLanguageChanged()
    {
        if (!IsOpened) Lock();
    }
}
