using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>
/// Drives the offline panel from the main loop: on the first frame, once the spawner has put the saved
/// monsters back and the collection bonuses are known, the one offer of this start; then the play-time stamp,
/// also at a pause and at quitting, saved at once since the progress may have saved before this hook ran.
/// </summary>
public sealed class OfflinePlayStamp : Behaviour
{
    public OflineEarnings? Panel;
    private bool isChecked;

    protected override void Update()
    {
        if (Panel == null) return;
        if (!isChecked)
        {
            isChecked = true;
            Panel.CheckOfflineEarnings();
        }
        Panel.UpdateTimerFromOutSide(Time.DeltaTime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Panel == null || !isChecked) return;
        Panel.StampPlayTime();
        Progress.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (Panel == null || !isChecked) return;
        Panel.OnQuit();
        Progress.Save();
    }
}
