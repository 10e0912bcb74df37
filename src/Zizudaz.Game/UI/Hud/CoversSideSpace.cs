using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Makes a screen-wide dim or catch-all (a panel's backdrop) reach over the room beside the canvas while the side
/// buttons stand there (<see cref="SideSpace"/>): they are dimmed like the rest and no press reaches them through an
/// open panel. Otherwise it keeps the canvas's own width, so a narrow window draws as ever. Put it on the object whose
/// picture and button span the screen; it follows a live resize while shown.
/// </summary>
public sealed class CoversSideSpace : Behaviour
{
    /// <summary>Puts one on <paramref name="screenWide"/>'s object, which is centred on the canvas, and returns it.</summary>
    public static CoversSideSpace On(SceneObject screenWide) =>
        screenWide.GetBehaviour<CoversSideSpace>() ?? screenWide.AddBehaviour<CoversSideSpace>();

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        float width = SideSpace.CoveredWidth(SideSpace.BesideNow);
        var behaviours = Owner.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not (Image or Button) || behaviours[i] is not Widget widget) continue;
            if (widget.Size.X != width) widget.Size = new Vector2(width, widget.Size.Y);
        }
    }
}
