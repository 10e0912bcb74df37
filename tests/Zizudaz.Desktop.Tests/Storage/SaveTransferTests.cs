/*
 * Checks SaveTransfer and the import command on real files: a save is exported, read back,
 * imported over another, or refused with a reason. Each test builds a World, which ties a
 * temporary folder, a fixed clock, a flushed store and a SaveTransfer over that store together.
 * Imports go through SaveCommands.Import with in-memory readers and writers, so exit code, output
 * and errors can all be checked. Results are mostly verified by opening a second store on the same
 * path, which proves that the change reached the disk and not just memory.
 */
using System.Buffers;
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

/// <summary>The save as a file the player keeps: export, the import's checks and refusals, and the kept replaced save.</summary>
public class SaveTransferTests
{
    /// <summary>
    /// An import needs this entry: the "no game" case leaves it out and is refused.
    /// </summary>
    private const string GameKey = "Progress+Game+_game";

    /// <summary>
    /// Each call builds a new dictionary, so a test can state its expected values afresh. The coin
    /// amounts used are whole, so 1.5e9 becomes 1500000000 with no culture-dependent decimal
    /// separator.
    /// </summary>
    private static Dictionary<string, string> Game(int level, double coins) => new()
    {
        [GameKey] = $"<?xml version=\"1.0\"?>\n<Game><CurrentEnemy>{level}</CurrentEnemy><Coins><Value>{coins}</Value></Coins></Game>",
        ["Progress+Settings+_settings"] = "<Settings><IsMusic>false</IsMusic></Settings>",
    };

    private sealed class World : IDisposable
    {
        public readonly SaveFolderFixture Folder = new();
        /// <summary>
        /// The time is fixed because it shows up in results: the suggested file name holds
        /// 2026-05-04 and the import message 10:30.
        /// </summary>
        public readonly FakeClock Clock = new(new DateTime(2026, 5, 4, 10, 30, 0, DateTimeKind.Local));
        public readonly FileKeyValueStore Store;
        public readonly SaveTransfer Transfer;
        public readonly string Documents;

        public World(IReadOnlyDictionary<string, string> saved, string version = "1.4.0")
        {
            Store = Folder.Saved(saved);
            // World only names this folder and does not create it, so exporting to the suggested
            // file also covers a missing directory.
            Documents = Path.Combine(Folder.Folder, "Documents");
            Transfer = new SaveTransfer(Store, Folder.Folder, version, Clock, Documents);
        }

        public byte[] SaveBytes() => File.ReadAllBytes(Folder.SavePath);

        /// <summary>
        /// Runs the command as the console would. With yes left true the answer does not matter;
        /// with false, the answer text stands in for what the player types.
        /// </summary>
        public (int Code, string Out, string Err) Import(string path, bool yes = true, string answer = "")
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            int code = SaveCommands.Import(Transfer, path, yes, new StringReader(answer), output, errors);
            return (code, output.ToString(), errors.ToString());
        }

