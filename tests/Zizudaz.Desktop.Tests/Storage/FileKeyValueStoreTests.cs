/*
 * Damages and interrupts saves in many ways and checks that FileKeyValueStore comes back with one
 * whole state or starts empty. A typical test fills a temporary folder through SaveFolderFixture,
 * spoils a file or opens the store over a FaultyFileSystem, then opens another store on the same
 * folder to see what a restart would find. Source tells which copy was loaded and AssertHolds
 * compares the content. Changes count as saved only after Flush, and the two states Previous and
 * Next tell the backup from the primary.
 */
using Zizudaz.Engine;
using System.Text;

namespace Zizudaz.Desktop.Tests;

public class FileKeyValueStoreTests
{
    /// <summary>
    /// Previous and Next have the same keys but a different value under each, so a state mixed from
    /// both saves fails AssertHolds whichever of the two it expects.
    /// </summary>
    private static readonly Dictionary<string, string> Previous = new()
    {
        ["Progress+Game+_game"] = "<?xml version=\"1.0\"?>\n<Game><CurrentEnemy>41</CurrentEnemy></Game>",
        ["Progress+Settings+_settings"] = "<Settings><IsMusic>true</IsMusic></Settings>",
        ["Progress+Tutorial+_tutorial"] = "<Tutorial />",
    };

    private static readonly Dictionary<string, string> Next = new()
    {
        ["Progress+Game+_game"] = "<?xml version=\"1.0\"?>\n<Game><CurrentEnemy>42</CurrentEnemy></Game>",
        ["Progress+Settings+_settings"] = "<Settings><IsMusic>false</IsMusic></Settings>",
        ["Progress+Tutorial+_tutorial"] = "<Tutorial><tutorialOpenChest>5</tutorialOpenChest></Tutorial>",
    };

    [Fact]
    public void Reopen_AfterFlush_GivesBackEveryValueExactly()
    {
        // The fixed seed makes a failing round come back the same on the next run.
        var random = new Random(7);
        for (int round = 0; round < 25; round++)
        {
            using var fixture = new SaveFolderFixture();
            var expected = RandomValues(random);
            fixture.Saved(expected);

            var reopened = fixture.Open();

            Assert.Equal(SaveSource.Primary, reopened.Source);
            AssertHolds(expected, reopened);
        }
    }

