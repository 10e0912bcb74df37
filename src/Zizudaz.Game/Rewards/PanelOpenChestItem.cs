/*
 * Groups the scene objects of one chest kind and switches between its closed and open pictures,
 * without touching the visibility of the root.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>The picture of one chest kind on the opening panel, closed and open.</summary>
public sealed class PanelOpenChestItem
{
    public PanelOpenChestItem(ChestName chestName, SceneObject rootChest, SceneObject closeChest, SceneObject openChest)
    {
        this.chestName = chestName;
        RootChest = rootChest;
        CloseChest = closeChest;
        OpenChest = openChest;
    }

    public readonly ChestName chestName;
    public readonly SceneObject RootChest;
    public readonly SceneObject CloseChest;
    public readonly SceneObject OpenChest;

    /// <summary>
    /// Sets the two pictures to opposite states, so a call leaves just one active.
    /// </summary>
    public void ShowClosed(bool closed)
    {
        CloseChest.SetActive(closed);
        OpenChest.SetActive(!closed);
    }
}
