namespace Zizudaz.Desktop;

/// <summary>One paid purchase in the simulated store's records.</summary>
public sealed class LedgerEntry
{
    public string Token { get; set; } = "";
    public string Product { get; set; } = "";

    /// <summary>The game said it delivered it; until then the store reports it as undelivered.</summary>
    public bool Delivered { get; set; }
}
