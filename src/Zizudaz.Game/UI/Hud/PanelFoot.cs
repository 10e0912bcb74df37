using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The lower part of a built panel, which can be raised when a row of its content is not shown: the frame (and the
/// strip of its shadow) ends higher, and the countdown strip and the controls under the missing row move up with it,
/// so no empty gap is left. Raising by 0 puts everything back as built.
/// </summary>
public sealed class PanelFoot
{
    private readonly Image frame;
    private readonly Vector2 frameSize;
    private readonly Vector3 frameRest;
    private readonly List<(SceneObject Obj, Vector3 Built)> movers = new();

    private PanelFoot(Image frame)
    {
        this.frame = frame;
        frameSize = frame.Size;
        frameRest = frame.Owner.LocalPosition;
    }

    /// <summary>The foot of <paramref name="view"/>: its shadow strip and its countdown strip move with the frame's lower edge.</summary>
    public static PanelFoot Of(PanelView view)
    {
        var foot = new PanelFoot(view.Frame);
        if (view.Root.Find("Shadow") is { } shadow) foot.Moves(shadow);
        if (view.TextTimer?.Owner.Parent is { } countdown) foot.Moves(countdown);
        return foot;
    }

    /// <summary>An object under the row that may be left out: it moves up with the foot.</summary>
    public PanelFoot Moves(SceneObject obj)
    {
        movers.Add((obj, obj.LocalPosition));
        return this;
    }

    /// <summary>Raises the foot by <paramref name="pixels"/> canvas pixels from where it was built.</summary>
    public void Raise(float pixels)
    {
        float up = pixels / Canvas.PixelsPerUnit;
        frame.Size = frameSize - new Vector2(0f, pixels);
        frame.Owner.LocalPosition = frameRest + new Vector3(0f, up * 0.5f, 0f);
        foreach (var (obj, built) in movers) obj.LocalPosition = built + new Vector3(0f, up, 0f);
    }
}
