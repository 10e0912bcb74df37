namespace Zizudaz.Engine;

/// <summary>
/// What the player should be told about the saves. The store reports here (its writes may run on a thread of
/// their own); the game reads it once per frame and compares <see cref="Version"/>, which grows at every change.
/// </summary>
public sealed class SaveStatus
{
    private readonly object gate = new();
    private bool cannotSave;
    private string? damagedCopyPath;
    private int version;

    public int Version
    {
        get { lock (gate) return version; }
    }

    /// <summary>The latest write failed; the game's progress lives only in memory until one succeeds.</summary>
    public bool CannotSave
    {
        get { lock (gate) return cannotSave; }
    }

    /// <summary>Where a damaged save was kept when no good copy was left to load; null when that never happened.</summary>
    public string? DamagedCopyPath
    {
        get { lock (gate) return damagedCopyPath; }
    }

    public void ReportWriteFailed() => Set(failing: true);

    public void ReportWriteSucceeded() => Set(failing: false);

    public void ReportDamagedWithoutBackup(string keptAt)
    {
        lock (gate)
        {
            damagedCopyPath = keptAt;
            version++;
        }
    }

    private void Set(bool failing)
    {
        lock (gate)
        {
            if (cannotSave == failing) return;
            cannotSave = failing;
            version++;
        }
    }
}
