using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>The big picture of the current draw: one object per reward kind, at most one shown.</summary>
public sealed class IconsObjects
{
    public readonly List<(Reward reward, SceneObject image)> Items = new();

    public void HideAllElements()
    {
        foreach (var item in Items) item.image.SetActive(false);
    }

    /// <summary>Shows the picture of <paramref name="reward"/>, if it has one.</summary>
    public void Show(Reward reward)
    {
        var wanted = RewardLooks.PictureOf(reward);
        foreach (var item in Items)
        {
            if (item.reward != wanted) continue;
            item.image.SetActive(true);
            return;
        }
    }
}
