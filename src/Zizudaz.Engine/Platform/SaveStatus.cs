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
    private string? damagedPurchasesPath;
    private int version;

    // Read every frame, so without the lock: the count only grows, inside the lock, after the facts it announces
    // are set, and a reader that sees the new count reads those facts under the lock.
    public int Version => Volatile.Read(ref version);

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

    /// <summary>Where the store's damaged record of purchases was kept when no good copy was left; null when that never happened.</summary>
    public string? DamagedPurchasesPath
    {
        get { lock (gate) return damagedPurchasesPath; }
    }

    public void ReportWriteFailed() => Set(failing: true);

    public void ReportPurchasesDamaged(string keptAt)
    {
        lock (gate)
        {
            damagedPurchasesPath = keptAt;
            Volatile.Write(ref version, version + 1);
        }
    }

    public void ReportWriteSucceeded() => Set(failing: false);

    public void ReportDamagedWithoutBackup(string keptAt)
    {
        lock (gate)
        {
            damagedCopyPath = keptAt;
            Volatile.Write(ref version, version + 1);
        }
    }

    private void Set(bool failing)
    {
        lock (gate)
        {
            if (cannotSave == failing) return;
            cannotSave = failing;
            Volatile.Write(ref version, version + 1);
        }
    }
}
