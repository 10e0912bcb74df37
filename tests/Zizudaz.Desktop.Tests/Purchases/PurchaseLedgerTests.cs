/*
 * Checks that the purchase ledger comes back right from damaged files, and that the player hears
 * of damage only when it could not be repaired. A ledger reads its records when constructed, so
 * each test prepares the files in a temporary folder and then builds a new PurchaseLedger over
 * them. The files in play are the records, their ".bak" copy, damaged files set aside as
 * "*.corrupt-*", and records in the old JSON format. SaveStatus carries the path of a kept damaged
 * file to the player.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests.Purchases;

/// <summary>The store's record of what was paid and delivered survives damage as the save does, and no content stops the game.</summary>
public sealed class PurchaseLedgerTests : IDisposable
{
    private readonly SaveFolderFixture folder = new();

    public void Dispose() => folder.Dispose();

    private string LedgerPath => Path.Combine(folder.Folder, PurchaseLedger.FileName);

    /// <summary>A delivered purchase, then one paid and not yet delivered: the state a kill or a flipped bit must not change.</summary>
    private void RecordAPaidPurchase()
    {
        var ledger = new PurchaseLedger(folder.Folder, new SaveStatus());
        Assert.True(ledger.AddPaid("t-delivered", "GEMS1"));
        Assert.True(ledger.MarkDelivered(ledger.Find("t-delivered")!));
        Assert.True(ledger.AddPaid("t-paid", "VAULT"));
    }

    /// <summary>
    /// Comparing whole sequences also catches a purchase listed twice, which could be delivered
    /// twice.
    /// </summary>
    private static void AssertPaidOnceDeliveredOnce(PurchaseLedger ledger)
    {
        var undelivered = ledger.Entries.Where(e => !e.Delivered).Select(e => (e.Token, e.Product));
        Assert.Equal(new[] { ("t-paid", "VAULT") }, undelivered);
        Assert.Equal(new[] { ("t-delivered", "GEMS1") }, ledger.Entries.Where(e => e.Delivered).Select(e => (e.Token, e.Product)));
    }

    /// <summary>
    /// Called before each damage case, so files set aside in one round do not pile up or reach the
    /// next.
    /// </summary>
    private void ClearAside()
    {
        foreach (string file in Directory.GetFiles(folder.Folder, "*.corrupt-*")) File.Delete(file);
    }

    /// <summary>
    /// Each damaged form of the main file is paired with an intact backup. The truncation to length
    /// 0 leaves nothing to read in the main file, so the backup alone must already hold the newest
    /// purchase.
    /// </summary>
    [Fact]
    public void EveryFlippedBitAndEveryTruncation_OfTheRecords_RecoverThePaidPurchaseExactlyOnce()
    {
        RecordAPaidPurchase();
        byte[] good = File.ReadAllBytes(LedgerPath);
        string backup = LedgerPath + ".bak";
        Assert.True(File.Exists(backup), "the records keep no previous copy");
        byte[] previous = File.ReadAllBytes(backup);

        var damaged = new List<byte[]>();
        for (int bit = 0; bit < good.Length * 8; bit++)
        {
            byte[] flipped = (byte[])good.Clone();
            // Bit 13, for example, lies in byte 1 (13 / 8) under the mask 1 << 5 (13 % 8).
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            damaged.Add(flipped);
        }
        // Lengths run from 0 to one byte short, as the full length would be the good file.
        for (int length = 0; length < good.Length; length++) damaged.Add(good[..length]);
        damaged.Add([.. good[..(good.Length / 2)], .. new byte[good.Length / 2]]); // a power cut's tail of zeros

        foreach (byte[] bytes in damaged)
        {
            ClearAside();
            File.WriteAllBytes(LedgerPath, bytes);
            // Both files are written anew each round, because loading the ledger may have changed
            // either.
            File.WriteAllBytes(backup, previous);
            var told = new SaveStatus();

            var ledger = new PurchaseLedger(folder.Folder, told);

            AssertPaidOnceDeliveredOnce(ledger);
            // Damage repaired from the backup is not reported.
            Assert.Null(told.DamagedPurchasesPath);
        }
    }

    [Fact]
    public void WithNoGoodCopy_ThePlayerIsTold_AndTheDamagedFileIsKept()
    {
        RecordAPaidPurchase();
        foreach (string path in new[] { LedgerPath, LedgerPath + ".bak" })
        {
            byte[] bytes = File.ReadAllBytes(path);
            // One flipped bit is enough to spoil a copy. With both spoiled, the ledger starts
            // empty instead of trusting doubtful records.
            bytes[^3] ^= 0x20;
            File.WriteAllBytes(path, bytes);
        }
        var told = new SaveStatus();

        var ledger = new PurchaseLedger(folder.Folder, told);

        Assert.Empty(ledger.Entries);
        Assert.NotNull(told.DamagedPurchasesPath);
        Assert.True(File.Exists(told.DamagedPurchasesPath));
        // The next purchase is written beside the kept copy, not over it.
        Assert.True(ledger.AddPaid("t-next", "GEMS2"));
        Assert.True(File.Exists(told.DamagedPurchasesPath));
    }

    /// <summary>
    /// When the text is still a JSON array, bad elements are skipped one by one and the whole
    /// record is kept. When the outer value is no array or cannot be parsed, nothing is kept. In
    /// both cases the damage is reported.
    /// </summary>
    [Theory]
    [InlineData("""[{"Token":null,"Product":"GEMS1","Delivered":false}, GOOD]""", true)]
    [InlineData("""[{"Token":"t1","Product":null,"Delivered":false}, GOOD]""", true)]
    [InlineData("""[{"Token":5,"Product":"GEMS1","Delivered":false}, GOOD]""", true)]
    [InlineData("""[{"Token":"t1","Product":"GEMS1","Delivered":"yes"}, GOOD]""", true)]
    [InlineData("""[null, 7, "GEMS1", GOOD]""", true)]
    [InlineData("""{"Token":"t1","Product":"GEMS1"}""", false)]
    [InlineData("null", false)]
    [InlineData("[{\"Token\":\"t1\",", false)]
    [InlineData("\0\0\0\0", false)]
    public void NoContentOfTheOldRecords_StopsTheGame_WholeRecordsAreKept_AndTheDamageIsToldAndKept(string text, bool keepsGood)
    {
        string old = Path.Combine(folder.Folder, PurchaseLedger.OldFileName);
        // GOOD stands for one whole, undelivered record, put in here to keep the cases short.
        File.WriteAllText(old, text.Replace("GOOD", """{"Token":"t-good","Product":"VAULT","Delivered":false}""", StringComparison.Ordinal));
        var told = new SaveStatus();

        var ledger = new PurchaseLedger(folder.Folder, told);

        Assert.Equal(keepsGood ? new[] { "t-good" } : [], ledger.Entries.Select(e => e.Token));
        Assert.NotNull(told.DamagedPurchasesPath);
        Assert.True(File.Exists(told.DamagedPurchasesPath));
        // What was kept is in the new records: the next start reads the same without the old file.
        Assert.Equal(ledger.Entries.Select(e => e.Token), new PurchaseLedger(folder.Folder, new SaveStatus()).Entries.Select(e => e.Token));
    }

    [Fact]
    public void GoodOldRecords_AreMovedIntoTheNewOnes_Once()
    {
        string old = Path.Combine(folder.Folder, PurchaseLedger.OldFileName);
        File.WriteAllText(old, """
            [{"Token":"t-delivered","Product":"GEMS1","Delivered":true},{"Token":"t-paid","Product":"VAULT","Delivered":false}]
            """);
        var told = new SaveStatus();

        AssertPaidOnceDeliveredOnce(new PurchaseLedger(folder.Folder, told));

        Assert.False(File.Exists(old));
        Assert.Null(told.DamagedPurchasesPath);
        // The old file is gone by now, so this ledger reads the new records alone. A purchase lost
        // or doubled in the move would show here.
        AssertPaidOnceDeliveredOnce(new PurchaseLedger(folder.Folder, told));
    }
}
