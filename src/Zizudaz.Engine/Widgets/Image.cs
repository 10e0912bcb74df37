namespace Zizudaz.Engine;

/// <summary>A sprite by resource path ("Avatars/Enemies/enemy_3"), or a plain rectangle when <see cref="Sprite"/> is null.</summary>
public sealed class Image : Widget
{
    private float fillAmount = 1f;

    public string? Sprite { get; set; }

    /// <summary>Visible share, 0 to 1, cut as <see cref="FillMethod"/> says.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Canvas pixels.</summary>
    public float CornerRadius { get; set; }

    public Rgba OutlineColor { get; set; } = Rgba.Clear;

    /// <summary>Canvas pixels; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Fit the sprite inside the box at its own proportions instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
