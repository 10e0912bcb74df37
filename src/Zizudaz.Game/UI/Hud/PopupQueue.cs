namespace Zizudaz.UI;

/// <summary>
/// Pop-ups that open themselves (welcome-back, an offer, a new monster, a boss reward, a gift) wait their turn: one
/// opens only once the screen is free of panels, advertisements and the store's dialog, and the next waits until
/// it has closed. A pop-up that is already waiting is not queued twice.
/// </summary>
public sealed class PopupQueue
{
    /// <summary>Seconds of bare board between two pop-ups, so the second reads as a new one.</summary>
    public const float GapSeconds = 0.4f;

    private readonly List<(UIPanelBase Panel, Action Open)> waiting = new(4);
    private float freeFor;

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
            open();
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
        var (_, open) = waiting[0];
        waiting.RemoveAt(0);
        open();
    }
}
