using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// The monster figure a panel shows in place of its placeholder: one copy at a time, made afresh for each level
/// under the placeholder's parent with the placeholder's position, rotation and scale.
/// </summary>
public sealed class ShownFigure
{
    private readonly SceneObject placeholder;
    private MonsterAvatar? copy;

    public ShownFigure(SceneObject placeholder)
    {
        this.placeholder = placeholder;
    }

    /// <summary>The copy on show, or null.</summary>
    public MonsterAvatar? Copy => copy;

    /// <summary>Replaces the shown copy with the figure of <paramref name="level"/>.</summary>
    public MonsterAvatar Place(int level)
    {
        Remove();
        var avatar = MonsterAvatarsManager.Instance.CreateAvatar(level, placeholder.Parent ?? placeholder);
        var obj = avatar.Owner;
        obj.LocalPosition = placeholder.LocalPosition;
        obj.Rotation = placeholder.Rotation;
        obj.LocalScale = placeholder.LocalScale;
        copy = avatar;
        return avatar;
    }

    public void Hide() => copy?.Owner.SetActive(false);

    public void Remove()
    {
        copy?.Owner.Destroy();
        copy = null;
    }
}
