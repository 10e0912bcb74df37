using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// A panel that is the screen while it is open: it sits on the main screen's <see cref="PanelStack"/>, pop-ups wait
/// for it, the keys reach its controls and the back key closes it. The <see cref="UIPanelBase"/> panels and the
/// rating panels of their own scene.
/// </summary>
public interface IStackedPanel
{
    SceneObject Owner { get; }

    /// <summary>The back key while this panel is the screen: what its close button does.</summary>
    void Back();
}
