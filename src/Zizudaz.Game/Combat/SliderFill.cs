using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>Makes a bar's fill picture follow its slider.</summary>
public sealed class SliderFill : Behaviour
{
    public Slider Slider = null!;
    public Image Fill = null!;

    protected override void LateUpdate() => Fill.FillAmount = Slider.Value;
}