    [Fact]
    public void Reopen_AfterDeletes_ForgetsDeletedKeys()
    {
        using var fixture = new SaveFolderFixture();
        var store = fixture.Saved(Previous);
        store.DeleteKey("Progress+Tutorial+_tutorial");
        store.Flush();
        Assert.Equal(2, fixture.Open().Count);

        store.DeleteAll();
        store.Flush();
        var reopened = fixture.Open();
        // An emptied store is still a valid save: Primary with no keys differs from None, which
        // would mean that no usable save was found.
        Assert.Equal(SaveSource.Primary, reopened.Source);
        Assert.Equal(0, reopened.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flush_KeepsThePreviousSaveAsBackup_AndRemovesItsTemporaryFile(bool noHardLinks)
    {
        using var fixture = new SaveFolderFixture();
        // With hard links refused the store has to make its backup by renaming, so the two cases
        // cover both ways and expect the same files from each.
        var store = fixture.Open(new FaultyFileSystem { NoHardLinks = noHardLinks });
        Set(store, Previous);
        store.Flush();
        Set(store, Next);
        store.Flush();

        Assert.Equal(["progress.sav", "progress.sav.bak"], fixture.FileNames());
        // With the primary gone, the next open can only answer from the backup, which shows what
        // that file holds.
        File.Delete(store.PrimaryPath);
        var fromBackup = fixture.Open();
        Assert.Equal(SaveSource.Backup, fromBackup.Source);
        AssertHolds(Previous, fromBackup);
    }

    /// <summary>
    /// Fails a flush at each of its file operations in turn. CountFlushOperations first finds how
    /// many there are, then each round starts from a new folder, breaks operation n, looks at the
    /// folder as a restart would, and lets the same store try again.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void FailingTheNthOperation_KeepsThePreviousSave_AndTheNextFlushSucceeds(bool persistent, bool noHardLinks)
    {
        int operations = CountFlushOperations(noHardLinks);
        // Guards the loop below: a count of zero would make the test pass without trying anything.
        Assert.InRange(operations, 5, 20);

        for (int n = 1; n <= operations; n++)
        {
            using var fixture = new SaveFolderFixture();
            SaveTwice(fixture, Previous);
            byte[] previousBytes = File.ReadAllBytes(fixture.SavePath);
            var files = new FaultyFileSystem { NoHardLinks = noHardLinks };
            var store = fixture.Open(files);
            Set(store, Next);
            // FailAt counts from the creation of the file system, and opening the store has
            // already used some numbers. If opening took 4 operations, n = 3 gives 7, the third
            // operation of the flush.
            files.FailAt = files.Operations + n;
            files.Persistent = persistent;

            Assert.Throws<IOException>(store.Flush);
            // In the persistent case the fault is still there, so a second attempt must report it
            // again and not pass as if nothing were left to save.
            if (persistent) Assert.Throws<IOException>(store.Flush);

            // What a crash at this point would leave: only the final folder sync comes after the commit.
            var afterFailure = fixture.Open();
            bool committed = n == operations;
            AssertHolds(committed ? Next : Previous, afterFailure);
            // When the store falls back to renaming, a failure between its moves can leave the old
            // save only under the backup's name. The bytes are therefore compared only if the
            // primary was the copy loaded.
            if (!committed && afterFailure.Source == SaveSource.Primary)
                Assert.Equal(previousBytes, File.ReadAllBytes(fixture.SavePath));

            files.Heal();
            // No value is set again here, so the store must have kept its changes through the
            // failed flush.
            store.Flush();
            var healed = fixture.Open();
            Assert.Equal(SaveSource.Primary, healed.Source);
            AssertHolds(Next, healed);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(-1)]
    public void FullDisk_LeavesThePreviousSaveByteIdentical(int freeBytes)
    {
        using var fixture = new SaveFolderFixture();
        SaveTwice(fixture, Previous);
        byte[] previousBytes = File.ReadAllBytes(fixture.SavePath);
        byte[] previousBackup = File.ReadAllBytes(fixture.SavePath + ".bak");
        var files = new FaultyFileSystem();
        var store = fixture.Open(files);
        Set(store, Next);
        // A negative case means one byte less than the previous save takes. The values in Next are
        // longer in total than those in Previous, so the new save does not fit there either.
        files.FreeBytes = freeBytes >= 0 ? freeBytes : previousBytes.Length - 1;

        var error = Assert.Throws<IOException>(store.Flush);

        Assert.Contains("No space", error.Message);
        Assert.Equal(previousBytes, File.ReadAllBytes(fixture.SavePath));
        // The backup must be untouched too: running out of space has to show before either of the
        // two good copies is replaced.
        Assert.Equal(previousBackup, File.ReadAllBytes(fixture.SavePath + ".bak"));
        AssertHolds(Previous, fixture.Open());
        files.Heal();
        store.Flush();
        AssertHolds(Next, fixture.Open());
    }

    [Fact]
    public void TruncatedPrimary_AtAnyLength_IsDetected_AndTheBackupIsUsed()
    {
        var random = new Random(11);
        using var probe = new SaveFolderFixture();
        SaveInTwoSteps(probe);
        int length = File.ReadAllBytes(probe.SavePath).Length;
        // The random lengths stay below the full length, so each case really cuts something off;
        // the fixed ones cover the empty file, the first few bytes and a single missing byte.
        var lengths = new[] { 0, 1, 7, 8, length / 2, length - 1 }
            .Concat(Enumerable.Range(0, 30).Select(_ => random.Next(length)));

        foreach (int keep in lengths)
        {
            using var fixture = new SaveFolderFixture();
            SaveInTwoSteps(fixture);
            byte[] damaged = File.ReadAllBytes(fixture.SavePath)[..keep];
            File.WriteAllBytes(fixture.SavePath, damaged);

            AssertRecoversFromBackup(fixture, damaged);
        }
    }

    /// <summary>
    /// Flips each bit of the primary in turn, in one shared folder. Nothing is flushed inside the
    /// loop, so the backup must stay byte for byte the same throughout, and the primary is written
    /// anew from the good bytes in each round.
    /// </summary>
    [Fact]
    public void EverySingleBitFlipInThePrimary_IsDetected_AndTheBackupIsUsed()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        byte[] good = File.ReadAllBytes(fixture.SavePath);
        byte[] goodBackup = File.ReadAllBytes(fixture.SavePath + ".bak");

        for (int bit = 0; bit < good.Length * 8; bit++)
        {
            // Opening a damaged save puts a copy aside, so without this the folder would gain a
            // file for each bit.
            foreach (string aside in Directory.GetFiles(fixture.Folder, "*.corrupt-*")) File.Delete(aside);
            byte[] damaged = (byte[])good.Clone();
            // Bit 13, for example, is in byte 13 / 8 = 1 under the mask 1 << 5 = 32; the XOR turns
            // over that bit alone.
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(fixture.SavePath, damaged);

            var store = fixture.Open();

            Assert.Equal(SaveSource.Backup, store.Source);
            AssertHolds(Previous, store);
            Assert.Equal(goodBackup, File.ReadAllBytes(fixture.SavePath + ".bak"));
        }
    }

    [Fact]
    public void BothCopiesDamaged_StartsEmpty_KeepsBothAside_AndSavesAfresh()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        File.WriteAllText(fixture.SavePath, "ZZSAVE1 garbage");
        // An empty backup counts as damaged, not as missing, which is why two files are expected
        // aside below.
        File.WriteAllBytes(fixture.SavePath + ".bak", []);

        var store = fixture.Open();

        Assert.Equal(SaveSource.None, store.Source);
        Assert.Equal(0, store.Count);
        Assert.Equal(2, Directory.GetFiles(fixture.Folder, "*.corrupt-*").Length);
        Assert.Contains(fixture.Log.Errors, line => line.Contains("damaged"));
        Set(store, Next);
        store.Flush();
        AssertHolds(Next, fixture.Open());
        // Still two: the new save neither removes the copies put aside nor adds another.
        Assert.Equal(2, Directory.GetFiles(fixture.Folder, "*.corrupt-*").Length);
    }

    [Fact]
    public void DamagedPrimaryThatCannotBeMovedAside_IsMovedBeforeTheNextSave()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        byte[] damaged = Encoding.ASCII.GetBytes("not a save at all");
        File.WriteAllBytes(fixture.SavePath, damaged);
        // Load: exists, read (damaged), look for a free ".corrupt" name, move it aside -> fails.
        var files = new FaultyFileSystem { FailAt = 4 };

        var store = fixture.Open(files);

        Assert.Equal(SaveSource.Backup, store.Source);
        // The failed move leaves the damaged bytes under the primary's name. The store has to
        // remember this until the next flush, or that flush would make them the backup and push
        // out the good one.
        Assert.Equal(damaged, File.ReadAllBytes(fixture.SavePath));
        files.Heal();
        store.SetString("Progress+Tutorial+_tutorial", "<Tutorial>1</Tutorial>");
        store.Flush();
        string aside = Assert.Single(Directory.GetFiles(fixture.Folder, "*.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void AfterADamagedPrimaryIsMovedAside_EverySaveKeepsTheOneBeforeItAsBackup()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        File.WriteAllBytes(fixture.SavePath, Encoding.ASCII.GetBytes("not a save at all"));
        // Load: exists, read (damaged), look for a free ".corrupt" name, move it aside -> fails.
        var files = new FaultyFileSystem { FailAt = 4 };
        var store = fixture.Open(files);
        files.Heal();

        // After the third save the primary holds "3" and the backup must hold "2". An older value
        // would mean that the backup stopped moving on once damage had been seen.
        for (int save = 1; save <= 3; save++)
        {
            store.SetString("save", save.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Flush();
        }

        File.Delete(store.PrimaryPath);
        Assert.Equal("2", fixture.Open().GetString("save"));
    }

    [Fact]
    public void TwoThousandSaves_LeaveNoFileOpen()
    {
        using var fixture = new SaveFolderFixture();
        var store = fixture.Saved(Previous);
        // Counted after a first save, so that files opened once for good are already included.
        int before = OpenFileCount();

        for (int save = 0; save < 2000; save++)
        {
            store.SetString("save", save.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Flush();
        }

        // Anything of the test host's own may open a few meanwhile; one per save would be thousands.
        Assert.InRange(OpenFileCount(), 0, before + 20);
    }

    // Linux names each open file of the process here; elsewhere the count stays 0 and the test proves nothing.
    private static int OpenFileCount() => Directory.Exists("/proc/self/fd") ? Directory.GetFileSystemEntries("/proc/self/fd").Length : 0;

    [Fact]
    public void UnreadablePrimary_FallsBackToTheBackup()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        // Operation 1 is the check that the file exists and operation 2 reads it, so the primary
        // is there but its read ends in an IOException. The store may go on with the backup here,
        // unlike when access is denied.
        var files = new FaultyFileSystem { FailAt = 2 };

        var store = fixture.Open(files);

        Assert.Equal(SaveSource.Backup, store.Source);
        AssertHolds(Previous, store);
        Assert.Contains(fixture.Log.Errors, line => line.Contains("Could not read"));
    }

    [Fact]
    public void StrayTemporaryFile_IsRemovedOnlyAfterAGoodLoad()
    {
        using (var fixture = new SaveFolderFixture())
        {
            fixture.Saved(Previous);
            File.WriteAllText(fixture.SavePath + ".tmp", "half a save");
            // Once the primary has loaded, the temporary file has nothing to add and can go.
            Assert.Equal(SaveSource.Primary, fixture.Open().Source);
            Assert.Equal(["progress.sav"], fixture.FileNames());
        }
        using (var fixture = new SaveFolderFixture())
        {
            File.WriteAllText(fixture.SavePath + ".tmp", "half a first save");
            // No save was loaded here, so the temporary file may be the only trace of the player's
            // progress; it is kept, though not read as a save.
            Assert.Equal(SaveSource.None, fixture.Open().Source);
            Assert.Equal(["progress.sav.tmp"], fixture.FileNames());
        }
    }

    [Fact]
    public void ASaveThisUserMayNotRead_StopsTheStart_AndIsLeftAsItIs()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        byte[] primary = File.ReadAllBytes(fixture.SavePath);
        var before = fixture.FileNames();

        // A denied read says nothing about the content, so the store must neither treat the save
        // as damaged nor start from the backup or empty. It throws before it moves or writes
        // anything, which the comparisons below confirm.
        var error = Assert.Throws<DataFolderException>(() => fixture.Open(new FaultyFileSystem { DenyReads = true }));

        Assert.Contains("permission denied", error.Message);
        Assert.Contains(fixture.SavePath, error.Message);
        Assert.Equal(before, fixture.FileNames());
        Assert.Equal(primary, File.ReadAllBytes(fixture.SavePath));
    }

    [Fact]
    public void TwoStoresOnOneSave_NeverShareOrRenameEachOthersTemporaryFile()
    {
        using var fixture = new SaveFolderFixture();
        var first = fixture.Open();
        var second = fixture.Open();
        Assert.NotEqual(first.TempPath, second.TempPath);
        // The temporary file has to be in the save's own folder, because a rename replaces a file
        // in one step only within one file system.
        Assert.Equal(fixture.Folder, Path.GetDirectoryName(first.TempPath));

        // The second writer's half-written file survives the first one's whole save.
        File.WriteAllText(second.TempPath, "half of the second's save");
        Set(first, Previous);
        first.Flush();

        Assert.Equal("half of the second's save", File.ReadAllText(second.TempPath));
        AssertHolds(Previous, fixture.Open());
    }

    [Fact]
    public void DamagedSaveWithoutBackup_TellsWhereTheDamagedCopyWasKept()
    {
        using var fixture = new SaveFolderFixture();
        fixture.Saved(Previous);
        File.WriteAllText(fixture.SavePath, "ZZSAVE1 not a save");
        var status = new SaveStatus();

        var store = new FileKeyValueStore(fixture.SavePath, status: status);

        Assert.Equal(SaveSource.None, store.Source);
        string aside = Assert.Single(Directory.GetFiles(fixture.Folder, "progress.sav.corrupt-*"));
        Assert.Equal(aside, status.DamagedCopyPath);
        Assert.Equal("ZZSAVE1 not a save", File.ReadAllText(aside));
    }

    [Fact]
    public void DamagedSaveWithAGoodBackup_IsNotNewsForThePlayer()
    {
        using var fixture = new SaveFolderFixture();
        SaveInTwoSteps(fixture);
        File.WriteAllText(fixture.SavePath, "ZZSAVE1 not a save");
        var status = new SaveStatus();

        Assert.Equal(SaveSource.Backup, new FileKeyValueStore(fixture.SavePath, status: status).Source);
        // The backup took over, so the status keeps its initial state: no path is given and the
        // version does not move.
        Assert.Null(status.DamagedCopyPath);
        Assert.Equal(0, status.Version);
    }

    /// <summary>
    /// Measures one undisturbed flush. The preparation must match that of FailingTheNthOperation
    /// step for step, including the hard link setting, or n would point at other operations there.
    /// </summary>
    private static int CountFlushOperations(bool noHardLinks)
    {
        using var fixture = new SaveFolderFixture();
        SaveTwice(fixture, Previous);
        var files = new FaultyFileSystem { NoHardLinks = noHardLinks };
        var store = fixture.Open(files);
        Set(store, Next);
        // Taken after opening and setting, so that only the flush is counted.
        int before = files.Operations;
        store.Flush();
        return files.Operations - before;
    }

    /// <summary>
    /// Expects a folder left by SaveInTwoSteps whose primary was then overwritten with the damaged
    /// bytes. It checks that the backup is loaded and the damaged bytes are kept aside, and then
    /// that one more save leaves the backup as it was.
    /// </summary>
    private static void AssertRecoversFromBackup(SaveFolderFixture fixture, byte[] damaged)
    {
        var store = fixture.Open();

        Assert.Equal(SaveSource.Backup, store.Source);
        AssertHolds(Previous, store);
        string aside = Assert.Single(Directory.GetFiles(fixture.Folder, "progress.sav.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(fixture.Log.Errors, line => line.Contains("damaged"));

        // The next save must not push the good backup out with the damaged file.
        store.SetString("Progress+Tutorial+_tutorial", "<Tutorial>1</Tutorial>");
        store.Flush();
        // Removing the new primary brings the backup into view; it must still hold Previous,
        // without the value just saved.
        File.Delete(store.PrimaryPath);
        AssertHolds(Previous, fixture.Open());
    }

    // Previous ends up in the backup and Next in the primary.
    private static void SaveInTwoSteps(SaveFolderFixture fixture)
    {
        var store = fixture.Saved(Previous);
        Set(store, Next);
        store.Flush();
    }

    // The same values in both copies, so a test sees exactly one previous state.
    private static void SaveTwice(SaveFolderFixture fixture, Dictionary<string, string> values)
    {
        var store = fixture.Saved(values);
        // The extra key gives the second flush a change to write, and the third takes it out
        // again. The primary ends with exactly the given values, and a backup exists beside it.
        store.SetString("x", "1");
        store.Flush();
        store.DeleteKey("x");
        store.Flush();
    }

    /// <summary>
    /// Adds or overwrites but removes nothing. Going from Previous to Next gives exactly Next only
    /// because both have the same keys.
    /// </summary>
    private static void Set(FileKeyValueStore store, Dictionary<string, string> values)
    {
        foreach (var pair in values) store.SetString(pair.Key, pair.Value);
    }

    private static void AssertHolds(IReadOnlyDictionary<string, string> expected, FileKeyValueStore store)
    {
        // The count catches keys that should not be there, which the loop over the expected ones
        // would miss.
        Assert.Equal(expected.Count, store.Count);
        foreach (var pair in expected)
        {
            Assert.True(store.HasKey(pair.Key), $"missing key '{pair.Key}'");
            Assert.Equal(pair.Value, store.GetString(pair.Key));
        }
    }

    // Keys and values that break naive formats: empty, line breaks, digits and spaces, our own header,
    // non-Latin scripts.
    private static Dictionary<string, string> RandomValues(Random random)
    {
        string[] pieces = ["", " ", "\n", "\r\n", "0", "12 34\n", "ZZSAVE1 9 ", "<Game>", "&amp;", "モンスター", "몬스터", "🐻", "\t\0"];
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        int count = random.Next(1, 12);
        for (int i = 0; i < count; i++)
        {
            var key = new StringBuilder();
            var value = new StringBuilder();
            // A key has zero to three pieces, so it can be empty and can turn up twice; the later
            // value then replaces the earlier one, and the result may hold fewer entries than
            // count.
            for (int p = random.Next(0, 4); p > 0; p--) key.Append(pieces[random.Next(pieces.Length)]);
            for (int p = random.Next(0, 40); p > 0; p--) value.Append(pieces[random.Next(pieces.Length)]);
            // About one value in four grows by up to 19,999 characters, so sizes far beyond the
            // short pieces are tried as well.
            if (random.Next(4) == 0) value.Append(new string('x', random.Next(20_000)));
            values[key.ToString()] = value.ToString();
        }
        return values;
    }
}
