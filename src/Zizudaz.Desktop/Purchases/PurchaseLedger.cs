using System.Text.Json;

namespace Zizudaz.Desktop;

/// <summary>
/// The simulated store's own records, as a real store keeps them on its servers: every paid purchase and whether
/// the game has delivered it. Kept in "purchases.json" in the data folder, written whole to a temporary file,
/// forced to disk and renamed, so a kill leaves the old or the new records. Used from the store's thread only.
/// </summary>
internal sealed class PurchaseLedger
{
    public const string FileName = "purchases.json";

    private readonly string path;
    private readonly List<LedgerEntry> entries;

    public PurchaseLedger(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        entries = Load(path);
    }

    public IReadOnlyList<LedgerEntry> Entries => entries;

    public LedgerEntry? Find(string token) => entries.Find(e => e.Token == token);

    /// <summary>Records a payment; false when the records could not be written (then nothing was paid).</summary>
    public bool AddPaid(string token, string product)
    {
        entries.Add(new LedgerEntry { Token = token, Product = product });
        if (Write()) return true;
        entries.RemoveAt(entries.Count - 1);
        return false;
    }

    public bool MarkDelivered(LedgerEntry entry)
    {
        entry.Delivered = true;
        if (Write()) return true;
        entry.Delivered = false;
        return false;
    }

    private bool Write()
    {
        string temp = path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(file, entries);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log.LogError($"[Store] Could not write '{path}' ({e.GetType().Name}).");
            return false;
        }
    }

    private static List<LedgerEntry> Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new List<LedgerEntry>();
            var read = JsonSerializer.Deserialize<List<LedgerEntry>>(File.ReadAllText(path));
            return read?.FindAll(e => e != null && e.Token.Length > 0 && e.Product.Length > 0) ?? new List<LedgerEntry>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Engine.Platform.Log.LogError($"[Store] '{path}' could not be read ({e.GetType().Name}); the store starts with no records.");
            return new List<LedgerEntry>();
        }
    }
}
