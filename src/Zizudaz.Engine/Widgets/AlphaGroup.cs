namespace Zizudaz.Engine;

/// <summary>Fades a whole subtree and can switch off its interaction or its hit-testing.</summary>
public sealed class AlphaGroup : Behaviour
{
    private float alpha = 1f;

    /// <summary>0 to 1; multiplies the alpha of everything drawn in the subtree.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes buttons, toggles, sliders and input fields in the subtree ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    private bool blocksRaycasts = true;

    /// <summary>False lets the pointer pass through the subtree to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value) return;
            blocksRaycasts = value;
            if (IsActiveAndEnabled && Owner.HasHitTargets) EventSystem.HitTargetsChanged();
        }
    }

    internal override bool ShapesHitTest => true;

    /// <summary>Product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        float product = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            var group = o.GetBehaviour<AlphaGroup>();
            if (group != null && group.IsActiveAndEnabled) product *= group.alpha;
        }
        return product;
    }

    /// <summary>False when an enabled group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var group = o.GetBehaviour<AlphaGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.Interactable) return false;
        }
        return true;
    }
}