        public void Dispose() => Folder.Dispose();
    }

    private static void AssertGame(IReadOnlyDictionary<string, string> expected, FileKeyValueStore store)
    {
        // The loop alone would miss extra entries; the count catches, for example, a version or
        // date stamp carried over into the store.
        Assert.Equal(expected.Count, store.Count);
        foreach (var (key, value) in expected) Assert.Equal(value, store.GetString(key));
    }

    [Fact]
    public void Export_ToTheSuggestedFile_ReadsBackEveryValue_WithItsVersionAndDate()
    {
        using var world = new World(Game(41, 1.5e9));

        string written = world.Transfer.Export(world.Transfer.SuggestedFile);
        var contents = world.Transfer.Read(written);

        Assert.Equal(Path.Combine(world.Documents, "Zizudaz-save-2026-05-04.zzsave"), written);
        // The values must be the game's alone: version and date come back through their own
        // properties, not as extra entries.
        Assert.Equal(Game(41, 1.5e9), contents.Values);
        Assert.Equal("1.4.0", contents.Version);
        Assert.Equal(world.Clock.Now, contents.WrittenAt);
        // A folder named instead of a file gets the suggested name inside it.
        Assert.Equal(written, world.Transfer.Export(world.Documents));
    }

    [Fact]
    public void Import_ReplacesTheSave_KeepsTheReplacedOne_AndASecondImportBringsItBack()
    {
        var mine = Game(41, 1.5e9);
        var theirs = Game(7, 300);
        using var world = new World(theirs);
        // Order matters: the store still holds theirs when this file is written, and only then is
        // it switched to mine and flushed, so the import has a different save to replace.
        string carried = world.Transfer.Export(Path.Combine(world.Folder.Folder, "carried.zzsave"));
        world.Store.ReplaceAll(mine);
        world.Store.Flush();

        var (code, said, _) = world.Import(carried);

        Assert.Equal(0, code);
        Assert.Contains("holds level 7 with 300 coins, written 2026-05-04 10:30 by version 1.4.0", said);
        AssertGame(theirs, new FileKeyValueStore(world.Folder.SavePath));
        string kept = Assert.Single(Directory.GetFiles(world.Folder.Folder, "progress-replaced-*.zzsave"));
        Assert.Contains(kept, said);

        // Time moves on so that the two kept copies are not made at the same moment; the final
        // count needs them under separate names.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(0, world.Import(kept).Code);

        AssertGame(mine, new FileKeyValueStore(world.Folder.SavePath));
        // The second import kept the first one's result too: nothing is ever lost.
        Assert.Equal(2, Directory.GetFiles(world.Folder.Folder, "progress-replaced-*.zzsave").Length);
    }

    /// <summary>
    /// Each row gives a label that the test's switch turns into a file, the expected refusal, and a
    /// fragment of the message.
    /// </summary>
    public static TheoryData<string, SaveFileRefusal, string> Refusals => new()
    {
        { "missing", SaveFileRefusal.CannotRead, "there is no file" },
        { "folder", SaveFileRefusal.CannotRead, "is a folder, not a file" },
        { "empty", SaveFileRefusal.NotASave, "is not a save file" },
        { "text", SaveFileRefusal.NotASave, "is not a save file" },
        { "truncated", SaveFileRefusal.Damaged, "is damaged (the body has" },
        { "flipped bit", SaveFileRefusal.Damaged, "is damaged (the checksum does not match)" },
        { "newer version", SaveFileRefusal.NewerVersion, "was written by version 1.10.0, newer than this game's 1.4.0" },
        { "no game", SaveFileRefusal.NotASave, "holds no game, so it is not a save" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Import_RefusesABadFile_WithItsReason_AndChangesNothing(string kind, SaveFileRefusal refusal, string reason)
    {
        using var world = new World(Game(41, 1.5e9));
        string file = Path.Combine(world.Folder.Folder, "offered.zzsave");
        byte[] good = ExportBytes(Game(7, 300), "1.4.0");
        switch (kind)
        {
            case "missing": break;
            case "folder": Directory.CreateDirectory(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "text": File.WriteAllText(file, "my holiday notes\n"); break;
            // Cutting ten bytes off the end leaves the body shorter than the file declares, so the
            // length is what gets reported.
            case "truncated": File.WriteAllBytes(file, good[..^10]); break;
            case "flipped bit":
                // One bit changes and the length stays the same, so only the checksum can reveal
                // it.
                good[^20] ^= 0x04;
                File.WriteAllBytes(file, good);
                break;
            // Versions must compare by number: as text, 1.10.0 would sort before 1.4.0 and be let
            // in.
            case "newer version": File.WriteAllBytes(file, ExportBytes(Game(7, 300), "1.10.0")); break;
            case "no game": File.WriteAllBytes(file, ExportBytes(new() { ["Other+App+_data"] = "<Data />" }, "1.4.0")); break;
        }
        byte[] before = world.SaveBytes();

        // For "no game" the refusal value is not compared; only the import's message and exit code
        // are checked.
        if (kind != "no game")
            Assert.Equal(refusal, Assert.Throws<SaveTransferException>(() => world.Transfer.Read(file)).Refusal);
        var (code, said, errors) = world.Import(file);

        Assert.Equal(1, code);
        Assert.Equal("", said);
        Assert.StartsWith("Zizudaz: ", errors);
        Assert.Contains(reason, errors);
        Assert.Contains("nothing was changed", errors);
        Assert.Equal(before, world.SaveBytes());
        Assert.Empty(Directory.GetFiles(world.Folder.Folder, "progress-replaced-*"));
        // The bytes above cover the disk; this covers the open store, which must not keep half an
        // import in memory.
        AssertGame(Game(41, 1.5e9), world.Store);
    }

    /// <summary>
    /// Empty input, as when the stream has ended, counts as no. Surrounding spaces and letter case
    /// do not matter in a yes.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("n", false)]
    [InlineData("whatever", false)]
    [InlineData("y", true)]
    [InlineData(" YES ", true)]
    public void Import_OnTheCommandLine_AsksFirst_AndOnlyYesReplaces(string answer, bool replaced)
    {
        using var world = new World(Game(41, 1.5e9));
        string file = Path.Combine(world.Folder.Folder, "offered.zzsave");
        File.WriteAllBytes(file, ExportBytes(Game(7, 300), "1.0.0"));

        var (code, said, _) = world.Import(file, yes: false, answer: answer);

        Assert.Contains("[y/N]", said);
        // Declining exits with 1, the same code as a refused file.
        Assert.Equal(replaced ? 0 : 1, code);
        AssertGame(replaced ? Game(7, 300) : Game(41, 1.5e9), new FileKeyValueStore(world.Folder.SavePath));
    }

    [Fact]
    public void Export_ThatCannotBeWritten_SaysWhere_AndLeavesNoFile()
    {
        using var world = new World(Game(41, 1.5e9));
        // An ordinary file used as a parent directory makes the write fail without relying on
        // permissions.
        string blocker = Path.Combine(world.Folder.Folder, "a-file");
        File.WriteAllText(blocker, "");
        string target = Path.Combine(blocker, "save.zzsave");

        var error = Assert.Throws<SaveTransferException>(() => world.Transfer.Export(target));

        Assert.Equal(SaveFileRefusal.CannotWrite, error.Refusal);
        Assert.Contains(target, error.Message);
        Assert.Equal(["a-file", "progress.sav"], world.Folder.FileNames());
    }

    /// <summary>
    /// Writes through SaveFileFormat directly, so a test can stamp a version other than its
    /// World's, such as 1.10.0. The stamps go into a copy, leaving the caller's dictionary as it
    /// was.
    /// </summary>
    private static byte[] ExportBytes(Dictionary<string, string> values, string version)
    {
        var withStamp = new Dictionary<string, string>(values)
        {
            [SaveTransfer.VersionKey] = version,
            [SaveTransfer.WrittenKey] = "2026-05-01T09:00:00.0000000+02:00",
        };
        var bytes = new ArrayBufferWriter<byte>();
        SaveFileFormat.Write(withStamp, bytes);
        return bytes.WrittenSpan.ToArray();
    }
}
