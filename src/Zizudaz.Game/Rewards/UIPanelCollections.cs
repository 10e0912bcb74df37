using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The collections panel: 20 rows, row i showing collection i, in a list that scrolls. It has a per-frame update of
/// its own (the row culling), so the base countdown never closes it.
/// </summary>
public sealed class UIPanelCollections : UIPanelBase
{
    /// <summary>Rows farther than this many canvas pixels outside the list's box switch their content off.</summary>
    public const float CullMargin = 400f;

    /// <summary>The close button, wired by the base.</summary>
    public Button? buttonClose
    {
        get => ButtonClose;
        set => ButtonClose = value;
    }

    /// <summary>The dim backdrop's close, wired by the base.</summary>
    public Button? buttonCloseShadow
    {
        get => ButtonCloseShadow;
        set => ButtonCloseShadow = value;
    }

    /// <summary>The 20 rows, in collection order.</summary>
    public List<UIColectionItem> CollectionsItems = new(CollectionTable.Count);

    /// <summary>The list the rows scroll in.</summary>
    public ScrollView? List;

    // Handed to every row: made once, not at each opening.
    private readonly Action<int> onCollect;

    public UIPanelCollections()
    {
        onCollect = OnButtonCollectClick;
    }

    protected override bool ClosesByCountdown => false;

    /// <summary>Opens the panel with its rows rebuilt from the saved collections.</summary>
    public void Show() => Owner.SetActive(true);

    public void GenerateCollectionsList()
    {
        var manager = CollectionsManager.Instance;
        manager.RefreshCollections();
        for (int i = 0; i < CollectionsItems.Count && i < manager.collections.Count; i++)
            CollectionsItems[i].Init(manager.collections[i], onCollect);
    }

    /// <summary>A row's "Collect": completes the collection, then every row shows the new state.</summary>
    public void OnButtonCollectClick(int idCollection)
    {
        if (!CollectionsManager.Instance.CollectCollecection(idCollection)) return;
        SoundController.instance.PlaySound("Chest", 1f, false);
        GenerateCollectionsList();
    }

    public void OnbuttonCloseCLick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        // Every showing rebuilds the rows, whichever way the panel was opened.
        GenerateCollectionsList();
        CullRows();
    }

    protected override void UpdatePanel() => CullRows();

    /// <summary>Only rows near the visible part of the list keep their content active.</summary>
    private void CullRows()
    {
        if (List == null) return;
        var (_, viewTop, _, viewHeight) = List.GetCanvasRect();
        float top = viewTop - CullMargin;
        float bottom = viewTop + viewHeight + CullMargin;
        for (int i = 0; i < CollectionsItems.Count; i++)
        {
            var item = CollectionsItems[i];
            if (item.rect == null || item.root == null) continue;
            var (_, y, _, height) = item.rect.GetCanvasRect();
            bool near = y + height > top && y < bottom;
            if (item.root.ActiveSelf != near) item.root.SetActive(near);
        }
    }
}
