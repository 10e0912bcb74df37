using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Pop-ups that open themselves (welcome-back, an offer, a new monster, a boss reward, a gift) wait their turn: one
/// opens only once the screen is free of panels, advertisements and the store's dialog, and the next waits until
/// it has closed. A pop-up that is already waiting is not queued twice. The one that opened last takes no confirm for
/// a moment (<see cref="TakesConfirm"/>).
/// </summary>
public sealed class PopupQueue
{
    /// <summary>Seconds of bare board between two pop-ups, so the second reads as a new one.</summary>
    public const float GapSeconds = 0.4f;

    /// <summary>
    /// Real seconds after a pop-up opened itself in which a confirm does not press it: the key was pressed for what
    /// lay beneath (the fight's attack, a drop on the board), and the player has not seen the pop-up yet.
    /// </summary>
    public const float ConfirmWaitSeconds = 0.4f;

    private readonly List<(UIPanelBase Panel, Action Open)> waiting = new(4);
    private float freeFor;
    private IStackedPanel? opened;
    private float openedAt;

    public int Count => waiting.Count;

    public bool IsWaiting(UIPanelBase panel)
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Panel == panel) return true;
        }
        return false;
    }

    /// <summary>Opens <paramref name="panel"/> through <paramref name="open"/> now when nothing is in the way, else in its turn.</summary>
    public void Show(UIPanelBase panel, Action open, bool screenFree)
    {
        if (screenFree && waiting.Count == 0)
        {
            Open(panel, open);
            return;
        }
        if (!IsWaiting(panel)) waiting.Add((panel, open));
    }

    /// <summary>One frame: the first waiting pop-up opens once the screen has been free for <see cref="GapSeconds"/>.</summary>
    public void Step(bool screenFree, float deltaTime)
    {
        if (!screenFree)
        {
            freeFor = 0f;
            return;
        }
        if (waiting.Count == 0) return;
        freeFor += deltaTime;
        if (freeFor < GapSeconds) return;
        freeFor = 0f;
        var (panel, open) = waiting[0];
        waiting.RemoveAt(0);
        Open(panel, open);
    }

    /// <summary>
    /// Whether a confirm pressed now may press <paramref name="panel"/>'s controls: not in the first moment after it
    /// opened itself, which also covers a key that went down in the frame it appeared.
    /// </summary>
    public bool TakesConfirm(IStackedPanel? panel) =>
        panel == null || panel != opened || Time.UnscaledTimeSinceStart - openedAt >= ConfirmWaitSeconds;

    /// <summary>A panel was hidden: a later showing of it, opened by a tap, takes a confirm at once.</summary>
    public void Closed(IStackedPanel panel)
    {
        if (panel == opened) opened = null;
    }

    /// <summary>A panel that opened by itself outside the queue: it too waits a moment for a confirm.</summary>
    public void OpenedItself(IStackedPanel panel)
    {
        opened = panel;
        openedAt = Time.UnscaledTimeSinceStart;
    }

    private void Open(UIPanelBase panel, Action open)
    {
        OpenedItself(panel);
        open();
    }
}
