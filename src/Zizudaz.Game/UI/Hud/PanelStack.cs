using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The panels open over the board, in the order they were opened. The newest is the screen: it is drawn in front
/// of the others (panels share one layer) and the back key closes it; closing it gives the screen back to the one
/// below. The rating panels, drawn from a scene of their own in front of everything, are on it too.
/// </summary>
public sealed class PanelStack
{
    private readonly List<IStackedPanel> open = new(8);

    public int Count => open.Count;

    /// <summary>The panel that is the screen now; null over the bare board.</summary>
    public IStackedPanel? Top => open.Count > 0 ? open[^1] : null;

    public bool Contains(IStackedPanel panel) => open.Contains(panel);

    /// <summary>A panel was shown: it goes on top and in front of the panels below it.</summary>
    public void Push(IStackedPanel panel)
    {
        open.Remove(panel);
        open.Add(panel);
        panel.Owner.SetAsLastSibling();
    }

    /// <summary>A panel was hidden, whether it was on top or not.</summary>
    public void Remove(IStackedPanel panel) => open.Remove(panel);
}
