using System.Globalization;
using System.Text.Json;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The simulated store's own records, as a real store keeps them on its servers: every paid purchase and whether
/// the game has delivered it. Kept in "purchases.sav" in the data folder with the save file's guarantees
/// (checksum, temporary file forced to disk, rename, previous copy kept), and every change is written to both
/// copies, so a damaged file falls back to a copy that neither forgets a payment nor delivers one twice. When no
/// good copy is left, the damaged one is kept aside and the player told. The older "purchases.json" is read once
/// and moved into it. Used from the store's thread only, after the constructor.
/// </summary>
internal sealed class PurchaseLedger
{
    public const string FileName = "purchases.sav";

    /// <summary>Where earlier versions kept the records, as plain JSON.</summary>
    public const string OldFileName = "purchases.json";

    private const string EntriesKey = "purchases";

    private readonly FileKeyValueStore file;
    private List<LedgerEntry> entries = new();
    private readonly string folder;
    private readonly SaveStatus tell;

    /// <param name="tell">Hears of records that were damaged beyond repair; the game's <see cref="Platform.Saves"/> by default.</param>
    public PurchaseLedger(string dataFolder, SaveStatus? tell = null)
    {
        folder = dataFolder;
        this.tell = tell ?? Platform.Saves;
        // A status of its own: a failed write here is a payment not taken, which the purchase answers itself.
        var status = new SaveStatus();
        file = new FileKeyValueStore(Path.Combine(dataFolder, FileName), status: status);
        if (status.DamagedCopyPath is { } damaged)
        {
            Platform.Log.LogError("[Store] No good copy of the purchase records was left; the store starts with none.");
            this.tell.ReportPurchasesDamaged(damaged);
        }
        else if (file.Source != SaveSource.None)
        {
            entries = ReadSaved(file.GetString(EntriesKey));
        }
        else
        {
            MoveOldRecords();
        }
    }

    public IReadOnlyList<LedgerEntry> Entries => entries;

    public LedgerEntry? Find(string token) => entries.Find(e => e.Token == token);

    /// <summary>Records a payment; false when the records could not be written (then nothing was paid).</summary>
    public bool AddPaid(string token, string product)
    {
        entries.Add(new LedgerEntry { Token = token, Product = product });
        if (Write()) return true;
        entries.RemoveAt(entries.Count - 1);
        Write();
        return false;
    }

    public bool MarkDelivered(LedgerEntry entry)
    {
        entry.Delivered = true;
        if (Write()) return true;
        entry.Delivered = false;
        Write();
        return false;
    }

    private bool Write()
    {
        try
        {
            file.SetString(EntriesKey, JsonSerializer.Serialize(entries));
            file.FlushKeepingBackupCurrent();
            return true;
        }
        catch (IOException e)
        {
            Platform.Log.LogError($"[Store] Could not write the purchase records ({e.GetType().Name}).");
            return false;
        }
    }

    // Past the checksum the text is what a writer made; one that is not a list of whole records is still kept.
    private List<LedgerEntry> ReadSaved(string text)
    {
        var read = Parse(text, out bool whole);
        if (!whole)
        {
            string kept = KeepAside(text, FileName);
            Platform.Log.LogError($"[Store] The purchase records hold entries that name nothing; only whole ones are kept, the text is '{kept}'.");
            tell.ReportPurchasesDamaged(kept);
        }
        return read;
    }

    private void MoveOldRecords()
    {
        string old = Path.Combine(folder, OldFileName);
        string text;
        try
        {
            if (!File.Exists(old)) return;
            text = File.ReadAllText(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Store] '{old}' could not be read ({e.GetType().Name}); it was left as it is.");
            return;
        }

        entries = Parse(text, out bool whole);
        // Written before the old file goes: a kill in between reads the new records and leaves the old one unread.
        if (!Write()) return;
        try
        {
            if (whole) File.Delete(old);
            else
            {
                string aside = AsideName(old);
                File.Move(old, aside);
                Platform.Log.LogError($"[Store] '{old}' was damaged; its whole records were kept and the file is '{aside}'.");
                tell.ReportPurchasesDamaged(aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Store] '{old}' could not be moved out of the way ({e.GetType().Name}).");
        }
    }

    /// <summary>
    /// The whole records in <paramref name="text"/>: each needs a token and a product; <paramref name="whole"/> is false
    /// when anything else was there (not JSON, not a list, an entry with a missing or mistyped field).
    /// </summary>
    internal static List<LedgerEntry> Parse(string text, out bool whole)
    {
        var read = new List<LedgerEntry>();
        whole = true;
        if (text.Length == 0) return read;
        try
        {
            using var json = JsonDocument.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Array)
            {
                whole = false;
                return read;
            }
            foreach (var item in json.RootElement.EnumerateArray())
            {
                if (TryEntry(item) is { } entry) read.Add(entry);
                else whole = false;
            }
        }
        catch (JsonException)
        {
            whole = false;
        }
        return read;
    }

    private static LedgerEntry? TryEntry(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        string? token = Text(item, nameof(LedgerEntry.Token));
        string? product = Text(item, nameof(LedgerEntry.Product));
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(product)) return null;
        bool delivered = false;
        if (item.TryGetProperty(nameof(LedgerEntry.Delivered), out var flag))
        {
            if (flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return null;
            delivered = flag.GetBoolean();
        }
        return new LedgerEntry { Token = token, Product = product, Delivered = delivered };
    }

    private static string? Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private string KeepAside(string text, string name)
    {
        string aside = AsideName(Path.Combine(folder, name));
        try
        {
            File.WriteAllText(aside, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Store] Could not keep a copy of the damaged purchase records ({e.GetType().Name}).");
        }
        return aside;
    }

    private static string AsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }
}
